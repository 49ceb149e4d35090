/*
 * Checks the per-world cache of composed skins. Asking for a skin returns a painter, a function
 * that yields the composed texture when called; painters for the same inputs must yield one shared
 * texture, and changed pixels must lead to a new one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Girls;

namespace Game.Tests.Characters;

/// <summary>The icons of one girl share one composed skin, the same pixels as composing it for each icon.</summary>
public sealed class IconSkinsTests : IDisposable
{
    private readonly World _world = new(3);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_painter_of_a_girl_gets_one_skin_equal_to_a_fresh_composition_until_a_texture_changes()
    {
        var skin = Noise(16, 12, 1);
        var face = Noise(4, 4, 2);
        SkinOverlay[] overlays = [new(face, new Vector2(3, 2), new Vector2(7, 6))];
        var skins = IconSkins.Of(_world);

        var painters = Enumerable.Range(0, 8).Select(_ => skins.For(skin, overlays)).ToList();
        // The painters are obtained on the test's thread but may run on several at once, so
        // sharing has to hold under concurrent calls.
        var composed = painters.AsParallel().Select(static p => p()).ToList();

        Assert.All(composed, c => Assert.Same(composed[0], c));
        Assert.Equal(GirlSkinComposite.Compose(skin, overlays)!.GetPixels32(), composed[0]!.GetPixels32());
        Assert.Equal(1, skins.Count);

        face.SetPixel32(0, 0, new Color32(1, 2, 3, 255));
        // Apply follows the pixel edit, and only a painter requested after it is expected to show
        // the change.
        face.Apply();
        var repainted = skins.For(skin, overlays)();
        Assert.NotSame(composed[0], repainted);
        Assert.Equal(GirlSkinComposite.Compose(skin, overlays)!.GetPixels32(), repainted!.GetPixels32());
        Assert.Null(skins.For(null, overlays)());
    }

    private static Texture2D Noise(int width, int height, int seed)
    {
        var texture = new Texture2D(width, height);
        new Random(seed).NextBytes(texture.Pixels);
        texture.Apply();
        return texture;
    }
}
