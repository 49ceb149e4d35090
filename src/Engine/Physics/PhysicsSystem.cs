using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// The world's colliders: ray casts against them, and trigger contacts checked every fixed step.
/// Get it with <c>world.GetSystem&lt;PhysicsSystem&gt;()</c>. Colliders join while enabled and active in the hierarchy.
/// Nothing is simulated: objects are moved by code and tweens, and the boxes follow their transforms.
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    private readonly List<Collider> _colliders = [];
    private TriggerContacts? _contacts;

    /// <summary>The colliders taking part in physics now.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>, triggers included.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        var found = false;
        hit = default;
        foreach (var collider in _colliders)
        {
            if (TryHit(collider, ray, maxDistance, layerMask, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first, triggers included.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in _colliders)
        {
            if (TryHit(collider, ray, maxDistance, layerMask, out var hit))
            {
                hits.Add(hit);
            }
        }

        // Stable, so equal distances keep the colliders' order.
        return [.. hits.OrderBy(static h => h.Distance)];
    }

    internal void Add(Collider collider)
    {
        if (collider.SystemIndex >= 0)
        {
            return;
        }

        collider.SystemIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        var index = collider.SystemIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[index] = last;
        last.SystemIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.SystemIndex = -1;
    }

    protected internal override void OnFixedStep()
    {
        _contacts ??= new TriggerContacts(World.Log);
        _contacts.Step(_colliders);
    }

    protected internal override void OnTeardown()
    {
        foreach (var collider in _colliders)
        {
            collider.SystemIndex = -1;
        }

        _colliders.Clear();
        _contacts?.Clear();
    }

    private static bool TryHit(Collider collider, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (LayerMask.Includes(layerMask, collider.Layer) &&
            collider.WorldBox.Raycast(ray.Origin, ray.Direction, out var distance, out var normal) &&
            distance <= maxDistance)
        {
            hit = new RaycastHit(ray.GetPoint(distance), normal, distance, collider);
            return true;
        }

        hit = default;
        return false;
    }
}
