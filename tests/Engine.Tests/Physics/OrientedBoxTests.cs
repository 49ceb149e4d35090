using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class OrientedBoxTests
{
    private static readonly OrientedBox UnitCube = Cube(Vector3.Zero, Quaternion.Identity);

    [Theory]
    // A diamond (cube turned 45° about Z) off the cube's corner: the world boxes overlap, the shapes need not.
    [InlineData(1.2f, 1.2f, true, false)]
    [InlineData(0.9f, 0.9f, true, false)]
    [InlineData(0.8f, 0.8f, true, true)]
    // Face to corner along X: touching counts as overlapping.
    [InlineData(1.2071f, 0f, true, true)]
    [InlineData(1.25f, 0f, false, false)]
    public void Turned_cube_overlaps_only_where_the_shapes_meet(float x, float y, bool boundsOverlap, bool overlaps)
    {
        var diamond = Cube(new Vector3(x, y, 0), Mathf.Euler(0, 0, 45));

        Assert.Equal(boundsOverlap, UnitCube.Bounds.Intersects(diamond.Bounds));
        Assert.Equal(overlaps, UnitCube.Intersects(diamond));
        Assert.Equal(overlaps, diamond.Intersects(UnitCube));
    }

    [Theory]
    // Two thin rods crossing at right angles, each turned about its own length so that no face separates them:
    // only the axis across both lengths (an edge-edge axis) does, once the gap exceeds their summed half-thickness
    // (0.2 × cos 45°). The whole scene is tilted so that this axis is none of the world axes.
    [InlineData(0.30f, false)]
    [InlineData(0.25f, true)]
    public void Crossed_rods_are_told_apart_by_the_axis_across_both_edges(float gap, bool overlaps)
    {
        var tilt = Mathf.Euler(30, 40, 10);
        Vector3 T(Vector3 v) => Vector3.Transform(v, tilt);
        var u = Vector3.Normalize(new Vector3(1, 1, 0));
        var v = Vector3.Normalize(new Vector3(1, -1, 0));
        var z = Vector3.UnitZ;
        const float half = 0.1f;
        var first = new OrientedBox(Vector3.Zero, T(u * 3f), T(Vector3.Normalize(v + z) * half), T(Vector3.Normalize(v - z) * half));
        var second = new OrientedBox(T(z * gap), T(v * 3f), T(Vector3.Normalize(u + z) * half), T(Vector3.Normalize(u - z) * half));

        Assert.True(first.Bounds.Intersects(second.Bounds));
        Assert.Equal(overlaps, first.Intersects(second));
        Assert.Equal(overlaps, second.Intersects(first));
    }

    [Theory]
    // Two flat squares (no thickness) side by side in one plane, or in parallel planes: a flat box still has
    // the faces across its plane.
    [InlineData(2.1f, 0f, 0f, false)]
    [InlineData(1.9f, 0f, 0f, true)]
    [InlineData(1f, 0f, 2.1f, false)]
    [InlineData(1f, 0f, 1.9f, true)]
    [InlineData(0f, 0.1f, 0f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void Flat_boxes_keep_the_faces_across_their_plane(float x, float y, float z, bool overlaps)
    {
        var size = new Vector3(2, 0, 2);
        var flat = OrientedBox.FromLocal(Matrix4x4.Identity, Vector3.Zero, size);
        var other = OrientedBox.FromLocal(Matrix4x4.CreateTranslation(x, y, z), Vector3.Zero, size);

        Assert.Equal(overlaps, flat.Intersects(other));
    }

    private static OrientedBox Cube(Vector3 position, Quaternion rotation) =>
        OrientedBox.FromLocal(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), Vector3.Zero, Vector3.One);
}
