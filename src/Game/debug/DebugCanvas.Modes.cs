namespace CreativeDebug;

public sealed partial class DebugCanvas
{
    public static DebugCanvas? Instance { get; private set; }

    /// <summary>Custom mode: level generation skips the level settings and the girl and background steppers show.</summary>
    public static bool IsCustomMode { get; private set; }

    public static bool IsCreativeDebugAllContentMode { get; private set; }

    public static bool IsCreativeDebugModeLevelVariants { get; private set; }

    public static bool IsCreativeDebugModeGirlCollection { get; private set; }

    public static bool IsCreativeDebugModeButtonPress { get; private set; }

    /// <summary>The chosen bra set of the all-content mode.</summary>
    public static int IndexSetBrassiere { get; private set; }

    /// <summary>Back to a fresh start: every mode off, bra set 0, no overlay.</summary>
    internal static void ResetModes()
    {
        Instance = null;
        IsCustomMode = false;
        IsCreativeDebugAllContentMode = false;
        IsCreativeDebugModeLevelVariants = false;
        IsCreativeDebugModeGirlCollection = false;
        IsCreativeDebugModeButtonPress = false;
        IndexSetBrassiere = 0;
    }
}
