/*
 * Registers the particle sprites as textures that may be painted ahead on a worker thread, then
 * one effect template per entry in EffectDesigns.Names. A template's factory fetches its sprites
 * through the Sprites delegate when it is first loaded, so registering builds no effect.
 */
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Accessories;

namespace LacePress.Art;

/// <summary>Particle sprites "Textures/Particles/{name}" and effect templates "Prefabs/Effects/{name}".</summary>
internal static class EffectAssets
{
    public const string Particles = "Textures/Particles/";

    public static void Register(GameArt art)
    {
        art.AddTexture(Particles + "Sparkle", ParticleTextures.Size, ParticleTextures.Size, _ => ParticleTextures.Sparkle(), ahead: true);
        art.AddTexture(Particles + "Heart", ParticleTextures.Size, ParticleTextures.Size, _ => ParticleTextures.Heart(), ahead: true);
        art.AddTexture(Particles + "Puff", ParticleTextures.Size, ParticleTextures.Size, _ => ParticleTextures.Puff(), ahead: true);
        art.AddTexture(Particles + "Confetti", ParticleTextures.Size, ParticleTextures.Size, _ => ParticleTextures.Confetti(), ahead: true);
        foreach (var name in EffectDesigns.Names)
        {
            art.Add<GameObject>(ArtPaths.Effects + name, () => EffectDesigns.Build(art.World, name, Sprites(art)));
        }
    }

    /// <summary>
    /// Maps a short name to a registry load, so "Puff" loads "Textures/Particles/Puff"; Get throws
    /// if nothing loads there.
    /// </summary>
    public static EffectDesigns.Sprites Sprites(GameArt art) => name => art.Get<Texture2D>(Particles + name);
}
