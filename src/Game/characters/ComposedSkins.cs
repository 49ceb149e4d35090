using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// The girls' composed skins of one world, kept by what each was composed from: the base texture and the overlays
/// (each by identity and <see cref="Texture.Version"/>, so a texture changed since is a new key) and the overlays'
/// rectangles. A girl built again from the same textures gets a copy of her skin instead of a new composition.
/// The last <see cref="Capacity"/> skins are kept: more than the game has girls (skins of 512 × 512, under 1 MB each).
/// </summary>
public sealed class ComposedSkins
{
    public const int Capacity = 12;

    // Least recently used first.
    private readonly List<(SkinKey Key, TextureFormat Format, byte[] Pixels)> _skins = [];

    /// <summary>The world's skins, bound in its container on first use.</summary>
    public static ComposedSkins Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Container.TryResolve<ComposedSkins>(out var skins))
        {
            skins = new ComposedSkins();
            world.Container.BindInstance(skins);
        }

        return skins;
    }

    public int Count => _skins.Count;

    /// <summary>A new texture holding the skin kept for <paramref name="key"/>, named <paramref name="name"/>; null when none is kept.</summary>
    public Texture2D? TryCopy(SkinKey key, string name)
    {
        ArgumentNullException.ThrowIfNull(key);
        var i = _skins.FindIndex(s => s.Key.Equals(key));
        if (i < 0)
        {
            return null;
        }

        var skin = _skins[i];
        _skins.RemoveAt(i);
        _skins.Add(skin);
        var copy = new Texture2D(key.Width, key.Height, skin.Format) { Name = name };
        skin.Pixels.CopyTo(copy.Pixels);
        copy.Apply();
        return copy;
    }

    /// <summary>Keeps the pixels of <paramref name="skin"/>, composed from <paramref name="key"/>.</summary>
    public void Keep(SkinKey key, Texture2D skin)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(skin);
        _skins.RemoveAll(s => s.Key.Equals(key));
        if (_skins.Count >= Capacity)
        {
            _skins.RemoveAt(0);
        }

        _skins.Add((key, skin.Format, skin.Pixels.ToArray()));
    }

    /// <summary>Forgets every kept skin.</summary>
    public void Clear() => _skins.Clear();
}
