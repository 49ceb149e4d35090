using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// The girl as she stood when she was built: every object of her hierarchy with its parent, place, turn, scale,
/// active flag and layer, every behaviour's enabled flag, every renderer's material slots and the version of every
/// material she owns. <see cref="Restore"/> puts all of that back and removes what a level hung on her (the bra,
/// its copies and decorations), so she can be kept from one level to the next instead of built again.
/// </summary>
internal sealed class GirlSnapshot
{
    private readonly GameObject _root;
    private readonly List<Part> _parts = [];
    private readonly HashSet<GameObject> _own = [];
    private readonly List<(Behaviour Behaviour, bool Enabled)> _behaviours = [];
    private readonly List<(Renderer Renderer, Material?[] Slots)> _slots = [];
    private readonly List<(Material Material, int Version)> _materials = [];

    private GirlSnapshot(GameObject root) => _root = root;

    public static GirlSnapshot Take(CharacterInfo girl)
    {
        ArgumentNullException.ThrowIfNull(girl);
        var snapshot = new GirlSnapshot(girl.GameObject);
        snapshot.Add(girl.Transform);
        snapshot.Remember(girl.CachedMaterials);
        return snapshot;
    }

    /// <summary>
    /// Puts the girl back as she was built. False, with nothing changed, when a part of her is gone or one of her
    /// materials was edited: she must then be built again.
    /// </summary>
    public bool Restore(CharacterInfo girl)
    {
        ArgumentNullException.ThrowIfNull(girl);
        if (girl.GameObject != _root || _parts.Any(static p => !p.Transform.IsAlive())
            || _materials.Any(static m => !m.Material.IsAlive() || m.Material.Version != m.Version))
        {
            return false;
        }

        RemoveForeign(_root.Transform);
        foreach (var part in _parts)
        {
            var t = part.Transform;
            if (t.Parent != part.Parent)
            {
                t.SetParent(part.Parent, false);
            }

            t.LocalPosition = part.Position;
            t.LocalRotation = part.Rotation;
            t.LocalScale = part.Scale;
            t.GameObject.Layer = part.Layer;
        }

        // Flags after places, children before parents: nothing wakes up half placed.
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            _parts[i].Transform.GameObject.SetActive(_parts[i].Active);
        }

        foreach (var (behaviour, enabled) in _behaviours)
        {
            behaviour.Enabled = enabled;
        }

        foreach (var (renderer, slots) in _slots)
        {
            renderer.SharedMaterials = [.. slots];
        }

        return true;
    }

    /// <summary>Takes the current versions of <paramref name="materials"/> as their built state (after the girl re-tinted them).</summary>
    public void Remember(IEnumerable<Material> materials)
    {
        var set = materials.ToHashSet();
        _materials.RemoveAll(m => set.Contains(m.Material));
        _materials.AddRange(set.Select(static m => (m, m.Version)));
    }

    private void Add(Transform t)
    {
        var go = t.GameObject;
        _own.Add(go);
        _parts.Add(new Part(t, t.Parent, t.LocalPosition, t.LocalRotation, t.LocalScale, go.ActiveSelf, go.Layer));
        foreach (var component in go.Components)
        {
            if (component is Renderer renderer)
            {
                _slots.Add((renderer, [.. renderer.SharedMaterials]));
            }

            if (component is Behaviour behaviour)
            {
                _behaviours.Add((behaviour, behaviour.Enabled));
            }
        }

        foreach (var child in t.Children)
        {
            Add(child);
        }
    }

    private void RemoveForeign(Transform t)
    {
        foreach (var child in t.Children.ToArray())
        {
            if (_own.Contains(child.GameObject))
            {
                RemoveForeign(child);
                continue;
            }

            child.GameObject.SetActive(false);
            child.SetParent(null, true);
            t.GameObject.World.Destroy(child.GameObject);
        }
    }

    private readonly record struct Part(Transform Transform, Transform? Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active, int Layer);
}
