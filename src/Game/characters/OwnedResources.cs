using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>Frees the materials, textures and render targets a component made for itself, at once.</summary>
public static class OwnedResources
{
    /// <summary>Destroys <paramref name="resource"/> (releasing a texture's pixels first); absent ones are skipped.</summary>
    public static void Free(World world, EngineObject? resource)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!resource.IsAlive())
        {
            return;
        }

        if (resource is Texture texture)
        {
            texture.Release();
        }

        world.DestroyImmediate(resource);
    }

    public static void FreeAll(World world, IEnumerable<EngineObject?> resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var resource in resources)
        {
            Free(world, resource);
        }
    }
}
