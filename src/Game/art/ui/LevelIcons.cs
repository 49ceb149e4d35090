using System.Numerics;
using System.Text.Json;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// Level icons: the level's combination as a stack of fabric slabs, bottom first, on a round badge. The
/// combinations and their icon paths are read from the shipped combination catalogue.
/// </summary>
public static class LevelIcons
{
    public const int Size = 256;

    /// <summary>The (icon path, kinds bottom first) pairs of every combination in a combination catalogue document.</summary>
    public static List<(string Path, IReadOnlyList<string> Kinds)> Read(string json)
    {
        var result = new List<(string, IReadOnlyList<string>)>();
        using var document = JsonDocument.Parse(json);
        foreach (var group in document.RootElement.EnumerateObject())
        {
            if (group.Value.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            foreach (var combination in group.Value.EnumerateArray())
            {
                if (combination.ValueKind == JsonValueKind.Object
                    && combination.TryGetProperty("levelIcon", out var icon) && icon.ValueKind == JsonValueKind.String
                    && combination.TryGetProperty("materials", out var materials) && materials.ValueKind == JsonValueKind.Array)
                {
                    result.Add((icon.GetString()!, [.. materials.EnumerateArray().Where(m => m.ValueKind == JsonValueKind.String).Select(m => m.GetString()!)]));
                }
            }
        }

        return result;
    }

    /// <summary>The icon of a combination; <paramref name="pattern"/> gives a kind's pattern texture.</summary>
    public static PixelCanvas Paint(IReadOnlyList<string> kinds, Func<string, Texture2D?> pattern)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        ArgumentNullException.ThrowIfNull(pattern);
        var c = IconStyle.Canvas(Size);
        IconStyle.Fill(c, Sdf.Circle(new Vector2(0.5f), 0.42f), ArtPalette.Lavender);
        var count = Math.Max(kinds.Count, 1);
        var step = MathF.Min(0.14f, 0.56f / count);
        var bottom = 0.5f + (step * (count - 1) / 2f);
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = FabricKind.Find(kinds[i]) ?? FabricKind.All[0];
            var texture = pattern(kind.Name);
            var centre = new Vector2(0.5f, bottom - (i * step));
            var slab = Sdf.RoundedBox(centre, new Vector2(0.3f, (step * 0.5f) - 0.008f), 0.04f);
            IconStyle.Fill(c, slab, kind.Main, 0.012f);
            c.Draw(Sdf.Grow(slab, -0.01f), p =>
            {
                var t = texture?.Sample(p.X * 2f, p.Y * 2f).R ?? 1f;
                var shade = Tile.SmoothStep(centre.Y - 0.03f, centre.Y + 0.05f, p.Y);
                return Color.Lerp(kind.Main, kind.Shadow, shade * 0.6f) * new Color(t, t, t);
            }, 1.2f);
        }

        return c;
    }
}
