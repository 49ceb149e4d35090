using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>
/// The project-wide dependency-injection container: one per world, main thread only.
/// Bindings are keyed by (contract type, id); the id is ordinal and case-sensitive, and a binding without id is a
/// key of its own (an id never falls back to it). Binding a key again replaces what was bound under it.
/// The container binds itself as <see cref="DiContainer"/> without id.
/// </summary>
public sealed class DiContainer
{
    private readonly Dictionary<BindingKey, Binding> _bindings = [];
    private readonly Dictionary<Type, InjectionPlan> _injectionPlans = [];
    private readonly Dictionary<Type, ConstructorPlan> _constructorPlans = [];
    private readonly List<BindingKey> _producing = [];
    private long _nextOrder;

    public DiContainer(Log? log = null)
    {
        Log = log ?? new Log();
        BindInstance(this);
    }

    /// <summary>Where injection problems are reported.</summary>
    public Log Log { get; }

    public void BindInstance<T>(T instance, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _bindings[new BindingKey(typeof(T), id)] = new InstanceBinding(_nextOrder++, instance);
    }

    /// <summary>Binds <paramref name="instance"/> under a contract known only at run time (e.g. a value's own type).</summary>
    public void BindInstance(Type contract, object instance, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        ArgumentNullException.ThrowIfNull(instance);
        if (!contract.IsInstanceOfType(instance))
        {
            throw new ArgumentException(
                $"A '{TypeNames.Friendly(instance.GetType())}' cannot be bound as '{TypeNames.Friendly(contract)}'.",
                nameof(instance));
        }

        _bindings[new BindingKey(contract, id)] = new InstanceBinding(_nextOrder++, instance);
    }

    /// <summary>
    /// One cached <typeparamref name="TImpl"/>, created on first resolve through its single public constructor
    /// (parameters resolved from the container, optionally marked with [Inject]) and then member-injected.
    /// </summary>
    /// <exception cref="ArgumentException"><typeparamref name="TImpl"/> has no single public constructor or is abstract.</exception>
    public void BindSingle<TContract, TImpl>(string? id = null)
        where TImpl : class, TContract
    {
        var plan = ConstructorPlanFor(typeof(TImpl));
        _bindings[new BindingKey(typeof(TContract), id)] = new SingleBinding(_nextOrder++, plan.Invoke, injectMembers: true);
    }

    /// <summary>One cached instance made by <paramref name="factory"/> on first resolve; the factory injects what it needs itself.</summary>
    public void BindSingle<T>(Func<DiContainer, T> factory, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _bindings[new BindingKey(typeof(T), id)] = new SingleBinding(_nextOrder++, c => factory(c), injectMembers: false);
    }

    /// <summary>A new value from <paramref name="factory"/> on every resolve.</summary>
    public void BindTransient<T>(Func<DiContainer, T> factory, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _bindings[new BindingKey(typeof(T), id)] = new TransientBinding(_nextOrder++, c => factory(c));
    }

    public bool HasBinding<T>(string? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type contract, string? id = null) => _bindings.ContainsKey(new BindingKey(contract, id));

    /// <summary>Removes the binding; false when nothing was bound under the key.</summary>
    public bool Unbind<T>(string? id = null) => Unbind(typeof(T), id);

    public bool Unbind(Type contract, string? id = null) => _bindings.Remove(new BindingKey(contract, id));

    /// <exception cref="ResolutionException">Nothing is bound under the key, or creating the value failed.</exception>
    public T Resolve<T>(string? id = null) => (T)Resolve(typeof(T), id);

    /// <inheritdoc cref="Resolve{T}"/>
    public object Resolve(Type contract, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        var key = new BindingKey(contract, id);
        return TryGet(key, out var value)
            ? value
            : throw new ResolutionException($"No binding for {key.Describe()}", contract, id);
    }

    /// <summary>False only when nothing is bound; a bound value that fails to create still throws.</summary>
    public bool TryResolve<T>([MaybeNullWhen(false)] out T value) => TryResolve(null, out value);

    /// <inheritdoc cref="TryResolve{T}(out T)"/>
    public bool TryResolve<T>(string? id, [MaybeNullWhen(false)] out T value)
    {
        if (TryGet(new BindingKey(typeof(T), id), out var found))
        {
            value = (T)found;
            return true;
        }

        value = default;
        return false;
    }

    /// <inheritdoc cref="TryResolve{T}(out T)"/>
    public bool TryResolve(Type contract, string? id, [NotNullWhen(true)] out object? value)
    {
        ArgumentNullException.ThrowIfNull(contract);
        return TryGet(new BindingKey(contract, id), out value);
    }

    /// <summary>Every value bound under <typeparamref name="T"/>, with or without id, in the order the keys were last bound.</summary>
    public List<T> ResolveAll<T>() => ResolveAll(typeof(T)).ConvertAll(value => (T)value);

    /// <inheritdoc cref="ResolveAll{T}"/>
    public List<object> ResolveAll(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        var keys = _bindings
            .Where(pair => pair.Key.Contract == contract)
            .OrderBy(pair => pair.Value.Order)
            .Select(pair => pair.Key)
            .ToList();
        return keys.ConvertAll(key => Resolve(key.Contract, key.Id));
    }

    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.InstallBindings(this);
    }

    public void Install<T>()
        where T : IInstaller, new() => Install(new T());

    /// <summary>
    /// Creates a <typeparamref name="T"/> the way a bound single is created (constructor injection, then members)
    /// without binding it.
    /// </summary>
    public T Construct<T>()
        where T : class
    {
        var instance = (T)ConstructorPlanFor(typeof(T)).Invoke(this);
        Inject(instance);
        return instance;
    }

    /// <summary>
    /// Fills the [Inject] fields and properties of <paramref name="target"/>. Never throws for a missing or failing
    /// binding: a required member that cannot be filled logs an error naming the target type, the member, the
    /// contract and the id; an optional one keeps its value.
    /// </summary>
    /// <returns>True when every required member was filled.</returns>
    public bool Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        if (!_injectionPlans.TryGetValue(type, out var plan))
        {
            plan = InjectionPlan.Build(type, Log);
            _injectionPlans.Add(type, plan);
        }

        var complete = true;
        foreach (var member in plan.Members)
        {
            try
            {
                if (TryGet(member.Key, out var value))
                {
                    member.Set(target, value);
                }
                else if (!member.Optional)
                {
                    Log.Error($"Cannot inject '{TypeNames.Friendly(type)}.{member.Name}': no binding for {member.Key.Describe()}");
                    complete = false;
                }
            }
            catch (ResolutionException exception)
            {
                Log.Error($"Cannot inject '{TypeNames.Friendly(type)}.{member.Name}': {exception.Message}");
                complete = false;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Cannot inject '{TypeNames.Friendly(type)}.{member.Name}'");
                complete = false;
            }
        }

        return complete;
    }

    internal bool TryGet(BindingKey key, [NotNullWhen(true)] out object? value)
    {
        if (_bindings.TryGetValue(key, out var binding))
        {
            value = binding.Get(this, key);
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>Runs a binding's creation with cycle detection; failures become <see cref="ResolutionException"/>.</summary>
    internal object Produce(BindingKey key, Func<DiContainer, object?> create)
    {
        if (_producing.Contains(key))
        {
            var chain = string.Join(" -> ", _producing.SkipWhile(k => k != key).Append(key).Select(k => k.Short()));
            throw new ResolutionException($"Cyclic dependency while resolving {key.Describe()}: {chain}", key.Contract, key.Id);
        }

        _producing.Add(key);
        try
        {
            return create(this)
                ?? throw new ResolutionException($"Creating {key.Describe()} produced null", key.Contract, key.Id);
        }
        catch (Exception exception) when (exception is not ResolutionException)
        {
            throw new ResolutionException(
                $"Creating {key.Describe()} failed: {exception.GetType().Name}: {exception.Message}",
                key.Contract,
                key.Id,
                exception);
        }
        finally
        {
            _producing.RemoveAt(_producing.Count - 1);
        }
    }

    private ConstructorPlan ConstructorPlanFor(Type type)
    {
        if (!_constructorPlans.TryGetValue(type, out var plan))
        {
            plan = ConstructorPlan.Build(type);
            _constructorPlans.Add(type, plan);
        }

        return plan;
    }
}
