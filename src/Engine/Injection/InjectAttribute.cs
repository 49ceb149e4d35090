namespace Engine.Injection;

/// <summary>
/// Marks a field or property (any access, declared on the type or a base type) that
/// <see cref="DiContainer.Inject"/> fills from the binding of the member's type and <see cref="Id"/>.
/// On a constructor parameter it picks the id and optionality the container resolves that parameter with.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
    public InjectAttribute()
    {
    }

    public InjectAttribute(string id)
    {
        Id = id;
    }

    /// <summary>Id of the binding; null takes the binding bound without id.</summary>
    public string? Id { get; set; }

    /// <summary>When set, a missing binding leaves the member as it is instead of logging an error.</summary>
    public bool Optional { get; set; }
}
