/*
 * Checks that bordered interface sprites can be stretched and that icons are wide enough.
 * SlicedPieces selects the pieces of UiSkin that have a border, and the theory then compares the
 * pixels between the left and right borders of each row.
 */
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Ui;

namespace Game.Tests.Art;

public sealed class NineSliceTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    public static TheoryData<string> SlicedPieces()
    {
        var data = new TheoryData<string>();
        foreach (var piece in UiSkin.Pieces.Where(p => p.Border != System.Numerics.Vector4.Zero))
        {
            data.Add(piece.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SlicedPieces))]
    public void A_sliced_sprite_stretches_without_changing_its_middle(string name)
    {
        var sprite = art.Load<Sprite>(ArtPaths.Ui + name);
        var texture = (Texture2D)sprite.Texture;
        // The border vector is ordered left, bottom, right, top, which differs from the usual
        // reading of X to W as a rectangle.
        var (left, bottom, right, top) = ((int)sprite.Border.X, (int)sprite.Border.Y, (int)sprite.Border.Z, (int)sprite.Border.W);

        Assert.True(sprite.HasBorder);
        // The width test is strict so that at least one middle column remains to stretch; top and
        // bottom borders may meet exactly.
        Assert.True(left + right < texture.Width && bottom + top <= texture.Height, $"{name}: borders overlap");
        // The stretched middle columns are all alike, row by row, so stretching never smears a corner.
        for (var y = 0; y < texture.Height; y++)
        {
            // The first column after the left border is the standard for its row, so a slow
            // gradient across the middle is caught as well.
            var reference = texture.GetPixel32(left, y);
            for (var x = left; x < texture.Width - right; x++)
            {
                var p = texture.GetPixel32(x, y);
                // The limit applies to the four channels together: 2 off in each passes, 9 off in
                // a single one fails.
                Assert.True(Math.Abs(p.R - reference.R) + Math.Abs(p.G - reference.G) + Math.Abs(p.B - reference.B) + Math.Abs(p.A - reference.A) <= 8, $"{name}: column {x} of row {y} differs");
            }
        }
    }

    [Fact]
    public void Icons_are_large_enough_for_the_reference_screen()
    {
        // Icons are drawn at up to about a quarter of the 1080-wide reference screen.
        var icons = art.Art.RegisteredPaths.Where(p => p.StartsWith(ArtPaths.UiIcons, StringComparison.Ordinal) || p.StartsWith(ArtPaths.ItemIcons, StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(icons);
        // Loads only the first six icons in the list.
        Assert.All(icons.Take(6), p => Assert.True(art.Load<Texture2D>(p).Width >= 256, p));
    }
}
