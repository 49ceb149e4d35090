using Engine.Core;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>The points on a girl where decorations of one placement are put.</summary>
public sealed class AccessoryPosition(Placement placement, List<Transform> points)
{
    public Placement placement { get; } = placement;

    public List<Transform> points { get; } = points ?? throw new ArgumentNullException(nameof(points));
}

/// <summary>The girl's accessory points: where effect accessories go, and the points registered per placement.</summary>
public sealed class AccessoryBones : Behaviour, IKeptGirlPart
{
    public Transform? EffectPosition;

    public List<AccessoryPosition> AccessoryPositions = [];

    public Transform? GetEffectPosition() => EffectPosition;

    /// <summary>Appends a registration of <paramref name="points"/> for <paramref name="placement"/>.</summary>
    public void AddPosition(Placement placement, List<Transform> points) => AccessoryPositions.Add(new AccessoryPosition(placement, points));

    /// <summary>The points of the first registration of <paramref name="placement"/>, or null.</summary>
    public List<Transform>? GetPositions(Placement placement) => AccessoryPositions.Find(p => p.placement == placement)?.points;

    public void ClearList() => AccessoryPositions.Clear();

    /// <summary>A kept girl starts a level with no bra's points.</summary>
    void IKeptGirlPart.Restart() => ClearList();
}
