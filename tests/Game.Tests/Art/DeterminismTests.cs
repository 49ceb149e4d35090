/*
 * Guards the rule that generated art depends on its seed alone. Fabrics, walls, a registered
 * texture and a garment mesh are each produced twice from equal input and compared, the pictures
 * through a SHA-256 hash of their pixels and the mesh array by array. An unseeded random source in
 * a painter would show up here as two differing results.
 */
using System.Security.Cryptography;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Garments;
using LacePress.Art.Textures;

namespace Game.Tests.Art;

public sealed class DeterminismTests
{
    [Theory]
    [InlineData("Leopard")]
    [InlineData("Floral")]
    [InlineData("Velvet")]
    public void A_fabric_from_the_same_seed_has_the_same_pixels(string kind)
    {
        Assert.Equal(Hash(FabricPatterns.Paint(kind, 11)), Hash(FabricPatterns.Paint(kind, 11)));
        // Seeds 11 and 12 must differ, or a painter that ignored its seed would pass the line
        // above.
        Assert.NotEqual(Hash(FabricPatterns.Paint(kind, 11)), Hash(FabricPatterns.Paint(kind, 12)));
    }

    [Theory]
    [InlineData("Bokeh")]
    [InlineData("Marble")]
    public void A_wall_from_the_same_seed_has_the_same_pixels(string name) =>
        Assert.Equal(Hash(WallPainter.Paint(name, 5)), Hash(WallPainter.Paint(name, 5)));

    [Fact]
    public void Two_worlds_with_the_same_seed_get_the_same_art()
    {
        static string Of(int seed)
        {
            // The world's own seed stays at 9 and only the art seed varies, so a difference
            // between two results comes from the art seed.
            using var world = new World(seed: 9);
            GameArt.Register(world, cache: null, seed);
            return Hash(world.Assets.Load<Texture2D>("Textures/Fabrics/Sequin")!);
        }

        Assert.Equal(Of(ArtSeed.Default), Of(ArtSeed.Default));
        Assert.NotEqual(Of(ArtSeed.Default), Of(77));
    }

    [Fact]
    public void A_garment_mesh_is_the_same_every_time_it_is_built()
    {
        var design = BraDesigns.All.Single(d => d.Name == "Sports");
        var a = GarmentFactory.BuildMesh(design);
        var b = GarmentFactory.BuildMesh(design);

        Assert.Equal(a.Vertices, b.Vertices);
        Assert.Equal(a.Triangles, b.Triangles);
        Assert.Equal(a.BoneWeights, b.BoneWeights);
    }

    private static string Hash(PixelCanvas canvas) => Hash(canvas.ToTexture("hash"));

    /// <summary>
    /// Covers the pixel data only; the texture's name and size do not enter the hash.
    /// </summary>
    private static string Hash(Texture2D texture) => Convert.ToHexString(SHA256.HashData(texture.Pixels));
}
