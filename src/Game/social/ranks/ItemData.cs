using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Social.Ranks;

/// <summary>One cell of the ranks list: a rank, whether it is reached, and the fill of the path leading up to it.</summary>
public sealed record ItemData
{
    /// <summary>Position of the rank in the rank table (0 = first rank).</summary>
    public int Index { get; init; }

    public string RankName { get; init; } = string.Empty;

    /// <summary>The subscriber figure shown while the rank is locked.</summary>
    public long RequiredPoints { get; init; }

    /// <summary>Fill (0 to 1) of the path segment leading up to this rank.</summary>
    public float FillAmount { get; init; }

    /// <summary>Loads the rank's trophy: painted when a cell first shows the reached rank, not when the list is built.</summary>
    public Func<Sprite?> Icon { get; init; } = static () => null;

    /// <summary>The rank's badge in greys, shown while the rank is locked; loaded when a cell shows it.</summary>
    public ItemResources? LockedBadge { get; init; }

    /// <summary>The saved level has reached the rank.</summary>
    public bool Open { get; init; }

    public Color RankNameBackgroundColor { get; init; }

    /// <summary>True for the 2nd, 4th, … rank: it sits on the left and its segment is not mirrored.</summary>
    public bool Even { get; init; }
}
