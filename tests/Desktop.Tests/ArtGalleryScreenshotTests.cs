using Engine.Mathematics;
using LacePress.Art;
using LacePress.Art.Textures;
using LacePress.Desktop.Gallery;

namespace Desktop.Tests;

/// <summary>
/// Screenshots of the gallery's pages of the game's art at 540 × 960. Every page draws its title on the page colour
/// and logs no error; every picture of a grid page is drawn (not left at the page colour, not flat) with its caption
/// written under it; and each family shows its own colours where they belong: the cream dress form under coloured
/// garments, each wall image in its own square, skin where the girls stand, poses that differ from the idle.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ArtGalleryScreenshotTests(ArtCacheFolder cache) : IClassFixture<ArtCacheFolder>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-art-shots-").FullName;

    public static TheoryData<string> GridPages => new() { GalleryPage.Set, GalleryPage.Bras, GalleryPage.Walls, GalleryPage.Girls };

    public static TheoryData<string> IconPages => new() { GalleryPage.Icons, GalleryPage.Items, GalleryPage.Levels };

    public static TheoryData<int> Girls => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [WindowTheory]
    [MemberData(nameof(GridPages))]
    public void A_grid_page_draws_every_picture_and_caption_in_its_family_colours(string page)
    {
        var shot = Page(page);
        var grid = GridOf(page);
        for (var i = 0; i < PictureCount(page, grid); i++)
        {
            var picture = page == GalleryPage.Walls ? WallSquare(grid.Picture(i)) : Shrunk(grid.Picture(i), 0.9f);
            var drawn = shot.Share(picture, Looks.Away(GallerySheet.PageColor, 6));
            Assert.True(drawn > 0.97f, $"{page} picture {i}: only {drawn:P0} drawn over the page colour");
            // A striped wall is two colours and their edges; a 3D picture has hundreds.
            var least = page == GalleryPage.Walls ? 12 : 100;
            Assert.True(shot.DistinctColors(picture) > least, $"{page} picture {i}: {shot.DistinctColors(picture)} colours, a flat fill");
            var ink = shot.Share(grid.Caption(i), Looks.Near(GallerySheet.Ink, 40));
            Assert.True(ink > 0.01f, $"{page} caption {i}: {ink:P1} ink, no text");
        }

        switch (page)
        {
            case GalleryPage.Set:
                AssertShare(shot, grid.Picture(0), Looks.Near(ArtPalette.Lilac, 30), 0.005f, "studio: lilac softboxes");
                AssertShare(shot, grid.Picture(1), Looks.Saturated(0.3f), 0.12f, "press stage: coloured fabrics and machine");
                break;
            case GalleryPage.Bras:
                for (var i = 0; i < grid.Count; i++)
                {
                    AssertShare(shot, grid.Picture(i), p => Looks.Near(ArtPalette.Cream, 22)(p) || Looks.Near(ArtPalette.CreamShadow, 22)(p), 0.04f, $"bra {i}: cream dress form");
                    AssertShare(shot, grid.Picture(i), Looks.Saturated(0.3f), 0.015f, $"bra {i}: coloured trims and straps");
                }

                break;
            case GalleryPage.Walls:
                AssertWallsInTheirSquares(shot, grid);
                break;
            case GalleryPage.Girls:
                for (var i = 0; i < grid.Count; i++)
                {
                    AssertShare(shot, grid.Picture(i), Looks.Skin, 0.01f, $"girl {i + 1}: skin");
                    AssertShare(shot, grid.Picture(i), Looks.Saturated(0.3f), 0.02f, $"girl {i + 1}: clothes and hair");
                }

                break;
        }
    }

    [WindowTheory]
    [MemberData(nameof(IconPages))]
    public void An_icon_page_fills_its_sheet_with_many_coloured_icons(string page)
    {
        var shot = Page(page);
        var sheet = SheetGrid.Fraction(0f, 0f, SheetGrid.ReferenceWidth, SheetGrid.ReferenceHeight - SheetGrid.HeaderHeight);
        var drawn = shot.Share(sheet, Looks.Away(GallerySheet.PageColor, 6));
        Assert.True(drawn is > 0.2f and < 0.9f, $"{page}: {drawn:P0} of the sheet covered by tiles");
        Assert.True(shot.DistinctColors(sheet) > 3000, $"{page}: only {shot.DistinctColors(sheet)} colours");
        AssertShare(shot, sheet, Looks.Saturated(0.35f), 0.05f, $"{page}: coloured icons");
    }

    [WindowTheory]
    [MemberData(nameof(Girls))]
    public void A_girl_is_shown_idle_and_in_three_poses_that_differ_from_it(int girl)
    {
        var shot = Page(GalleryPage.GirlPrefix + girl);
        var grid = GirlsPage.PoseGrid;
        for (var i = 0; i < grid.Count; i++)
        {
            AssertShare(shot, grid.Picture(i), Looks.Skin, 0.02f, $"girl {girl} picture {i}: skin");
            if (i > 0)
            {
                var changed = shot.Difference(grid.Picture(0), grid.Picture(i), 24);
                Assert.True(changed > 0.02f, $"girl {girl} pose {i}: only {changed:P1} of the picture differs from the idle");
            }
        }
    }

    [WindowFact]
    public void The_home_screen_shows_the_menu_over_the_studio_with_girl_0()
    {
        var (shot, _) = AppShot.Take(_folder, "home", Path.Combine(_folder, "home-data"), 5f);

        Assert.True(shot.DistinctColors() > 2000, $"only {shot.DistinctColors()} colours: the frame is blank or flat");
        // The play button's hot pink across the lower part, the girl's skin and clothes in the middle.
        AssertShare(shot, SheetGrid.Fraction(240f, 160f, 600f, 120f), p => p.R > 170 && p.R - p.G > 70 && p.B > p.G, 0.6f, "play button");
        AssertShare(shot, SheetGrid.Fraction(380f, 520f, 320f, 1000f), Looks.Skin, 0.03f, "girl's skin");
        AssertShare(shot, SheetGrid.Fraction(380f, 520f, 320f, 1000f), Looks.Saturated(0.3f), 0.1f, "girl's clothes");
        AssertShare(shot, SheetGrid.Fraction(0f, 1100f, 120f, 500f), p => p.B >= p.R && p.B > 200, 0.9f, "lavender studio wall at the side");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Screenshot Page(string page)
    {
        var (shot, log) = AppShot.Take(_folder, page, cache.Root, 2f, "--gallery", page);
        Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
        Assert.True(shot.Share(SheetGrid.Fraction(760f, 1880f, 300f, 30f), Looks.Near(GallerySheet.PageColor, 4)) > 0.95f, $"{page}: no page colour behind the title");
        return shot;
    }

    private static SheetGrid GridOf(string page) => page switch
    {
        GalleryPage.Set => SetPage.Grid,
        GalleryPage.Bras => BrasPage.Grid,
        GalleryPage.Walls => WallsPage.Grid,
        _ => GirlsPage.RosterGrid,
    };

    private static int PictureCount(string page, SheetGrid grid) => page == GalleryPage.Walls ? WallPainter.Names.Count : grid.Count;

    // Each wall square shows its image the right way up: the mean colours of its top and bottom halves are the image's.
    private static void AssertWallsInTheirSquares(Screenshot shot, SheetGrid grid)
    {
        for (var i = 0; i < WallPainter.Names.Count; i++)
        {
            var name = WallPainter.Names[i];
            var path = ArtPaths.Walls + name;
            var rgba = WallPainter.Paint(name, ArtSeed.For(ArtSeed.Default, path)).ToTexture(name).ToTopDownRgba();
            var square = WallSquare(grid.Picture(i));
            var half = square with { Height = square.Height / 2f };
            AssertMean(Screenshot.MeanOf(Rows(rgba, WallPainter.Size, 0.25f, 0.5f)), shot.Mean(half with { Y = square.Y + half.Height }), $"wall {name}, top half");
            AssertMean(Screenshot.MeanOf(Rows(rgba, WallPainter.Size, 0.5f, 0.75f)), shot.Mean(half), $"wall {name}, bottom half");
        }
    }

    // The pixels of the middle half of the columns between two heights (fractions from the top) of a square image.
    private static IEnumerable<Color32> Rows(byte[] rgba, int size, float from, float to)
    {
        for (var y = (int)(from * size); y < (int)(to * size); y++)
        {
            for (var x = size / 4; x < size * 3 / 4; x++)
            {
                var i = ((y * size) + x) * 4;
                yield return new Color32(rgba[i], rgba[i + 1], rgba[i + 2]);
            }
        }
    }

    private static void AssertMean(Color32 expected, Color32 actual, string what) =>
        Assert.True(Screenshot.Distance(expected, actual) <= 10, $"{what}: expected about {expected.ToHex()}, found {actual.ToHex()}");

    private static void AssertShare(Screenshot shot, Rect area, Func<Color32, bool> match, float least, string what)
    {
        var share = shot.Share(area, match);
        Assert.True(share >= least, $"{what}: {share:P1} of the area, expected at least {least:P1}");
    }

    /// <summary><paramref name="area"/> shrunk about its centre to <paramref name="share"/> of its width and height.</summary>
    private static Rect Shrunk(Rect area, float share)
    {
        var (w, h) = (area.Width * share, area.Height * share);
        return new Rect(area.Center.X - (w / 2f), area.Center.Y - (h / 2f), w, h);
    }

    /// <summary>The middle half of the square the walls page centres in a picture.</summary>
    private static Rect WallSquare(Rect picture)
    {
        var side = MathF.Min(picture.Width * SheetGrid.ReferenceWidth, picture.Height * SheetGrid.ReferenceHeight) / 2f;
        var (w, h) = (side / SheetGrid.ReferenceWidth, side / SheetGrid.ReferenceHeight);
        return new Rect(picture.Center.X - (w / 2f), picture.Center.Y - (h / 2f), w, h);
    }
}
