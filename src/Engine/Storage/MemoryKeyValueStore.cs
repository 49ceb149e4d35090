namespace Engine.Storage;

/// <summary>Store kept in memory only; for tests and hosts without a data folder. Flush just clears the dirty flag.</summary>
public sealed class MemoryKeyValueStore : KeyValueStoreBase
{
    public override void Flush() => IsDirty = false;
}
