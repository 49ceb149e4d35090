using System.Collections.Frozen;
using System.Numerics;
using LacePress.Art.Girls;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// Pose button icons: the model girl rendered in the pose's still on a pastel disc, with a little sign for poses that
/// have one (a heart, a kiss, a peace sign, motion lines).
/// </summary>
public static class PoseIcons
{
    public const int Size = 256;

    private static readonly FrozenDictionary<string, string> Signs = new Dictionary<string, string>
    {
        ["HairFlip"] = "Motion",
        ["Heart"] = "Heart",
        ["Kiss"] = "Kiss",
        ["Peace"] = "Peace",
        ["Twirl"] = "Motion",
        ["Wave"] = "Wave",
        ["Jump"] = "Motion",
        ["Shy"] = "Heart",
        ["Cheer"] = "Peace",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => [.. PoseLibrary.PoseIds];

    public static PixelCanvas Paint(GirlOutfit model, string name) => Prepare(model, name)();

    /// <summary>Skins the model in the pose now (main thread); the painter it returns draws the icon on any thread.</summary>
    public static Func<PixelCanvas> Prepare(GirlOutfit model, string name)
    {
        var girl = GirlIconRenderer.PreparePose(model, name);
        return () => Paint(girl(), name);
    }

    private static PixelCanvas Paint(PixelCanvas girl, string name)
    {
        var c = IconStyle.Canvas(Size);
        IconStyle.Fill(c, Sdf.Circle(new Vector2(0.5f), 0.44f), ArtPalette.Blush);
        c.Over(girl);
        switch (Signs.GetValueOrDefault(name))
        {
            case "Heart":
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.8f, 0.16f), 0.12f), ArtPalette.Gold, 0.012f, shadow: false);
                break;
            case "Kiss":
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.76f, 0.24f), 0.1f), ArtPalette.HotPink, 0.012f, shadow: false);
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.85f, 0.14f), 0.07f), ArtPalette.Pink, 0.01f, shadow: false);
                break;
            case "Peace":
                IconStyle.Fill(c, Sdf.Star(new Vector2(0.8f, 0.18f), 0.06f, 4, 0.35f), ArtPalette.Gold, 0.01f, shadow: false);
                break;
            case "Wave":
            case "Motion":
                foreach (var r in new[] { 0.36f, 0.42f })
                {
                    IconStyle.Fill(c, Sdf.Intersect(Sdf.Ring(new Vector2(0.5f, 0.45f), r, 0.012f), p => p.X < 0.5f ? 1f : MathF.Abs(p.Y - 0.3f) - 0.12f), ArtPalette.Lilac, 0.008f, shadow: false);
                }

                break;
        }

        return c;
    }
}
