/*
 * Creates the objects a set is assembled from and hands each one back for further setup. Positions
 * and angles are local to the parent, and Root is the helper that decides between a template and a
 * child. The Mesh form taking a shape callback builds the mesh and passes it to the other form,
 * which places the object through Empty and adds the renderer. The class keeps no state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>Small helpers the set builders share: root objects, mesh objects, colliders and lights.</summary>
internal static class SetObjects
{
    /// <summary>A template when <paramref name="parent"/> is null, otherwise a child of it.</summary>
    public static GameObject Root(World world, string name, Transform? parent) =>
        parent is null ? world.CreateTemplate(name) : world.CreateObject(name, parent);

    public static GameObject Empty(World world, string name, Transform parent, Vector3 localPosition)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>An object drawing the mesh made by <paramref name="shape"/> with <paramref name="materials"/> (one per submesh).</summary>
    public static GameObject Mesh(World world, string name, Transform parent, Vector3 localPosition, Action<MeshBuilder> shape, params Material[] materials)
    {
        var builder = new MeshBuilder();
        // The callback must add all its geometry before Build runs; a fresh builder per call keeps
        // shapes from mixing.
        shape(builder);
        return Mesh(world, name, parent, localPosition, builder.Build(name), materials);
    }

    public static GameObject Mesh(World world, string name, Transform parent, Vector3 localPosition, Mesh mesh, params Material[] materials)
    {
        var go = Empty(world, name, parent, localPosition);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = materials;
        return go;
    }

    public static BoxCollider Box(GameObject go, Vector3 centre, Vector3 size, bool trigger, int layer)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = trigger;
        // The layer belongs to the whole object, not to this collider, so a second box on the same
        // object would replace the first one's layer too.
        go.Layer = layer;
        return box;
    }

    public static GameObject DirectionalLight(World world, string name, Transform parent, Vector3 eulerDegrees, Engine.Mathematics.Color color, float intensity)
    {
        var go = world.CreateObject(name, parent);
        // Only the rotation is set, because a directional light shines the same way wherever it
        // stands.
        go.Transform.LocalEulerAngles = eulerDegrees;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = intensity;
        return go;
    }
}
