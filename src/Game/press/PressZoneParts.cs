/*
 * Assembles the press zone under the table: one object carries the collider and the PressZone, and
 * its child visuals form the plate and hint board. The board's renderer is given to both the hint
 * component and the zone, so both act on the same object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace LacePress.Press;

/// <summary>The press zone: the lower press plate, the hint board on it and the box the drop ray hits.</summary>
internal static class PressZoneParts
{
    public static PressZone Build(World world, Transform table, PressSetArt art)
    {
        var go = world.CreateObject("PressZone", table);
        go.Transform.LocalPosition = PressLayout.ZonePosition;
        go.Layer = PressLayers.PressZone;
        var box = go.AddComponent<BoxCollider>();
        // Half the height as centre puts the box's bottom at the zone's origin and its top at 0.5.
        box.Center = new Vector3(0f, 0.25f, 0f);
        box.Size = new Vector3(0.75f, 0.5f, 0.75f);
        var zone = go.AddComponent<PressZone>();
        zone.PositionMagnitudePress = PressLayout.LandingOffset;
        zone.PositionCatchUp = PressLayout.CatchUpOffset;

        // The plate spans -0.01 to 0.02, so the board at 0.022 and the icon 0.002 above it avoid
        // coplanar, flickering faces.
        PressSetArt.Visual(world, go.Transform, "PlateDown", PressSetArt.Cylinder("PlateDown", 0.42f, 0.03f, 0.01f), art.Plate, new Vector3(0f, -0.01f, 0f));
        var board = PressSetArt.Visual(world, go.Transform, "HintBoard", PressSetArt.Quad("HintBoard", new Vector2(0.6f, 0.4f)), art.Hint, new Vector3(0f, 0.022f, 0f));
        var icon = PressSetArt.Visual(world, board.Transform, "HintIcon", PressSetArt.Quad("HintIcon", new Vector2(0.26f, 0.26f)), art.Hint, new Vector3(0f, 0.002f, 0f));
        icon.Transform.LocalRotation = Mathf.Euler(new Vector3(0f, 180f, 0f));
        var hint = board.AddComponent<LevelMaterialHint>();
        hint.BottomMeshRenderer = board.GetComponent<MeshRenderer>();
        hint.TopMeshRenderer = icon.GetComponent<MeshRenderer>();
        hint.MainSprite = art.HintMain;
        hint.VariantSprite = art.HintVariant;
        zone.HintRenderer = hint.BottomMeshRenderer;
        return zone;
    }
}
