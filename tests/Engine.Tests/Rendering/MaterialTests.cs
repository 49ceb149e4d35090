/*
 * Checks who owns material data: copies made from a material, the properties a shader declares,
 * and the copies a renderer makes for itself. SharedMaterial reads or sets what a renderer
 * currently uses, while reading Material or Materials first replaces it with a copy that belongs
 * to that renderer. The last test covers the registry that lists renderers for drawing, which must
 * follow enabling, activation and destruction.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_copy_is_independent_of_its_source()
    {
        var texture = new Texture2D(1, 1);
        var source = new Material(ShaderNames.Toon) { Name = "Lace" };
        source.SetColor("_Color", Color.Red);
        source.SetTexture("_MainTex", texture);
        source.SetTextureScale("_MainTex", new Vector2(2, 3));
        source.IsTransparent = true;

        var copy = new Material(source);
        // Each kind of value is changed on the copy: colour, texture, scale, a new float and the
        // transparency flag. Storage shared with the source would show in one of the checks below.
        copy.SetColor("_Color", Color.Blue);
        copy.SetTexture("_MainTex", null);
        copy.SetTextureScale("_MainTex", Vector2.One);
        copy.SetFloat("_Gloss", 0.5f);
        // Read just before the last write to the copy, to show that this write does not bump the
        // source's version.
        var before = source.Version;
        copy.IsTransparent = false;

        Assert.Equal("Lace", copy.Name);
        Assert.Equal(ShaderNames.Toon, copy.ShaderName);
        Assert.Equal(Color.Red, source.Color);
        Assert.Same(texture, source.MainTexture);
        Assert.Equal(new Vector2(2, 3), source.MainTextureScale);
        Assert.False(source.HasProperty("_Gloss"));
        Assert.True(source.IsTransparent);
        Assert.Equal(before, source.Version);
    }

    [Fact]
    public void A_shader_declares_its_properties_on_a_new_material()
    {
        var toon = new Material(ShaderNames.Toon);

        // Nothing has been set on this material, so the properties and the white default colour
        // come from the shader's declaration.
        Assert.True(toon.HasProperty("_Color"));
        Assert.True(toon.HasProperty("_ShadowColor"));
        Assert.True(toon.HasProperty("_ShadowTex"));
        Assert.False(toon.HasProperty("_BlendTex"));
        Assert.Equal(Color.White, toon.Color);
        Assert.Equal(RenderQueue.Transparent, new Material(ShaderNames.Particle).RenderQueue);
    }

    [Fact]
    public void Renderer_materials_become_its_own_copies_once_and_leave_the_shared_assets_alone()
    {
        var shared = new Material(ShaderNames.Toon) { Name = "Skin" };
        var renderer = _scene.Create<MeshRenderer>("piece");
        // The empty slot checks that making copies keeps null entries and slot positions.
        renderer.SharedMaterials = [shared, null];

        // The first read makes the copy and puts it in the slot. Materials then has to reuse it,
        // or the red colour set here would be lost.
        var own = renderer.Material!;
        own.Color = Color.Red;
        var again = renderer.Materials;

        Assert.NotSame(shared, own);
        Assert.Same(own, again[0]);
        Assert.Null(again[1]);
        Assert.Same(own, renderer.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal("Skin (Instance)", own.Name);
    }

    [Fact]
    public void An_instantiated_renderer_makes_its_own_copies_only_when_asked()
    {
        var shared = new Material(ShaderNames.Toon);
        var renderer = _scene.Create<MeshRenderer>("piece");
        renderer.SharedMaterial = shared;
        var originalOwn = renderer.Material;

        var clone = _scene.World.Instantiate(renderer);

        // The clone starts with the original's own copy but treats it as shared, so reading
        // Material on the clone must make another. Otherwise recolouring one object would recolour
        // both.
        Assert.Same(originalOwn, clone.SharedMaterial);
        var cloneOwn = clone.Material;
        Assert.NotSame(originalOwn, cloneOwn);
        Assert.Same(originalOwn, renderer.Material);
    }

    [Fact]
    public void Renderers_are_listed_for_drawing_only_while_enabled_and_active()
    {
        var parent = _scene.Node("rig");
        var renderer = _scene.Create<SkinnedMeshRenderer>("body", parent);
        var registry = _scene.World.GetSystem<RenderRegistry>();

        Assert.Contains(renderer, registry.Renderers);
        // No frame is stepped between these changes and the checks, so the registry has to be up
        // to date at once.
        parent.GameObject.SetActive(false);
        Assert.DoesNotContain(renderer, registry.Renderers);
        parent.GameObject.SetActive(true);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, registry.Renderers);
        // Enabled again first, so that its absence below can only come from the destruction.
        renderer.Enabled = true;
        _scene.World.Destroy(renderer.GameObject);
        _scene.Step();
        Assert.DoesNotContain(renderer, registry.Renderers);
    }
}
