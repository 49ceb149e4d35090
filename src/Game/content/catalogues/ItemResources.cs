using Engine.Core;

namespace LacePress.Content.Catalogues;

/// <summary>One asset path.</summary>
public readonly record struct ItemDataResources(string itemsPath);

/// <summary>A configuration field holding one asset path, loaded on demand. Equal when the paths are equal.</summary>
public sealed class ItemResources : IEquatable<ItemResources>
{
    private readonly ContentContext _context;

    public ItemResources(string itemsPath, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(itemsPath);
        ArgumentNullException.ThrowIfNull(context);
        itemDataResources = new ItemDataResources(itemsPath);
        _context = context;
    }

    public ItemDataResources itemDataResources { get; }

    public string ItemsPath => itemDataResources.itemsPath;

    /// <summary>The services of the world the path loads in.</summary>
    internal ContentContext Context => _context;

    /// <summary>The asset at the path; an empty path logs "ItemResources&lt;color=red&gt; Null path &lt;/color&gt;" and gives null.</summary>
    public T? GetItem<T>()
        where T : class
    {
        if (ItemsPath.Length == 0)
        {
            _context.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}<color=red> Null path </color>", nameof(ItemResources)));
            return null;
        }

        return _context.Assets.Load<T>(ItemsPath);
    }

    /// <summary>The model template at the path.</summary>
    public GameObject? GetObject() => GetItem<GameObject>();

    public bool Equals(ItemResources? other) => other is not null && string.Equals(ItemsPath, other.ItemsPath, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as ItemResources);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ItemsPath);

    public override string ToString() => $"ItemResources '{ItemsPath}'";
}
