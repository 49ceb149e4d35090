using System.Collections.Concurrent;
using Engine.Core;
using Engine.Rendering;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// The composed skins the girl's icons are drawn with, kept per world by what each is composed from (see
/// <see cref="SkinKey"/>): composed once, on whichever thread's painter first needs it, and shared by the painters
/// of every pose and portrait of that girl, which only sample it.
/// </summary>
internal sealed class IconSkins
{
    // More than the game has girls; past it the kept skins are dropped and composed again when asked for.
    private const int Capacity = 16;

    private readonly ConcurrentDictionary<SkinKey, Lazy<Texture2D?>> _skins = new();

    public int Count => _skins.Count;

    /// <summary>The world's icon skins, bound in its container on first use (on the main thread).</summary>
    public static IconSkins Of(World world)
    {
        if (!world.Container.TryResolve<IconSkins>(out var skins))
        {
            skins = new IconSkins();
            world.Container.BindInstance(skins);
        }

        return skins;
    }

    /// <summary>
    /// Called on the main thread when a picture is prepared: what its painter calls, on any thread, for the skin
    /// with <paramref name="overlays"/> laid on it (see <see cref="GirlSkinComposite.Compose"/>).
    /// </summary>
    public Func<Texture2D?> For(Texture2D? skin, IReadOnlyList<SkinOverlay> overlays)
    {
        var key = skin is null
            ? null
            : SkinKey.Of(skin, [.. overlays.Select(static o => (Texture2D?)o.Texture)], [.. overlays.Select(static o => new CombineRenderTextures.UVOffset(o.Min, o.Max))], skin.Width, skin.Height);
        if (key is null)
        {
            return () => GirlSkinComposite.Compose(skin, overlays);
        }

        if (_skins.Count >= Capacity && !_skins.ContainsKey(key))
        {
            _skins.Clear();
        }

        var composed = _skins.GetOrAdd(key, _ => new Lazy<Texture2D?>(() => GirlSkinComposite.Compose(skin, overlays)));
        return () => composed.Value;
    }
}
