namespace LacePress.Tutorial;

/// <summary>How a tutorial finger shows a move: a tap on the piece, or a tap and a glide to the press.</summary>
public enum FigureMovement
{
    Click = 0,
    Drag = 1,
}
