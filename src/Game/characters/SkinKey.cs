using System.Numerics;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// What a composed skin is made from: the base and overlay textures by identity and version, the overlays'
/// rectangles and the result's size. Only CPU textures make a key: a render target's pixels change without a version.
/// </summary>
public sealed class SkinKey : IEquatable<SkinKey>
{
    private readonly Texture2D _main;
    private readonly int _mainVersion;
    private readonly (Texture2D Texture, int Version, Vector2 Min, Vector2 Max)[] _overlays;

    private SkinKey(Texture2D main, (Texture2D, int, Vector2, Vector2)[] overlays, int width, int height)
    {
        _main = main;
        _mainVersion = main.Version;
        _overlays = overlays;
        Width = width;
        Height = height;
    }

    public int Width { get; }


    public int Height { get; }

    /// <summary>
    /// The key of <paramref name="main"/> with overlay i in rectangle i, composed at <paramref name="width"/> ×
    /// <paramref name="height"/>; null when a texture is not a live CPU texture or the lists differ in length.
    /// </summary>
    public static SkinKey? Of(Texture main, IReadOnlyList<Texture2D?> overlays, IReadOnlyList<CombineRenderTextures.UVOffset> rectangles, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(overlays);
        ArgumentNullException.ThrowIfNull(rectangles);
        if (main is not Texture2D { IsReleased: false } texture || overlays.Count != rectangles.Count)
        {
            return null;
        }

        var parts = new (Texture2D, int, Vector2, Vector2)[overlays.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            if (overlays[i] is not { IsReleased: false } overlay)
            {
                return null;
            }

            parts[i] = (overlay, overlay.Version, rectangles[i].UVMinOffset, rectangles[i].UVMaxOffset);
        }

        return new SkinKey(texture, parts, width, height);
    }

    public bool Equals(SkinKey? other)
    {
        if (other is null || !ReferenceEquals(_main, other._main) || _mainVersion != other._mainVersion
            || Width != other.Width || Height != other.Height || _overlays.Length != other._overlays.Length)
        {
            return false;
        }

        for (var i = 0; i < _overlays.Length; i++)
        {
            var (texture, version, min, max) = _overlays[i];
            var theirs = other._overlays[i];
            if (!ReferenceEquals(texture, theirs.Texture) || version != theirs.Version || min != theirs.Min || max != theirs.Max)
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as SkinKey);

    public override int GetHashCode() => HashCode.Combine(_main, _mainVersion, _overlays.Length, Width, Height);
}
