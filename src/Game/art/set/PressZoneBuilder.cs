using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The spot under the press where the stack is built: its root carries the drop ray's collider; "Pad" is the mat
/// the pieces land on; "HintBoard" behind it is a small standing sign whose "HintBottom" shows the main or the
/// variant graphic and whose "HintTop" (in front of it) shows the bra-variant icon.
/// </summary>
public static class PressZoneBuilder
{
    /// <summary>Height of the pad above the zone's origin.</summary>
    public const float PadHeight = 0.05f;

    /// <summary>Offset from the zone to the landing point of the bottom piece's centre (positionMagnitudePress).</summary>
    public static readonly Vector3 LandingOffset = new(0f, PadHeight + (SetParts.PieceHeight / 2f), 0f);

    /// <summary>Offset whose Y is the hover height of a dragged piece over an empty zone (positionCatchUp).</summary>
    public static readonly Vector3 HoverOffset = new(0f, PadHeight + SetParts.PieceHeight + 0.35f, 0f);

    public static GameObject Build(World world, Texture2D mainGraphic, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = SetObjects.Root(world, SetParts.PressZone, parent);
        SetObjects.Box(root, new Vector3(0f, 0.45f, 0f), new Vector3(1.5f, 0.9f, 1.5f), trigger: false, SetParts.ZoneLayer);
        var t = root.Transform;
        SetObjects.Mesh(world, SetParts.Pad, t, Vector3.Zero, b =>
        {
            Primitives.RoundedBox(b, new Vector3(0f, PadHeight / 2f, 0f), new Vector3(1.44f, PadHeight, 1.44f), 0.025f, 8);
            b.Submesh = 1;
            var h = 0.6f;
            Primitives.Tube(b, [new(-h, PadHeight, -h), new(h, PadHeight, -h), new(h, PadHeight, h), new(-h, PadHeight, h)], 0.014f, 64, 8, closed: true);
        }, SetMaterials.Mint(), SetMaterials.Glow(ArtPalette.Cream));

        var board = SetObjects.Empty(world, SetParts.HintBoard, t, new Vector3(0f, 0f, 0.98f)).Transform;
        SetObjects.Mesh(world, "Post", board, Vector3.Zero, b => Primitives.Lathe(b, Vector3.Zero, [new(0.16f, 0f), new(0.16f, 0.03f), new(0.16f, 0.03f), new(0.035f, 0.05f), new(0.03f, 0.5f), new(0f, 0.52f)], 20), SetMaterials.Gold());
        var sign = SetObjects.Empty(world, "Sign", board, new Vector3(0f, 0.78f, 0f)).Transform;
        sign.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        SetObjects.Mesh(world, "Board", sign, Vector3.Zero, b => Primitives.RoundedBox(b, Vector3.Zero, new Vector3(1.05f, 0.72f, 0.06f), 0.06f, 6), SetMaterials.Pink());
        SetObjects.Mesh(world, SetParts.HintBottom, sign, new Vector3(0f, 0f, -0.032f), b => Primitives.Quad(b, Vector3.Zero, new Vector2(0.92f, 0.6f)), ToonMaterials.Unlit("Hint Bottom", ArtPalette.White, mainGraphic, transparent: true));
        var top = SetObjects.Mesh(world, SetParts.HintTop, sign, new Vector3(0.02f, 0.01f, -0.036f), b => Primitives.Quad(b, Vector3.Zero, new Vector2(0.42f, 0.42f)), ToonMaterials.Unlit("Hint Top", ArtPalette.White, mainGraphic, transparent: true));
        top.SetActive(false);
        return root;
    }
}
