using LacePress.Art;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The icon sheets: "icons" (the UI skin, the symbols, the category tabs and the bra variants), "items" (an icon
/// per personalization entry and per pose) and "levels" (the level icons of every combination and the rank badges).
/// </summary>
internal static class IconPages
{
    public static void Icons(GalleryArt art) => IconSheet.Build(art, "Icons", "UI skin, symbols, categories and bra variants",
    [
        new("UI skin", [.. art.PathsIn(ArtPaths.Ui)], 118f, Sliced: true),
        new("Symbols", [.. art.PathsIn(ArtPaths.UiIcons)], 86f),
        new("Categories", [.. art.PathsIn(ArtPaths.ItemTypeIcons)], 150f),
        new("Bra variants", [.. art.PathsIn(ArtPaths.BraVariantIcons)], 150f),
    ]);

    public static void Items(GalleryArt art) => IconSheet.Build(art, "Items", "An icon per personalization entry and per pose",
    [
        new("Fabrics", [.. art.PathsIn(ArtPaths.ItemIcons + "Materials/")], 130f),
        new("Corsets and harnesses", [.. art.PathsIn(ArtPaths.ItemIcons + "Corsets/"), .. art.PathsIn(ArtPaths.ItemIcons + "Harnesses/")], 130f),
        new("Accessories", [.. art.PathsIn(ArtPaths.ItemIcons + "Accessories/")], 130f),
        new("Poses", [.. art.PathsIn(ArtPaths.PoseIcons)], 130f),
    ]);

    public static void Levels(GalleryArt art) => IconSheet.Build(art, "Levels", "Level icons per combination, rank badges and trophies",
    [
        new("Level icons", [.. art.PathsIn(ArtPaths.LevelIcons)], 112f),
        new("Ranks", [.. art.PathsIn(ArtPaths.RankIcons)], 112f),
        new("Trophies", [.. art.PathsIn(ArtPaths.RankIcons + "Trophies/")], 112f),
        new("Mini badges", [.. art.PathsIn(ArtPaths.RankIcons + "Mini/")], 96f),
    ]);
}
