namespace Engine.Injection;

/// <summary>What a binding is found by: the contract type and an optional id (ordinal, case-sensitive).</summary>
internal readonly record struct BindingKey(Type Contract, string? Id)
{
    /// <summary>"type 'Int32' with id 'TutorialStep'", or "type 'UiManager' without id".</summary>
    public string Describe() =>
        Id is null
            ? $"type '{TypeNames.Friendly(Contract)}' without id"
            : $"type '{TypeNames.Friendly(Contract)}' with id '{Id}'";

    /// <summary>"'Int32' (id 'TutorialStep')", or "'UiManager'"; used in dependency chains.</summary>
    public string Short() =>
        Id is null ? $"'{TypeNames.Friendly(Contract)}'" : $"'{TypeNames.Friendly(Contract)}' (id '{Id}')";
}
