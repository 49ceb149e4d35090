namespace LacePress.Tutorial;

/// <summary>Build-wide choices of this version of the game.</summary>
public static class VersionParameters
{
    /// <summary>The tutorial fingers tap; they do not glide to the press.</summary>
    public const FigureMovement FigureMovement = Tutorial.FigureMovement.Click;
}
