using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for images: a texture, the part of it in pixels (bottom-left origin, like the texture's rows), and
/// optional nine-slice borders in pixels (left, bottom, right, top) that keep their size when the image stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? rect = null, Vector4 border = default, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = Vector4.Max(border, Vector4.Zero);
        Pivot = pivot ?? new Vector2(0.5f);
    }

    public string Name { get; set; } = string.Empty;

    public Texture Texture { get; }

    /// <summary>The sprite's pixels within the texture.</summary>
    public Rect Rect { get; }

    /// <summary>Nine-slice borders in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's part of the texture in texture coordinates (0..1, bottom-left origin).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Create(Texture texture) => new(texture);

    public override string ToString() => string.IsNullOrEmpty(Name) ? $"Sprite {Rect.Width}x{Rect.Height}" : Name;
}
