/*
 * Registers one square backdrop per name the wall painter knows, each painted from the seed
 * derived from its path.
 */
using LacePress.Art.Textures;

namespace LacePress.Art;

/// <summary>The backdrop images "Textures/Walls/{name}".</summary>
internal static class WallAssets
{
    public static void Register(GameArt art)
    {
        foreach (var name in WallPainter.Names)
        {
            art.AddTexture(ArtPaths.Walls + name, WallPainter.Size, WallPainter.Size, seed => WallPainter.Paint(name, seed), ahead: true);
        }
    }
}
