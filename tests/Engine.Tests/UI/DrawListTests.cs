/*
 * Checks the geometry that UI images generate and the list of draw commands built from a whole
 * canvas. The mesh tests build one graphic and look at its vertices, either regrouped into
 * rectangles by Quads or as raw triangles; positions there are local, with the origin at the
 * centre of these images. The draw-list tests build small hierarchies and look at command order,
 * colours and scissors, with positions in screen pixels. In the 540 × 960 fixture one canvas unit
 * is half a pixel, so sizes given to Add come out halved in the list.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.CanvasScalingTests;

namespace Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Nine_slice_keeps_its_borders_and_stretches_the_middle()
    {
        using var ui = new UiFixture();
        var texture = new Texture2D(64, 32);
        var image = ui.Add<Image>("Panel", null, Vector2.Zero, new Vector2(300, 200));
        image.Sprite = new Sprite(texture, border: new Vector4(16, 8, 16, 8));
        image.Type = ImageType.Sliced;

        var quads = Quads(image);

        // Three columns by three rows. The columns start at the left edge, -150, after the left
        // border, -150 + 16 = -134, and before the right border, 150 - 16 = 134; the rows use 8 in
        // the same way.
        Assert.Equal(9, quads.Count);
        Assert.Equal([-150f, -134f, 134f], quads.Select(q => q.Min.X).Distinct().Order());
        Assert.Equal([-100f, -92f, 92f], quads.Select(q => q.Min.Y).Distinct().Order());
        // Borders are in texture pixels, so the cuts lie at 16 / 64 and 48 / 64 across, and at 8 /
        // 32 and 24 / 32 up. Both axes give 0.25 and 0.75 although the texture is not square.
        Assert.Equal([0f, 0.25f, 0.75f], quads.Select(q => q.UvMin.X).Distinct().Order());
        Assert.Equal([0f, 0.25f, 0.75f], quads.Select(q => q.UvMin.Y).Distinct().Order());

        // Stays off for the narrow case below. The count there does not depend on it, as the
        // centre piece belongs to the column that vanishes: two columns of three rows leave 6.
        image.FillCenter = false;
        Assert.Equal(8, Quads(image).Count);

        // Narrower than its two borders: they shrink to half and the empty middle column is left out.
        image.RectTransform.SizeDelta = new Vector2(16, 200);
        var narrow = Quads(image);
        Assert.Equal([-8f, 0f], narrow.Select(q => q.Min.X).Distinct().Order());
        Assert.Equal(6, narrow.Count);
    }

    [Theory]
    [InlineData(FillOrigin.Left, 0f, 0.3f)]
    [InlineData(FillOrigin.Right, 0.7f, 1f)]
    public void Horizontal_fill_shows_part_of_the_sprite(FillOrigin origin, float uvFrom, float uvTo)
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Bar", null, Vector2.Zero, new Vector2(200, 20));
        image.Sprite = new Sprite(new Texture2D(100, 10));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.3f;

        var quad = Assert.Single(Quads(image));

        // 0.3 of the width of 200 is 60. The sprite is cut, not squeezed: the visible 60 units
        // show only 0.3 of the texture, taken from the side of the origin.
        Assert.Equal(60f, quad.Max.X - quad.Min.X, 3);
        Assert.Equal(uvFrom, quad.UvMin.X, 3);
        Assert.Equal(uvTo, quad.UvMax.X, 3);
        // Ties position to texture: filling from the right starts at -100 + 200 × 0.7 = 40.
        Assert.Equal(-100f + (200f * uvFrom), quad.Min.X, 3);
    }

    [Theory]
    // Whole eighths of the turn cover whole eighths of a square; 36° past a side's middle adds 100 × 100 × tan 36° / 2.
    [InlineData(0.25f, FillOrigin.Top, true, 10000f)]
    [InlineData(0.875f, FillOrigin.Right, true, 35000f)]
    [InlineData(0.1f, FillOrigin.Bottom, true, 3632.71f)]
    [InlineData(0.6f, FillOrigin.Left, false, 23632.71f)]
    [InlineData(0f, FillOrigin.Left, false, 0f)]
    [InlineData(1f, FillOrigin.Left, false, 40000f)]
    public void Radial_fill_covers_the_pie_of_the_rectangle(float amount, FillOrigin origin, bool clockwise, float expected)
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Timer", null, Vector2.Zero, new Vector2(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var mesh = image.BuildMesh();
        // Sums the triangle areas as half the absolute cross product of two edges. The absolute
        // value makes the winding irrelevant, but overlapping triangles would count twice, so a
        // right total also means that the pie is not drawn over itself. A mesh without indices
        // gives 0, as expected for amount 0.
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }

        // Compared to whole units, since the slanted edges come from trigonometry.
        Assert.Equal(expected, area, 0);
    }

    [Fact]
    public void A_quarter_turn_clockwise_from_the_top_fills_the_top_right_quarter()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Timer", null, Vector2.Zero, new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillOrigin = FillOrigin.Top;
        // Fill method and direction are not set, so the test also relies on the defaults giving a
        // clockwise pie.
        image.FillAmount = 0.25f;

        var points = image.BuildMesh().Vertices.Select(v => v.Position).ToList();

        // Checking the vertices is enough, because a triangle cannot reach outside a quarter that
        // holds its three corners. The small tolerance admits rounding on the two straight edges.
        Assert.All(points, p => Assert.True(p.X >= -0.001f && p.Y >= -0.001f, $"{p} is outside the top-right quarter"));
        // The corner of the rectangle and the middle of its top edge must be exact vertices, as
        // Contains compares without tolerance.
        Assert.Contains(new Vector2(100, 50), points);
        Assert.Contains(new Vector2(0, 50), points);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Photo", null, Vector2.Zero, new Vector2(300, 100));
        image.Sprite = new Sprite(new Texture2D(50, 50));
        image.PreserveAspect = true;

        var quad = Assert.Single(Quads(image));

        // The square sprite is limited by the height of 100, so it becomes 100 × 100, centred,
        // with 100 units free on either side.
        Assert.Equal(new Vector2(-50, -50), quad.Min);
        Assert.Equal(new Vector2(50, 50), quad.Max);
    }

    [Fact]
    public void Draw_list_holds_screen_pixels_colours_with_group_alpha_and_nested_scissors()
    {
        using var ui = new UiFixture(540, 960);
        var texture = new Texture2D(8, 8);
        var outer = ui.Add<Image>("Outer", null, Vector2.Zero, new Vector2(400, 400));
        outer.Color = new Color(1, 1, 1, 0.8f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        outer.GameObject.AddComponent<RectMask>();
        var inner = ui.Add<RawImage>("Inner", outer.Transform, new Vector2(100, 0), new Vector2(400, 100));
        inner.Texture = texture;
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.GameObject.AddComponent<RectMask>();
        // A group alpha of 0 must leave no command at all, which the full list of kinds below
        // confirms.
        var hidden = ui.Add<Image>("Hidden", null, Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        var list = ui.Ui.BuildDrawList();

        // A mask on the same object as a graphic clips the children and not that graphic: the mesh
        // comes first, then the push. Pops follow after the children, innermost first.
        Assert.Equal(
            [UiDrawCommandKind.Mesh, UiDrawCommandKind.PushScissor, UiDrawCommandKind.Mesh, UiDrawCommandKind.PushScissor, UiDrawCommandKind.PopScissor, UiDrawCommandKind.PopScissor],
            list.Commands.Select(c => c.Kind));
        var outerCommand = list.Commands[0];
        Assert.Same(outer, outerCommand.Source);
        Assert.Null(outerCommand.Texture);
        // Image alpha times group alpha: 0.8 × 0.5 = 0.4. For the inner image the two nested
        // groups multiply to 0.5 × 0.5 = 0.25.
        Assert.All(list.Triangles(outerCommand), t => Assert.Equal(0.4f, t.A.Color.A, 4));
        var outerVertices = list.Triangles(outerCommand).SelectMany(t => new[] { t.A.Position, t.B.Position, t.C.Position }).ToList();
        // The centre is (270, 480) and 400 units make 200 pixels, so X runs from 170 to 370 and Y
        // from 380 to 580.
        Assert.Equal(170f, outerVertices.Min(p => p.X), 3);
        Assert.Equal(580f, outerVertices.Max(p => p.Y), 3);

        Assert.Same(texture, list.Commands[2].Texture);
        Assert.All(list.Triangles(list.Commands[2]), t => Assert.Equal(0.25f, t.A.Color.A, 4));
        AssertClose(new Rect(170, 380, 200, 200), list.Commands[1].Scissor);
        // The inner rectangle alone spans 220 to 420 in X. A pushed scissor is cut by the one
        // around it, which ends at 370, so 150 of its 200 pixels remain.
        AssertClose(new Rect(220, 455, 150, 50), list.Commands[3].Scissor);
        // A pop carries the scissor that applies after it: the outer rectangle once the inner mask
        // ends, and none once the outer one ends.
        Assert.True(list.Commands[4].HasScissor);
        AssertClose(new Rect(170, 380, 200, 200), list.Commands[4].Scissor);
        Assert.False(list.Commands[5].HasScissor);
    }

    [Fact]
    public void On_a_host_that_does_not_draw_every_frame_the_layout_still_runs_and_the_draw_list_is_built_when_read()
    {
        using var ui = new UiFixture();
        ui.Ui.DrawsEveryFrame = false;
        var image = ui.Add<Image>("Panel", null, Vector2.Zero, new Vector2(300, 200));
        ui.Frame();

        // The size is checked before the list is read, so it must come from the frame's layout and
        // not from building the list.
        Assert.Equal(new Vector2(300, 200), image.RectTransform.Rect.Size);
        Assert.Equal(["Panel"], ui.Ui.DrawList.Commands.Select(c => c.Source?.GameObject.Name));

        // Read again within the frame it is the same list; a frame later it shows what changed.
        var panel = ui.Add<Image>("Second", null, Vector2.Zero, new Vector2(10, 10));
        Assert.Single(ui.Ui.DrawList.Commands);
        ui.Frame();
        // Hidden between two frames, so the next list must lack "Panel" while it shows "Second",
        // which was added after the earlier read.
        image.GameObject.SetActive(false);
        ui.Frame();

        Assert.Equal(["Second"], ui.Ui.DrawList.Commands.Select(c => c.Source?.GameObject.Name));
        Assert.Same(panel, ui.Ui.DrawList.Commands[0].Source);
    }

    /// <summary>
    /// The shadow is added after the label and still comes first. Its own child, the glow, travels
    /// with it and is drawn after the shadow but before the card.
    /// </summary>
    [Fact]
    public void A_child_marked_behind_its_parent_is_drawn_just_before_it_and_the_others_after()
    {
        using var ui = new UiFixture();
        var card = ui.Add<Image>("Card", null, Vector2.Zero, new Vector2(200, 100));
        var label = ui.Add<Image>("Label", card.Transform, Vector2.Zero, new Vector2(100, 50));
        var shadow = ui.Add<Image>("Shadow", card.Transform, Vector2.Zero, new Vector2(220, 120));
        shadow.DrawBehindParent = true;
        var glow = ui.Add<Image>("Glow", shadow.Transform, Vector2.Zero, new Vector2(10, 10));

        var list = ui.Ui.BuildDrawList();

        Assert.Equal(["Shadow", "Glow", "Card", "Label"], list.Commands.Select(c => c.Source?.GameObject.Name));
    }

    [Fact]
    public void Mesh_modifiers_change_the_vertices_of_their_graphic()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Gradient", null, Vector2.Zero, new Vector2(100, 100));
        image.GameObject.AddComponent<TopDarkener>();
        image.SetVerticesDirty();

        // Pairs each vertex's half with its colour. The image is centred on 0, so Y > 0 means the
        // top half; the bottom keeps the image's white.
        var colours = image.BuildMesh().Vertices.Select(v => (v.Position.Y > 0, v.Color)).Distinct().ToList();

        Assert.Contains((true, Color.Black), colours);
        Assert.Contains((false, Color.White), colours);
    }

    /// <summary>
    /// Regroups a mesh into rectangles. It needs four consecutive vertices for each one, with the
    /// first and third at opposite corners, so it does not suit radial fills. Taking the minimum
    /// and maximum makes the result independent of which corner comes first, at the price of hiding
    /// mirrored texture coordinates.
    /// </summary>
    private static List<(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)> Quads(Graphic graphic)
    {
        var mesh = graphic.BuildMesh();
        var quads = new List<(Vector2, Vector2, Vector2, Vector2)>();
        for (var v = 0; v < mesh.VertexCount; v += 4)
        {
            var corners = mesh.Vertices.Skip(v).Take(4).ToList();
            quads.Add((
                Vector2.Min(corners[0].Position, corners[2].Position),
                Vector2.Max(corners[0].Position, corners[2].Position),
                Vector2.Min(corners[0].Uv, corners[2].Uv),
                Vector2.Max(corners[0].Uv, corners[2].Uv)));
        }

        return quads;
    }

    /// <summary>
    /// Blackens the vertices above the middle of the rectangle. Being a Behaviour lets it be
    /// attached to the image's object, where the mesh build picks it up through the interface.
    /// </summary>
    internal sealed class TopDarkener : Engine.Core.Behaviour, IUiMeshModifier
    {
        public void ModifyMesh(UiMeshBuilder mesh, Rect rect)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                // The vertex is a value to be changed and put back; only SetVertex alters the
                // mesh. One lying exactly on the centre line keeps its colour.
                var v = mesh.Vertices[i];
                if (v.Position.Y > rect.Center.Y)
                {
                    mesh.SetVertex(i, v with { Color = Color.Black });
                }
            }
        }
    }
}
