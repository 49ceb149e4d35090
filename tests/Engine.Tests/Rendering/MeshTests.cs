/*
 * Checks mesh geometry that is computed or validated on the CPU: bounds, normals, submesh indices
 * and the version number. No scene is needed, since a Mesh is built directly from arrays. Setting
 * data through its members raises the version, but writing into the vertex array does not go
 * through them, so MarkChanged must follow such a write.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Bounds_hold_every_vertex()
    {
        // Each vertex supplies some of the limits, for example x = -1 from the first, y = -2 from
        // the second and z = -4 from the third, so none may be skipped.
        var mesh = new Mesh("box") { Vertices = [new(-1, 0, 2), new(3, -2, 0), new(0, 5, -4)] };

        mesh.RecalculateBounds();

        Assert.Equal(new Vector3(-1, -2, -4), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.Bounds.Max);
    }

    [Fact]
    public void Normals_point_out_of_clockwise_front_faces_and_average_over_shared_vertices()
    {
        // A quad facing a camera at -Z (clockwise as seen from there), then a tent folded along x = 0.
        var quad = new Mesh("quad") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        // The edges (0, 1, 0) and (1, 1, 0) of the first triangle have the cross product (0, 0,
        // -1), towards the viewer at -Z.
        quad.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        var tent = new Mesh("tent") { Vertices = [new(-1, 0, 0), new(0, 1, 0), new(0, 1, 1), new(-1, 0, 1), new(1, 0, 0), new(1, 0, 1)] };
        tent.SetTriangles([0, 3, 2, 0, 2, 1, 1, 2, 4, 2, 5, 4], 0);

        quad.RecalculateNormals();
        tent.RecalculateNormals();

        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // Vertices 1 and 2 lie on the ridge, where the slopes' normals (-1, 1, 0) and (1, 1, 0)
        // add up to straight up. Vertex 0 touches the left slope alone and keeps its normal.
        Assert.True(Vector3.Distance(Vector3.UnitY, tent.Normals[1]) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, tent.Normals[2]) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-1, 1, 0)), tent.Normals[0]) < 1e-5f);
    }

    [Fact]
    public void Submeshes_keep_their_own_indices_and_every_change_bumps_the_version()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One] };
        var v0 = mesh.Version;

        mesh.SetTriangles([0, 1, 2], 0);
        // Setting index 1 adds a second submesh. The ushort form must read back the same through
        // both getters.
        mesh.SetTriangles(new ushort[] { 1, 3, 2 }, 1);
        var afterIndices = mesh.Version;
        mesh.Vertices[0] = new Vector3(-1, 0, 0);
        mesh.MarkChanged();

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([1, 3, 2], mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.Triangles);
        Assert.Equal(new ushort[] { 1, 3, 2 }, mesh.GetTrianglesUInt16(1));
        Assert.True(afterIndices > v0);
        Assert.True(mesh.Version > afterIndices);
    }

    /// <summary>
    /// The cases are a count that is not a multiple of three, an index past the last vertex (2) and
    /// a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 4 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void Indices_that_are_not_whole_triangles_of_existing_vertices_are_rejected(int[] indices)
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(indices, 0));
        // A rejected call must leave nothing behind, so the check has to come before the indices
        // are stored.
        Assert.Empty(mesh.Triangles);
    }
}
