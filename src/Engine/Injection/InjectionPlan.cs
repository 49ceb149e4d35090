/*
 * Finds the [Inject] fields and properties of a type by reflection and pairs each with a binding
 * key and a setter delegate. Build walks from the topmost base class down to the type itself,
 * taking fields before properties in each class. DiContainer.Inject caches the plan under the
 * target's runtime type, then goes through Members in order, resolving each key and passing the
 * value to Set.
 */
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>The [Inject] members of one concrete type, base-class members first; built once per type.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly limits each query to one class. Together with the walk over base types this
    /// reaches private base members, which a query on the derived type would leave out, and lists
    /// inherited ones only once.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private InjectionPlan(InjectedMember[] members)
    {
        Members = members;
    }

    public InjectedMember[] Members { get; }

    /// <summary>Collects the members; unusable ones (a property without setter, an indexer) are logged once and skipped.</summary>
    public static InjectionPlan Build(Type type, Log log)
    {
        var chain = new List<Type>();
        // Collects from the type upwards, so for B deriving from A the list is B, A until Reverse
        // makes it A, B.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            chain.Add(current);
        }

        chain.Reverse();
        var members = new List<InjectedMember>();
        // Holds the root definition of each setter accepted so far. Base classes are visited
        // first, so when an override is marked again, the base declaration's id and Optional flag
        // win.
        var seenSetters = new HashSet<MethodInfo>();
        foreach (var declaring in chain)
        {
            foreach (var field in declaring.GetFields(DeclaredInstance))
            {
                if (field.GetCustomAttribute<InjectAttribute>(inherit: false) is { } inject)
                {
                    members.Add(new InjectedMember(MemberName(field), new BindingKey(field.FieldType, inject.Id), inject.Optional, field.SetValue));
                }
            }

            foreach (var property in declaring.GetProperties(DeclaredInstance))
            {
                // An override without its own attribute is skipped here, but a marked base
                // property still reaches it, because its setter is called virtually.
                if (property.GetCustomAttribute<InjectAttribute>(inherit: false) is not { } inject)
                {
                    continue;
                }

                var setter = property.SetMethod;
                if (setter is null || property.GetIndexParameters().Length > 0)
                {
                    log.Error($"[Inject] on '{TypeNames.Friendly(declaring)}.{property.Name}' is ignored: only settable, non-indexed properties can be injected (use a setter or [field: Inject]).");
                    continue;
                }

                // An override marked again would otherwise be set twice through the same virtual slot.
                if (!seenSetters.Add(setter.GetBaseDefinition()))
                {
                    continue;
                }

                // An exception thrown by the setter arrives unwrapped in DiContainer.Inject, which
                // logs it and goes on to the next member.
                members.Add(new InjectedMember(
                    property.Name,
                    new BindingKey(property.PropertyType, inject.Id),
                    inject.Optional,
                    (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null)));
            }
        }

        return new InjectionPlan([.. members]);
    }

    /// <summary>A [field: Inject] auto-property's backing field is reported under the property's name.</summary>
    private static string MemberName(FieldInfo field)
    {
        const string BackingSuffix = ">k__BackingField";
        var name = field.Name;
        // `<Score>k__BackingField` becomes `Score`; other field names are returned unchanged.
        return name.StartsWith('<') && name.EndsWith(BackingSuffix, StringComparison.Ordinal)
            ? name[1..^BackingSuffix.Length]
            : name;
    }
}

/// <summary>
/// Set receives the target on each call, so one cached entry serves every instance of the type.
/// </summary>
internal sealed record InjectedMember(string Name, BindingKey Key, bool Optional, Action<object, object?> Set);
