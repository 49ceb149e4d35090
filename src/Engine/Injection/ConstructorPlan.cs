/*
 * Reflects over a type's constructor once, then creates instances by resolving its parameters from
 * the container. Build checks the type and reduces each parameter to a binding key and a possible
 * fallback; DiContainer caches the result per type and calls Invoke for each new instance.
 * Resolving a parameter may create other bound values first, so Invoke calls can nest. Injecting
 * [Inject] members is left to the container.
 */
using System.Reflection;

namespace Engine.Injection;

/// <summary>The single public constructor of a type and how each of its parameters is resolved.</summary>
internal sealed class ConstructorPlan
{
    private readonly Type _type;
    private readonly ConstructorInfo _constructor;
    private readonly Parameter[] _parameters;

    private ConstructorPlan(Type type, ConstructorInfo constructor, Parameter[] parameters)
    {
        _type = type;
        _constructor = constructor;
        _parameters = parameters;
    }

    /// <exception cref="ArgumentException">The type cannot be created by the container.</exception>
    public static ConstructorPlan Build(Type type)
    {
        // BindSingle builds the plan while binding, so an unsuitable implementation type fails
        // there and not at the first resolve.
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
        {
            throw new ArgumentException(
                $"'{TypeNames.Friendly(type)}' cannot be created by the container: it is abstract, an interface or an open generic.",
                nameof(type));
        }

        // Non-public constructors are not counted: one public and one private constructor pass,
        // two public ones do not.
        var constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        if (constructors.Length != 1)
        {
            throw new ArgumentException(
                $"'{TypeNames.Friendly(type)}' needs exactly one public constructor to be created by the container; it has {constructors.Length}.",
                nameof(type));
        }

        var parameters = constructors[0].GetParameters().Select(Parameter.From).ToArray();
        return new ConstructorPlan(type, constructors[0], parameters);
    }

    public object Invoke(DiContainer container)
    {
        var arguments = new object?[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            var parameter = _parameters[i];
            // False means only that nothing is bound. A bound value that fails to create throws
            // from here, so a fallback never hides that failure.
            if (container.TryGet(parameter.Key, out var value))
            {
                arguments[i] = value;
            }
            else if (parameter.HasFallback)
            {
                // Null stands for default(T) of a value-type parameter as well.
                arguments[i] = parameter.Fallback;
            }
            else
            {
                throw new ResolutionException(
                    $"No binding for {parameter.Key.Describe()} (needed by constructor parameter '{parameter.Name}' of '{TypeNames.Friendly(_type)}')",
                    parameter.Key.Contract,
                    parameter.Key.Id);
            }
        }

        // Without DoNotWrapExceptions, reflection would wrap a constructor's exception in
        // TargetInvocationException, and the message built in DiContainer.Produce would name the
        // wrapper instead of the cause.
        return _constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    /// <param name="HasFallback">False for a required parameter.</param>
    /// <param name="Fallback">Value used when nothing is bound: the declared default, or null for an optional one.</param>
    private sealed record Parameter(string Name, BindingKey Key, bool HasFallback, object? Fallback)
    {
        public static Parameter From(ParameterInfo info)
        {
            var inject = info.GetCustomAttribute<InjectAttribute>();
            var key = new BindingKey(info.ParameterType, inject?.Id);
            // A declared default is enough, even without [Inject]. For example, `int count = 5`
            // falls back to 5, while an int marked only Optional falls back to null, which the
            // invocation turns into 0.
            var hasFallback = info.HasDefaultValue || inject?.Optional == true;
            var fallback = info.HasDefaultValue ? info.DefaultValue : null;
            return new Parameter(info.Name ?? $"#{info.Position}", key, hasFallback, fallback);
        }
    }
}
