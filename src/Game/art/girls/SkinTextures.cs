using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>
/// The base skins the overlays are composed onto. They are nearly white — the girl's skin tint multiplies them —
/// with a breath of warmth on the cheeks, knees and elbows and a cooler shade under the chin.
/// </summary>
public static class SkinTextures
{
    public static readonly IReadOnlyList<(string Name, Color Tone)> Tones =
    [
        ("Light", ArtPalette.Hex(0xFFF9F6)),
        ("Medium", ArtPalette.Hex(0xFFF6F0)),
        ("Tan", ArtPalette.Hex(0xFFF3EC)),
        ("Dark", ArtPalette.Hex(0xFCEFE8)),
    ];

    public static Texture2D Skin(string name, Color tone)
    {
        var size = SkinUv.TextureSize;
        var texture = new Texture2D(size, size) { Name = "Skin " + name };
        var warm = new Color(1f, 0.86f, 0.84f);
        for (var row = 0; row < size; row++)
        {
            var y = SkinUv.Height((row + 0.5f) / size);
            // Knees (about 0.5 m up) and the cheeks' height get a little warmth.
            var warmth = (Bump(y, 0.5f, 0.05f) * 0.35f) + (Bump(y, 1.58f, 0.025f) * 0.25f);
            var c = Color.Lerp(tone, tone * warm, warmth);
            var c32 = (c with { A = 1f }).ToColor32();
            for (var col = 0; col < size; col++)
            {
                texture.SetPixel32(col, row, c32);
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Bump(float y, float centre, float width)
    {
        var t = (y - centre) / width;
        return MathF.Exp(-t * t);
    }
}
