/*
 * Fills a world with the gallery's 3D scene, all of it generated in code. Build places the camera
 * and lights first, then the sky, floor and shapes, their fake shadows and the particles, and adds
 * a ring of extra geometry for the benchmark. Shapes go through AddShape with a material from Toon
 * or Unlit, while the stalk and the sparkles set up their own components. Nothing is returned:
 * motion comes from components left on the objects, such as Spinner, Bobber and Bender.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The 3D half of the gallery: a toon-lit stage of generated shapes on a round floor, a skinned stalk that bends,
/// a spinning torus and drifting sparkles, seen by one camera with a warm main light and a cool fill light.
/// </summary>
internal static class GalleryStage
{
    public static void Build(World world, GalleryDetail detail)
    {
        var cameraObject = world.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // Aimed below the stage so the shapes sit in the upper half of the portrait screen, between the title
        // card and the widget card.
        cameraObject.Transform.Position = new Vector3(0f, 4.9f, -12.4f);
        cameraObject.Transform.LookAt(new Vector3(0f, -0.75f, 0.6f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 46f;
        camera.ClearColor = Palette.Sky;

        AddLight(world, "Sun", new Vector3(42f, 58f, 0f), new Color(1f, 0.97f, 0.92f), 1f);
        AddLight(world, "Fill", new Vector3(20f, -120f, 0f), new Color(0.72f, 0.8f, 1f), 0.3f);

        // The camera stands about 13 units from the dome's centre, well inside its radius of 60,
        // so it sees the inner faces. Drawing both sides shows them whichever way the triangles
        // wind.
        var dome = AddShape(world, "Sky", Primitives.Dome(60f, Palette.SkyTop, Palette.Sky), Unlit(Color.White), Vector3.Zero);
        dome.GetComponent<MeshRenderer>()!.SharedMaterial!.DoubleSided = true;

        var dots = Textures.Dots(128, 4, new Color(1f, 0.86f, 0.92f));
        var stripes = Textures.Stripes(128, 6, new Color(1f, 0.9f, 0.84f));

        AddShape(world, "Floor", Primitives.Floor(4.3f, 72), Toon(Palette.FloorLit, Palette.FloorShadow), Vector3.Zero);

        // Resting shapes are placed by half their height, since the floor lies at y 0: this box is
        // 1.3 high and sits at 0.65, and the sphere of radius 0.75 sits at 0.75.
        var box = AddShape(world, "Rounded box", Primitives.RoundedBox(new Vector3(1.3f), 0.28f, 12), Toon(Palette.PeachLit, Palette.PeachShadow, stripes), new Vector3(-1.65f, 0.65f, 0.7f));
        box.Transform.EulerAngles = new Vector3(0f, 24f, 0f);

        var sphere = AddShape(world, "Sphere", Primitives.Sphere(0.75f, 32, 48), Toon(Palette.PinkLit, Palette.PinkShadow, dots), new Vector3(1.55f, 0.75f, 0.9f));
        sphere.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, -20f, 0f);

        var torus = AddShape(world, "Torus", Primitives.Torus(0.62f, 0.22f, 48, 24), Toon(Palette.LavenderLit, Palette.LavenderShadow), new Vector3(0.05f, 2.05f, 1.7f));
        torus.Transform.EulerAngles = new Vector3(70f, 0f, 0f);
        torus.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 0f, 45f);
        torus.AddComponent<Bobber>().Height = 0.12f;

        AddBead(world, "Blue bead", Palette.SkyBlueLit, Palette.SkyBlueShadow, new Vector3(-0.9f, 0.28f, -0.9f), 0f);
        // The second bead gets a different phase so that the two do not bob in step.
        AddBead(world, "Gold bead", Palette.ButterLit, Palette.ButterShadow, new Vector3(0.95f, 0.28f, -1.1f), 1.7f);

        AddStalk(world, new Vector3(0f, 0f, 0.35f));
        // These positions repeat the x and z of the box, sphere, stalk, two beads and torus, in
        // that order, with y at floor level. The discs are separate objects that do not follow the
        // shapes, so moving a shape means changing its entry here too.
        AddBlobShadows(world, [(new Vector3(-1.65f, 0f, 0.7f), 2.3f), (new Vector3(1.55f, 0f, 0.9f), 1.9f), (new Vector3(0f, 0f, 0.35f), 1f),
            (new Vector3(-0.9f, 0f, -0.9f), 0.8f), (new Vector3(0.95f, 0f, -1.1f), 0.8f), (new Vector3(0.05f, 0f, 1.7f), 1.2f)]);
        AddSparkles(world);

        // The detail level changes only this step; the rest of the stage is the same for both
        // values.
        if (detail == GalleryDetail.Benchmark)
        {
            AddRing(world);
        }
    }

    /// <summary>
    /// Makes a new material on each call, so one shape can be recoloured without touching another.
    /// A pattern goes into both the lit and the shadow slot, so it carries on across the shaded
    /// side; without one, the texture slots keep their defaults.
    /// </summary>
    private static Material Toon(Color lit, Color shadow, Texture2D? pattern = null)
    {
        var m = new Material(ShaderNames.Toon);
        m.SetColor(Material.ColorProperty, lit);
        m.SetColor(Material.ShadowColorProperty, shadow);
        if (pattern is not null)
        {
            m.SetTexture(Material.MainTextureProperty, pattern);
            m.SetTexture(Material.ShadowTextureProperty, pattern);
            m.SetTextureScale(Material.MainTextureProperty, new Vector2(2f, 2f));
        }

        return m;
    }

    private static Material Unlit(Color color)
    {
        var m = new Material(ShaderNames.Unlit);
        m.SetColor(Material.ColorProperty, color);
        return m;
    }

    // Soft dark discs on the floor under the shapes; they ground the shapes without a shadow map.
    private static void AddBlobShadows(World world, (Vector3 Position, float Size)[] blobs)
    {
        // One material and one quad serve all the discs, so a change to either shows on each of
        // them. The alpha of 0.55 needs the transparent flag below to blend with the floor.
        var material = Unlit(Palette.FloorShadow with { A = 0.55f });
        material.SetTexture(Material.MainTextureProperty, Textures.Glow(64));
        material.IsTransparent = true;
        var quad = Primitives.FlatQuad(1f);
        foreach (var (position, size) in blobs)
        {
            // The lift of 0.01 keeps the disc from flickering against the floor in the same plane.
            // The unit quad is then scaled in x and z, so a size of 2.3 gives a disc 2.3 units
            // across.
            var blob = AddShape(world, "Blob shadow", quad, material, position + new Vector3(0f, 0.01f, 0f));
            blob.Transform.LocalScale = new Vector3(size, 1f, size);
        }
    }

    private static void AddLight(World world, string name, Vector3 euler, Color color, float intensity)
    {
        var go = world.CreateObject(name);
        go.Transform.EulerAngles = euler;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }

    /// <summary>
    /// The position is local to the parent, which makes it a world position when no parent is
    /// given. Mesh and material are assigned as shared, so callers may pass the same ones to
    /// several shapes.
    /// </summary>
    private static GameObject AddShape(World world, string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }

    private static void AddBead(World world, string name, Color lit, Color shadow, Vector3 position, float phase)
    {
        var bead = AddShape(world, name, Primitives.Sphere(0.28f, 16, 24), Toon(lit, shadow), position);
        var bob = bead.AddComponent<Bobber>();
        bob.Phase = phase;
        bob.Height = 0.08f;
    }

    // A tube skinned to a chain of bones that a Bender sways.
    private static void AddStalk(World world, Vector3 position)
    {
        // Both constants shape the bone chain and the tube, which must agree for the skin to fit.
        // Joints stand 1.9 / 6, about 0.32, apart, so the last one is at about 1.58 and the tube
        // runs on above it to 1.9.
        const int BoneCount = 6;
        const float Height = 1.9f;
        var root = world.CreateObject("Stalk");
        root.Transform.LocalPosition = position;
        var bones = new Transform[BoneCount];
        var parent = root.Transform;
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = world.CreateObject($"Bone {i}", parent);
            bone.Transform.LocalPosition = i == 0 ? Vector3.Zero : new Vector3(0f, Height / BoneCount, 0f);
            bones[i] = bone.Transform;
            // Each bone becomes the parent of the next, so turning one carries all the bones above
            // it and the bend adds up towards the tip.
            parent = bone.Transform;
        }

        // Bind poses take the tube's own space to each bone's; the tube's object sits at the chain's root.
        var mesh = Primitives.SkinnedTube(0.26f, Height, BoneCount, 18, 24);
        var skinObject = world.CreateObject("Stalk skin", root.Transform);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = bones;
        skin.RootBone = bones[0];
        skin.SharedMaterial = Toon(Palette.ButterLit, Palette.ButterShadow);

        var bender = root.AddComponent<Bender>();
        // The bender gets the same transforms as the skin, so the bones it turns are the ones that
        // deform the tube.
        bender.Bones = bones;
    }

    private static void AddSparkles(World world)
    {
        var go = world.CreateObject("Sparkles");
        go.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.6f);
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // Settings come before the Emit call at the end, so the first burst is made with them.
        var particles = go.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 2.6f;
        particles.ShapeAngle = 10f;
        particles.StartSpeed = new FloatRange(0.25f, 0.6f);
        particles.StartLifetime = new FloatRange(2.2f, 3.4f);
        particles.StartSize = new FloatRange(0.07f, 0.16f);
        particles.StartColor = new ColorRange(new Color(1f, 0.85f, 0.55f), new Color(1f, 0.7f, 0.85f));
        // Alpha rises from zero over the first fifth of a particle's life and falls back to zero
        // at its end, so sparkles neither pop in nor vanish abruptly.
        particles.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
        particles.EmissionRate = 28f;
        // The cap leaves headroom: 28 a second living at most 3.4 seconds is about 95 particles,
        // and the opening burst of 60 brings that to about 155.
        particles.MaxParticles = 200;
        // A fixed seed repeats the same random sequence from run to run.
        particles.RandomSeed = 7;
        var material = new Material(ShaderNames.Particle);
        material.SetTexture(Material.MainTextureProperty, Textures.Glow(64));
        particles.Material = material;
        particles.SimulationSpace = ParticleSimulationSpace.World;

        // Start with the air already full instead of an empty first second.
        particles.Emit(60);
    }

    // The benchmark's extra load: a ring of detailed beads and boxes around the stage.
    private static void AddRing(World world)
    {
        var ring = world.CreateObject("Ring");
        // The shapes are children of this object, so one spinner carries them all around the
        // stage, a full turn taking 45 seconds.
        ring.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 8f, 0f);
        const int Count = 13;
        // Two meshes are shared by the whole ring, yet each object is still drawn with its full
        // triangle count, which is the load wanted here.
        var sphere = Primitives.Sphere(0.34f, 32, 48);
        var box = Primitives.RoundedBox(new Vector3(0.55f), 0.14f, 16);
        for (var i = 0; i < Count; i++)
        {
            // The cast avoids integer division, which would give 0 for every index. Index 1 lies
            // at about 27.7 degrees, or x 3.19 and z 1.67, and the radius of 3.6 keeps the shapes
            // within the floor's 4.3.
            var angle = i / (float)Count * MathF.Tau;
            var position = new Vector3(MathF.Cos(angle) * 3.6f, 0.45f, MathF.Sin(angle) * 3.6f);
            // Even indices give seven spheres and odd ones six boxes; as the count is odd, the
            // last and first shapes are neighbouring spheres.
            var (mesh, lit, shadow) = (i % 2) == 0
                ? (sphere, Palette.SkyBlueLit, Palette.SkyBlueShadow)
                : (box, Palette.LavenderLit, Palette.LavenderShadow);
            AddShape(world, $"Ring {i}", mesh, Toon(lit, shadow), position, ring.Transform);
        }
    }
}
