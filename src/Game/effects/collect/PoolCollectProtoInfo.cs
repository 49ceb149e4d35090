using Engine.Core;

namespace LacePress.Effects.Collect;

/// <summary>One pool of collect items: the template, where pooled items live, and the items made and handed out.</summary>
public sealed class PoolCollectProtoInfo
{
    public CollectItem? ProtoElement { get; set; }

    public Transform? Parent { get; set; }

    /// <summary>Pool size from which busy items are reused instead of new ones made.</summary>
    public int MaxCount { get; set; } = 30;

    public int StartCount { get; set; } = 30;

    public List<CollectItem> PoolObj { get; } = [];

    public List<CollectItem> OutPool { get; } = [];
}
