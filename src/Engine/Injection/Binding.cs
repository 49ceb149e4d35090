namespace Engine.Injection;

/// <summary>How a bound key produces its value. <see cref="Order"/> is the bind sequence number.</summary>
internal abstract class Binding(long order)
{
    public long Order { get; } = order;

    public abstract object Get(DiContainer container, BindingKey key);
}

internal sealed class InstanceBinding(long order, object instance) : Binding(order)
{
    public override object Get(DiContainer container, BindingKey key) => instance;
}

/// <summary>
/// Created on first resolve and cached. Members are injected after caching, so two singles may reach each
/// other through [Inject] members; only constructor and factory cycles are errors.
/// </summary>
internal sealed class SingleBinding(long order, Func<DiContainer, object?> create, bool injectMembers) : Binding(order)
{
    private object? _instance;

    public override object Get(DiContainer container, BindingKey key)
    {
        if (_instance is null)
        {
            _instance = container.Produce(key, create);
            if (injectMembers)
            {
                container.Inject(_instance);
            }
        }

        return _instance;
    }
}

internal sealed class TransientBinding(long order, Func<DiContainer, object?> create) : Binding(order)
{
    public override object Get(DiContainer container, BindingKey key) => container.Produce(key, create);
}
