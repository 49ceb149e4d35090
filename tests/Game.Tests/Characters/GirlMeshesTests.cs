/*
 * Tests the on-disk cache of girl meshes. Each test points one or more GirlMeshes objects at the
 * same folder: an earlier object fills the cache and a later one must get equal data from it.
 * Reference checks tell the two routes apart, because a generated figure is the shared
 * FigureMesh.Surface while a cached one is a separate object. The log is the second witness: a
 * clean run holds no warning, and an unusable file leaves one. xUnit constructs the class anew for
 * each test case, so folder and log start empty.
 */
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Art.Girls;

namespace Game.Tests.Characters;

public sealed class GirlMeshesTests : IDisposable
{
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public GirlMeshesTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    [Fact]
    public void A_second_start_reads_the_figure_and_clothes_from_the_cache_exactly_as_generated()
    {
        var first = new GirlMeshes(_folder, _log);
        var figure = first.Figure;
        var jeans = first.Garment("Jeans");
        Assert.Same(FigureMesh.Surface, figure);
        Assert.True(_folder.FileExists(GirlMeshes.FigureFile));
        Assert.True(_folder.FileExists(GirlMeshes.GarmentFile("Jeans")));
        Assert.StartsWith($"ArtCache/Girls/v{GirlMeshes.GeneratorVersion}/", GirlMeshes.FigureFile, StringComparison.Ordinal);

        var second = new GirlMeshes(_folder, _log);

        // A different object with equal contents shows that the figure came from the file, since
        // generating it would have returned the shared surface again.
        Assert.NotSame(figure, second.Figure);
        AssertSameSurface(figure.Data, second.Figure.Data);
        Assert.Equal(figure.Parts, second.Figure.Parts);
        AssertSameSurface(jeans, second.Garment("Jeans"));
        // The test never asked the first object for the Tank, so this compares a garment obtained
        // beside a cached figure with one built from the generated figure.
        AssertSameSurface(Garments.Build("Tank", figure), second.Garment("Tank"));
        Assert.DoesNotContain(_log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("Eyes")]
    [InlineData("Lids")]
    [InlineData("Brows")]
    public void A_face_part_read_from_the_cache_is_the_mesh_its_builder_makes(string name)
    {
        var built = name switch { "Eyes" => FaceParts.Eyes(), "Lids" => FaceParts.Lids(), _ => FaceParts.Brows() };
        // Run only for its side effect: it puts the part's file in the folder, so the next object
        // has something to read.
        _ = new GirlMeshes(_folder, _log).FacePart(name);

        var read = new GirlMeshes(_folder, _log).FacePart(name);

        Assert.True(_folder.FileExists(GirlMeshes.FacePartFile(name)));
        Assert.Equal(built.Name, read.Name);
        Assert.Equal(built.Vertices, read.Vertices);
        Assert.Equal(built.Normals, read.Normals);
        Assert.Equal(built.Uvs, read.Uvs);
        Assert.Equal(built.Colors, read.Colors);
        Assert.Equal(built.BoneWeights, read.BoneWeights);
        Assert.Equal(built.BindPoses, read.BindPoses);
        Assert.Equal(built.SubMeshCount, read.SubMeshCount);
        // Triangles are stored per submesh. The counts were compared just above, so the indices
        // used here exist in both meshes.
        Assert.All(Enumerable.Range(0, built.SubMeshCount), s => Assert.Equal(built.GetTriangles(s), read.GetTriangles(s)));
        Assert.Equal(built.Bounds, read.Bounds);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("one byte changed")]
    [InlineData("a garment's file")]
    public void A_damaged_or_foreign_figure_file_is_generated_again_and_replaced(string damage)
    {
        var meshes = new GirlMeshes(_folder, _log);
        _ = meshes.Figure;
        _ = meshes.Garment("Shorts");
        var good = _folder.ReadAllBytes(GirlMeshes.FigureFile)!;
        byte[] bad = damage switch
        {
            "empty" => [],
            "cut short" => good[..(good.Length / 2)],
            "one byte changed" => [.. good[..100], (byte)(good[100] ^ 0x10), .. good[101..]],
            _ => _folder.ReadAllBytes(GirlMeshes.GarmentFile("Shorts"))!,
        };
        _folder.WriteAllBytes(GirlMeshes.FigureFile, bad);

        var again = new GirlMeshes(_folder, _log).Figure;

        // Getting the shared surface back proves that the bad file was rejected and the figure
        // generated, not read.
        Assert.Same(FigureMesh.Surface, again);
        Assert.Contains(_log.Entries, static e => e.Level == LogLevel.Warning && e.Text.Contains("unusable", StringComparison.Ordinal));
        // Byte equality also requires generating and writing the figure to be repeatable: the same
        // mesh must give the same file.
        Assert.Equal(good, _folder.ReadAllBytes(GirlMeshes.FigureFile));
    }

    [Fact]
    public void Meshes_loaded_ahead_on_a_worker_are_the_ones_read_on_demand()
    {
        _ = new GirlMeshes(_folder, _log).Garment("Skirt");
        var ahead = new GirlMeshes(_folder, _log);

        ahead.LoadAhead();

        // A third object loads for itself, so the comparisons below set contents from two separate
        // loads against each other.
        var onDemand = new GirlMeshes(_folder, _log);
        AssertSameSurface(onDemand.Garment("Skirt"), ahead.Garment("Skirt"));
        AssertSameSurface(onDemand.Figure.Data, ahead.Figure.Data);
        Assert.Equal(onDemand.FacePart("Eyes").Vertices, ahead.FacePart("Eyes").Vertices);
        Assert.True(_folder.FileExists(GirlMeshes.FacePartFile("Eyes")));
        Assert.DoesNotContain(_log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Without_a_data_folder_the_meshes_are_generated_in_memory()
    {
        var meshes = new GirlMeshes(null, _log);

        Assert.Same(FigureMesh.Surface, meshes.Figure);
        // With no file to fall back on, the garment must be kept in memory: a second request
        // returns the same object.
        Assert.Same(meshes.Garment("Crop"), meshes.Garment("Crop"));
    }

    public void Dispose() => _folder.Dispose();

    private static void AssertSameSurface(SurfaceData expected, SurfaceData actual)
    {
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Uvs, actual.Uvs);
        Assert.Equal(expected.Weights, actual.Weights);
        Assert.Equal(expected.Submeshes, actual.Submeshes);
    }
}
