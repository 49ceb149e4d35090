using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    // Headless metrics at size 20: letters 10 wide, spaces 5, lines 24 apart.
    [Theory]
    [InlineData("aaaa aaaa aaaa", 100f, new[] { "aaaa aaaa", "aaaa" })]
    [InlineData("aaaaaaaaaaaaaaa", 100f, new[] { "aaaaaaaaaa", "aaaaa" })]
    [InlineData("aa\n\naa aa", 1000f, new[] { "aa", "", "aa aa" })]
    [InlineData("aaaa     aaaa", 60f, new[] { "aaaa", "aaaa" })]
    [InlineData("", 100f, new string[0])]
    public void Lines_break_at_spaces_line_feeds_and_inside_overlong_words(string text, float width, string[] lines)
    {
        // At width 100, "aaaa aaaa" takes 40 + 5 + 40 = 85 and a third word would make 130, so it
        // wraps. A word of 15 letters has no space to break at and is cut after ten.
        var layout = TextLayoutEngine.Layout(RichText.Parse(text, true), 20, width, 1f, new HeadlessFontMetrics());

        Assert.Equal(lines, layout.Lines.Select(l => l.Text));
        // Spaces at a break must not count: "aaaa" with its five trailing spaces would be 65 wide
        // in the case limited to 60.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
        // An empty line between line feeds still takes 24, while empty text has no lines and no
        // height.
        Assert.Equal(lines.Length * 24f, layout.Height, 3);
    }

    [Fact]
    public void Alignment_places_each_line_in_the_rectangle()
    {
        using var ui = new UiFixture();
        var label = ui.Add<Label>("Label", null, Vector2.Zero, new Vector2(100, 100));
        label.FontSize = 20;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = "aaaa aa aaaaaa\naa";

        // There is one run for each line here, since the text has a single style; a run's position
        // is the upper left corner of its line.
        var runs = ui.Ui.BuildDrawList().TextRuns;

        // Lines "aaaa aa" (65 wide), "aaaaaa" (60) and "aa" (20), 72 high in all, centred in 100 × 100 around (540, 960).
        Assert.Equal(["aaaa aa", "aaaaaa", "aa"], runs.Select(r => r.Text));
        // The spare 100 - 72 = 28 is split above and below, so the first line starts 14 under the
        // top edge, at 996, and the next ones follow 24 apart.
        var top = 960 + 50 - ((100 - 72) / 2f);
        CanvasScalingTests.AssertClose(new Vector2(540 - 32.5f, top), runs[0].Position);
        CanvasScalingTests.AssertClose(new Vector2(540 - 30f, top - 24), runs[1].Position);
        CanvasScalingTests.AssertClose(new Vector2(540 - 10f, top - 48), runs[2].Position);
        Assert.All(runs, r => Assert.Equal(20f, r.FontSize));
    }

    [Fact]
    public void Text_runs_are_scaled_to_screen_pixels_with_the_canvas()
    {
        // Half the reference size, so canvas lengths come out halved: font size 40 as 20 and the
        // underlay offset (4, -4) as (2, -2).
        using var ui = new UiFixture(540, 960);
        var label = ui.Add<Label>("Label", null, Vector2.Zero, new Vector2(400, 100));
        label.FontSize = 40;
        label.Text = "Day 3";
        label.Color = Color.Red;
        label.FontMaterial = new FontMaterial { UnderlayColor = Color.Black, UnderlayOffset = new Vector2(4, -4) };
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var run = Assert.Single(ui.Ui.BuildDrawList().TextRuns);

        Assert.Equal(20f, run.FontSize, 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), run.Color);
        // The group's alpha fades the underlay as well as the text, though the two colours are set
        // separately.
        Assert.Equal(0.5f, run.Underlay.A, 3);
        CanvasScalingTests.AssertClose(new Vector2(2, -2), run.UnderlayOffset);
        // The 400 × 100 label covers 200 × 50 pixels around (270, 480); without an alignment set,
        // the text starts at its upper left corner.
        CanvasScalingTests.AssertClose(new Vector2(270 - 100, 480 + 25), run.Position);
    }

    [Theory]
    // Two lines of "aaaa" fit 100 × 60 up to size 25 (2 × 1.2 × 25 = 60); one line would need size 23 or less.
    [InlineData("aaaa aaaa", 100f, 60f, 25)]
    // A word is never split to fit: ten letters fit 100 wide at size 20 at most, whatever the height.
    [InlineData("aaaaaaaaaa", 100f, 400f, 20)]
    // Too long at the smallest size: the minimum is used.
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 100f, 20f, 10)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, int expected)
    {
        using var ui = new UiFixture();
        var label = ui.Add<Label>("Label", null, Vector2.Zero, new Vector2(width, height));
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 40;
        label.Text = text;

        // One size more fails in the first two cases: 26 needs 2 × 31.2 = 62.4 of 60 in height,
        // and 21 needs ten letters of 10.5, 105 of 100 in width. In the third, size 10 puts 20
        // letters on a line and only one 12-high line fits in 20.
        Assert.Equal(expected, label.ResolvedFontSize);
    }

    [Fact]
    public void Rich_tags_colour_and_embolden_runs_and_unknown_tags_stay_visible()
    {
        var red = new Color(1, 0, 0);
        var spans = RichText.Parse("<color=#FF0000>Red <b>bold</b></color> <i>x</i> </b>", true);

        // Bold inside the colour tag keeps the red, and closing the colour returns to null. The
        // unsupported tag and the closing tag without an opening one stay as plain text, joined
        // into one span.
        Assert.Equal(
            [new TextSpan("Red ", red, false), new TextSpan("bold", red, true), new TextSpan(" <i>x</i> </b>", null, false)],
            spans);
        // With tags switched off the markup is ordinary text in a single span.
        Assert.Equal("<b>raw</b>", Assert.Single(RichText.Parse("<b>raw</b>", false)).Text);
        Assert.Equal("Null path", RichText.Strip("<color=red>Null path</color>", true));
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        using var ui = new UiFixture();
        var label = ui.Add<Label>("Label", null, Vector2.Zero, new Vector2(100, 60));
        label.FontSize = 20;
        label.Text = "a\na\na";

        // Two lines take 48 of the 60; a third would need 72.
        Assert.Equal(2, label.Layout.Lines.Count);
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, label.Layout.Lines.Count);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.Text = "aaaa aaaa aaaa";
        // The text is 130 wide in a 100-wide label, but with horizontal overflow it is not
        // wrapped.
        Assert.Single(label.Layout.Lines);
    }

    [Fact]
    public void Preferred_size_drives_a_size_fitter_at_once_on_rebuild()
    {
        using var ui = new UiFixture();
        var label = ui.Add<Label>("Label", null, Vector2.Zero, new Vector2(100, 10));
        label.FontSize = 20;
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        label.Text = "aa aa\naaaa";
        // The rebuild must resize the object straight away, as no frame follows.
        label.Rebuild();

        // The widest line sets the width, 20 + 5 + 20 = 45 against 40 for the other, and two lines
        // of 24 set the height. The starting size of 100 × 10 has no say.
        Assert.Equal(new Vector2(45, 48), label.RectTransform.Rect.Size);
    }

    [Fact]
    public void Glyph_set_covers_latin_1_and_the_game_punctuation()
    {
        var set = GlyphSet.Codepoints.ToHashSet();

        Assert.All("AZaz09 éÉüßñ£©°×÷ÿ…•✓♥★←→×–—‘’“”", c => Assert.Contains((int)c, set));
        // Equal counts mean that the list holds no codepoint twice.
        Assert.Equal(set.Count, GlyphSet.Codepoints.Count);
        // 0x7F is a control character between the ASCII and Latin-1 ranges, so a plain run over
        // both would wrongly include it.
        Assert.DoesNotContain(0x7F, set);
    }
}
