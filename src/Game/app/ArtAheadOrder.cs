using Engine.Core;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Social.Girls;
using LacePress.Social.Ranks;

namespace LacePress.App;

/// <summary>
/// The order <see cref="ArtAhead"/> paints in: first what the menu's buttons lead to soonest — the level its play
/// button starts (its bra's and its pieces' fabrics, then its icon, which is painted from them), then the panels it opens (the
/// girl collection's skin, the ranks list's trophies and greyed badges) — then everything else in the order the art
/// registered it.
/// </summary>
internal static class ArtAheadOrder
{
    /// <summary><paramref name="ahead"/> with the paths <paramref name="world"/>'s menu leads to first; each path once.</summary>
    public static List<string> Of(World world, IReadOnlyList<string> ahead)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(ahead);
        var rest = new HashSet<string>(ahead, StringComparer.Ordinal);
        var ordered = First(world).Where(rest.Remove).ToList();
        ordered.AddRange(ahead.Where(rest.Contains));
        return ordered;
    }

    /// <summary>What <paramref name="world"/>'s menu leads to soonest, in the order it is painted (paths may repeat).</summary>
    public static IEnumerable<string> First(World world) => NextLevel(world).Concat(MenuPanels(world));

    private static IEnumerable<string> NextLevel(World world)
    {
        if (!world.Container.TryResolve<GameManager>(out var game) || game.LevelManager.CurrentLevel is not { } level)
        {
            yield break;
        }

        if (GarmentAssets.FabricTextureOf(level.brassiereConfig._braPath) is { } braFabric)
        {
            yield return braFabric;
        }

        var combination = level.ComboMaterialsInfo;
        for (var i = 0; i < combination.Count; i++)
        {
            yield return ArtPaths.FabricTextures + combination.GetComplexMaterialInformationToIndex(i).Name;
        }

        yield return combination.LevelIconPath;
    }

    private static IEnumerable<string> MenuPanels(World world)
    {
        var ranks = world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.Ranks._ranks : [];
        return GirlsSkin.Art.Concat(RanksPaginationManager.ArtOf(ranks));
    }
}
