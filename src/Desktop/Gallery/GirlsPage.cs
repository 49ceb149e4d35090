using System.Numerics;
using LacePress.Art.Girls;
using LacePress.Content.Catalogues;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The girls: "girls" lines the roster up in the idle loop, one studio cell each; "girl-N" shows girl N in the idle
/// and three poses. Girl N takes the poses 3N, 3N + 1 and 3N + 2 of the animator's pose list (wrapping), so the
/// eight girls between them show every pose, also those no level or reward offers.
/// </summary>
internal static class GirlsPage
{
    public static readonly SheetGrid RosterGrid = new(4, 2);
    public static readonly SheetGrid PoseGrid = new(2, 2);

    public const int PosesPerGirl = 3;

    /// <summary>Width the roster's pictures show: a girl in the idle with her arms hanging.</summary>
    public const float IdleWidth = 0.98f;

    public static void Roster(GalleryArt art)
    {
        var girls = art.Catalogues.Roster.characterConfigCollection;
        var sheet = GallerySheet.Create(art.World, "Girls", $"The {girls.Count} girls of the roster, idle");
        for (var i = 0; i < Math.Min(girls.Count, RosterGrid.Count); i++)
        {
            Shoot(art, RosterGrid, i, girls[i], null, IdleWidth);
            sheet.Caption(RosterGrid.Caption(i), girls[i].NameCharacter, GalleryArt.LeafName(girls[i].hairResources.ItemsPath));
        }
    }

    public static void Poses(GalleryArt art, int index)
    {
        var girls = art.Catalogues.Roster.characterConfigCollection;
        if (index >= girls.Count)
        {
            art.World.Log.Error($"Gallery: there is no girl {index + 1}; the roster has {girls.Count}.");
            GallerySheet.Create(art.World, $"No girl {index + 1}", $"The roster has {girls.Count} girls: girl-1 to girl-{girls.Count}.");
            return;
        }

        var girl = girls[index];
        var sheet = GallerySheet.Create(art.World, girl.NameCharacter, GirlFigure.Outfit(girl));
        var poses = PosesOf(index);
        for (var i = 0; i < PoseGrid.Count; i++)
        {
            var pose = i == 0 ? null : poses[i - 1];
            Shoot(art, PoseGrid, i, girl, pose, GirlFigure.FullBody.Width);
            sheet.Caption(PoseGrid.Caption(i), pose ?? PoseLibrary.IdleState);
        }
    }

    /// <summary>The ids of the poses girl <paramref name="index"/> is shown in.</summary>
    public static IReadOnlyList<string> PosesOf(int index)
    {
        var all = PoseLibrary.PoseIds;
        return [.. Enumerable.Range(0, PosesPerGirl).Select(j => all[((index * PosesPerGirl) + j) % all.Count])];
    }

    private static void Shoot(GalleryArt art, SheetGrid grid, int index, CharacterConfig girl, string? pose, float width)
    {
        if (StudioCell.Create(art, index, grid.Picture(index)) is not { } cell)
        {
            return;
        }

        GirlFigure.Stand(art, cell, girl, pose);
        // A tall, narrow picture is framed by its width; the girl keeps her feet near its bottom edge.
        var (target, height, _) = GirlFigure.FullBody;
        var frame = MathF.Max(height, width / grid.PictureAspect);
        cell.Frame(target + new Vector3(0f, (frame - height) * 0.42f, 0f), frame, 3f, 26f);
    }
}
