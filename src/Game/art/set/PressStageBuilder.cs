using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Art.Set;

/// <summary>
/// The whole press stage in one template, parts placed to work together: "PressTable" at the origin, "PressZone"
/// and "PressMachine" at <see cref="ZonePosition"/> on the table's far side, and "PressButton" on its
/// pedestal at <see cref="ButtonPosition"/>, right of the table, where the table slides away from when it is shown.
/// </summary>
public static class PressStageBuilder
{
    public static readonly Vector3 ZonePosition = new(0f, SetParts.TableTop, 1.05f);
    public static readonly Vector3 ButtonPosition = new(4.6f, 0f, -1.1f);

    public static GameObject Build(World world, Texture2D quilt, Texture2D hint, Accessories.EffectDesigns.Sprites sprites)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(SetParts.PressStage);
        PressTableBuilder.Build(world, quilt, root.Transform);
        PressZoneBuilder.Build(world, hint, root.Transform).Transform.LocalPosition = ZonePosition;
        PressMachineBuilder.Build(world, sprites, root.Transform).Transform.LocalPosition = ZonePosition;
        PressButtonBuilder.Build(world, root.Transform).Transform.LocalPosition = ButtonPosition;
        return root;
    }
}
