namespace LacePress.Press;

/// <summary>How the player moves pieces into the press zone.</summary>
public enum TypeGamePlayMaterial
{
    /// <summary>Pieces are dragged to the zone.</summary>
    Press = 0,

    /// <summary>A tap on a piece sends it to the zone.</summary>
    Tap = 1,
}
