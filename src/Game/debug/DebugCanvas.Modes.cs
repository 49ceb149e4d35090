namespace LacePress.Debug;

public sealed partial class DebugCanvas
{
    /// <summary>Custom mode: level generation skips the level settings and the girl and background steppers show.</summary>
    public bool IsCustomMode { get; private set; }

    public bool IsCreativeDebugAllContentMode { get; private set; }

    public bool IsCreativeDebugModeLevelVariants { get; private set; }

    public bool IsCreativeDebugModeGirlCollection { get; private set; }

    public bool IsCreativeDebugModeButtonPress { get; private set; }

    /// <summary>The chosen bra set of the all-content mode.</summary>
    public int IndexSetBrassiere { get; private set; }
}
