namespace Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Fill with <see cref="Camera.ClearColor"/> and clear depth.</summary>
    SolidColor,

    /// <summary>Keep the colour, clear depth (draws over cameras of lower depth).</summary>
    DepthOnly,

    /// <summary>Clear nothing.</summary>
    Nothing,
}
