using System.Numerics;

namespace LacePress.Content.Catalogues;

/// <summary>One accessory point: the bone it hangs on, its local offset and its local rotation (Euler degrees).</summary>
public sealed record InfoAccessoryBone(string nameBone, Vector3 offsetBone, Vector3 rotateBone)
{
    public string NameBone => nameBone;

    public Vector3 OffsetBone => offsetBone;

    public Vector3 RotateBone => rotateBone;
}

/// <summary>The accessory points that receive decorations of one placement.</summary>
public sealed record PlacementAccessoryBone(Placement placement, IReadOnlyList<InfoAccessoryBone> infoAccessoryBones)
{
    public Placement TypePlacement => placement;

    public IReadOnlyList<InfoAccessoryBone> AccessoryBones => infoAccessoryBones;
}

/// <summary>Which bones carry accessory points, per placement.</summary>
public sealed class AccessoryPointConfig(string id, IReadOnlyList<PlacementAccessoryBone> placementBones)
{
    public string Id { get; } = id ?? throw new ArgumentNullException(nameof(id));

    public IReadOnlyList<PlacementAccessoryBone> placementBones { get; } = placementBones ?? throw new ArgumentNullException(nameof(placementBones));

    public override string ToString() => $"AccessoryPointConfig '{Id}'";
}
