using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// The tutorial's pointing hand: a fist with the index finger straight up, in a thick white rim and the icon
/// outline so it reads on the pink set and on white cards alike. <see cref="Tip"/> is where the finger touches.
/// </summary>
public static class TutorialHandArt
{
    public const string Name = "TutorialHand";

    /// <summary>The fingertip in the picture's units (0..1, top-left origin).</summary>
    public static readonly Vector2 Tip = new(0.4f, 0.06f);

    private static readonly Color Skin = ArtPalette.Hex(0xFFE1D2);
    private static readonly Color Cuff = ArtPalette.HotPink;

    public static PixelCanvas Paint()
    {
        var c = IconStyle.Canvas();
        var finger = Sdf.Capsule(new Vector2(0.4f, 0.14f), new Vector2(0.4f, 0.56f), 0.075f);
        var fist = Sdf.RoundedBox(new Vector2(0.53f, 0.66f), new Vector2(0.2f, 0.17f), 0.11f);
        var thumb = Sdf.Capsule(new Vector2(0.3f, 0.68f), new Vector2(0.42f, 0.55f), 0.06f);
        var hand = Sdf.SmoothUnion(Sdf.SmoothUnion(finger, fist, 0.05f), thumb, 0.03f);
        var cuff = Sdf.RoundedBox(new Vector2(0.55f, 0.88f), new Vector2(0.16f, 0.065f), 0.04f);

        c.Glow(Sdf.Offset(Sdf.Grow(Sdf.Union(hand, cuff), 0.05f), new Vector2(0.015f, 0.03f)), ArtPalette.Plum.WithAlpha(0.35f), c.UnitScale * 0.04f);
        c.Draw(Sdf.Grow(Sdf.Union(hand, cuff), 0.05f), Color.White, 1.2f);
        IconStyle.Fill(c, cuff, Cuff, shadow: false);
        IconStyle.Fill(c, hand, Skin, shadow: false);
        foreach (var y in new[] { 0.6f, 0.7f })
        {
            IconStyle.Flat(c, Sdf.Capsule(new Vector2(0.5f, y), new Vector2(0.68f, y - 0.005f), 0.009f), ArtPalette.PeachShadow);
        }

        IconStyle.Flat(c, Sdf.Ellipse(new Vector2(0.4f, 0.13f), new Vector2(0.04f, 0.03f)), ArtPalette.Hex(0xFFF3EE));
        return c;
    }
}
