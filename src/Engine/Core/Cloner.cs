/*
 * Copies a GameObject tree in three passes that share one map from original to copy. CloneNode
 * walks the tree, creates the nodes and shallow component copies and fills the map; RemapFields
 * then rewrites the reference fields of those copies through Remap; OnCloned runs last. The first
 * two passes cannot be merged, because a component may refer to one that the walk reaches later,
 * and that copy must be in the map first.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copy of a hierarchy for Instantiate. Objects and components inside the copied hierarchy are remapped to
/// their copies wherever a field (or an array or list element) refers to them; references to anything outside
/// (assets, other objects, bones of another object) are kept. Arrays and lists are copied so clones never share
/// them; delegates bound to a copied component are rebound to its copy. Event subscriptions are run-time state of
/// the original and are not copied.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, CopiedField[]> FieldCache = new();

    public static Dictionary<EngineObject, EngineObject> Clone(World world, GameObject source)
    {
        // Compares by identity, so an Equals override cannot merge two originals into one entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        CloneNode(world, source, null, map, copies);
        foreach (var (original, copy) in copies)
        {
            RemapFields(copy, map);
        }

        // A separate loop, so a hook finds the fields of all copies remapped, not just its own.
        // Hooks also drop run-time state: an AudioSource copy still holds the original's voice in
        // _main until its OnCloned clears it.
        foreach (var (original, copy) in copies)
        {
            copy.OnCloned(original);
        }

        // The source itself is a key, so the root copy is found under it.
        return map;
    }

    private static GameObject CloneNode(
        World world,
        GameObject source,
        GameObject? parent,
        Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> copies)
    {
        // Built as a template so no callback runs until the whole copy is wired.
        var go = world.CreateTemplate(source.Name);
        go.Layer = source.Layer;
        go.Tag = source.Tag;
        // A new object starts with ActiveSelf true, so just the inactive case needs carrying over.
        // A template reads as inactive before and after, so the world is not notified.
        if (!source.ActiveSelf)
        {
            go.SetActive(false);
        }

        go.Transform.CopyLocalPose(source.Transform);
        map[source] = go;
        map[source.Transform] = go.Transform;
        if (parent is not null)
        {
            go.Transform.SetParentInternal(parent.Transform);
            parent.Transform.AddChildInternal(go.Transform);
        }

        foreach (var c in source.Components)
        {
            // The GameObject constructor already made a Transform and its pose was copied above;
            // cloning this one would give the node two.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var copy = (Component)c.CloneShallow();
            // Until this call the shallow copy still names the original's GameObject as its owner.
            copy.Attach(go);
            if (copy is Behaviour b)
            {
                // The shallow copy brought these over from the original; left set, they would
                // claim callbacks the copy has not had. Enabled is kept.
                b.Awoken = false;
                b.Started = false;
                b.EnableCalled = false;
                b.StartQueued = false;
            }

            // Bypasses AttachComponent, whose World.ComponentAdded call would announce the copy
            // before its fields are remapped.
            go.AddComponentInternal(copy);
            map[c] = copy;
            copies.Add((c, copy));
        }

        foreach (var child in source.Transform.Children)
        {
            // A destroyed child is left out together with everything below it.
            if (!child.GameObject.IsDestroyed)
            {
                CloneNode(world, child.GameObject, go, map, copies);
            }
        }

        return go;
    }

    private static void RemapFields(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            if (field.IsEvent)
            {
                field.Field.SetValue(copy, null);
                continue;
            }

            var value = field.Field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.Field.SetValue(copy, remapped);
            }
        }
    }

    private static object? Remap(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                // An object outside the copied tree is not in the map and stays as it is.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Array.Clone has already copied value-type elements, so they need no loop.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            var element = copy.GetValue(i);
                            if (element is EngineObject)
                            {
                                copy.SetValue(Remap(element, map), i);
                            }
                        }
                    }

                    return copy;
                }

            case IDictionary when IsGeneric(value, typeof(Dictionary<,>)):
            case IEnumerable when IsGeneric(value, typeof(HashSet<>)):
                // Makes a new container with the same entries; keys, values and items are not
                // remapped.
                return Activator.CreateInstance(value.GetType(), value);
            case IList list when IsGeneric(value, typeof(List<>)):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    // Order and nulls are kept: [inside, outside, null] becomes [copy of inside,
                    // outside, null].
                    foreach (var element in list)
                    {
                        copy.Add(element is EngineObject ? Remap(element, map) : element);
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Rebuilds the invocation list part by part, in order. A cloned component's method followed by
    /// a static one becomes the copy's method followed by the same static one, since a static
    /// method has no target to look up.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target is EngineObject eo && map.TryGetValue(eo, out var mapped)
                ? Delegate.CreateDelegate(part.GetType(), mapped, part.Method)
                : part;
            result = Delegate.Combine(result, target);
        }

        return result;
    }

    private static CopiedField[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<CopiedField>();
        // Walks up the base types because GetFields does not return a base type's private fields.
        // Stopping at Behaviour or Component keeps fields such as _gameObject, which Attach has
        // just set, out of the remapping.
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(Component); cur = cur.BaseType)
        {
            // A field-like event is stored in a field of the same name, which is how its
            // subscriptions are recognised.
            var events = cur.GetEvents(flags).Select(e => e.Name).ToHashSet();
            fields.AddRange(cur.GetFields(flags)
                .Where(f => !f.FieldType.IsValueType)
                .Select(f => new CopiedField(f, events.Contains(f.Name))));
        }

        return [.. fields];
    });

    private readonly record struct CopiedField(FieldInfo Field, bool IsEvent);
}
