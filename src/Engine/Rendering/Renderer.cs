using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of the components that draw a mesh with materials, one material per submesh slot. Shared materials are
/// assets used as they are; <see cref="Materials"/> and <see cref="Material"/> first replace each slot by a
/// private copy of this renderer (once per material; Instantiate does not copy them — the clone makes its own
/// when asked). A renderer is drawn while it is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Renderer : Behaviour
{
    private readonly HashSet<Material> _instances = [];
    private Material?[] _materials = [];

    /// <summary>The slots' materials as stored, without copying them (what a backend draws with).</summary>
    public IReadOnlyList<Material?> MaterialSlots => _materials;

    /// <summary>The slots' materials (a copy of the array); setting it assigns them as they are.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = value is null ? [] : [.. value];
    }

    /// <summary>Slot 0's material as stored.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value);
    }

    /// <summary>The slots' materials, each made this renderer's own copy on first access; setting assigns them as they are.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++)
            {
                Instantiate(i);
            }

            return [.. _materials];
        }

        set => SharedMaterials = value;
    }

    /// <summary>Slot 0's material, made this renderer's own copy on first access; setting assigns it as it is.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? Instantiate(0) : null;
        set => SetSlot(0, value);
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>True while the renderer is drawn: enabled, alive and active in the hierarchy.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>The object's layer, matched against the camera's culling mask.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Box around what the renderer draws, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Model matrix the mesh is drawn with (row-vector: world = vertex * matrix).</summary>
    public virtual Matrix4x4 LocalToWorld => Transform.LocalToWorldMatrix;

    protected internal override void OnEnable() => World.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => World.GetSystem<RenderRegistry>().Remove(this);

    protected internal override void OnCloned(Component original)
    {
        // The clone shares the original's copies until it asks for its own.
        _instances.Clear();
    }

    private void SetSlot(int slot, Material? material)
    {
        if (_materials.Length <= slot)
        {
            Array.Resize(ref _materials, slot + 1);
        }

        _materials[slot] = material;
    }

    private Material? Instantiate(int slot)
    {
        var m = _materials[slot];
        if (m is null || _instances.Contains(m))
        {
            return m;
        }

        var copy = new Material(m) { Name = m.Name + " (Instance)" };
        _instances.Add(copy);
        _materials[slot] = copy;
        return copy;
    }
}
