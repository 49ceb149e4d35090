/*
 * Gives the art registry one path and one build delegate per accessory name, covering both the
 * object designs and the effects.
 */
using Engine.Core;
using LacePress.Art.Accessories;

namespace LacePress.Art;

/// <summary>Accessory templates "Prefabs/Accessories/{name}": decoration objects and the two worn effects.</summary>
internal static class AccessoryAssets
{
    public static void Register(GameArt art)
    {
        foreach (var (name, _) in AccessoryDesigns.Objects)
        {
            art.Add<GameObject>(ArtPaths.AccessoryTemplates + name, () => AccessoryDesigns.Build(art.World, name));
        }

        foreach (var name in AccessoryDesigns.Effects)
        {
            // Sprites are requested inside the delegate, so each effect build asks for them
            // itself.
            art.Add<GameObject>(ArtPaths.AccessoryTemplates + name, () => EffectDesigns.Build(art.World, name, EffectAssets.Sprites(art)));
        }
    }
}
