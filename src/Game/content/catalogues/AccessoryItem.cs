using Engine.Core;

namespace LacePress.Content.Catalogues;

/// <summary>A decoration that an accessories entry points at; registered as an asset under its own path.</summary>
public sealed class AccessoryItem
{
    public AccessoryItem(string path, ItemResources accessoryTemplate, AccessoryType accessoryType, Placement placement, bool isPaint)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(accessoryTemplate);
        Path = path;
        _accessoryTemplate = accessoryTemplate;
        _accessoryType = accessoryType;
        _placement = placement;
        this.isPaint = isPaint;
    }

    /// <summary>The asset path this record is registered under.</summary>
    public string Path { get; }

    public ItemResources _accessoryTemplate { get; }

    public AccessoryType _accessoryType { get; }

    public Placement _placement { get; }

    public bool isPaint { get; }

    /// <summary>The decoration's model template.</summary>
    public GameObject? AccessoryTemplate => _accessoryTemplate.GetObject();

    public AccessoryType AccessoryType => _accessoryType;

    public Placement Placement => _placement;

    /// <summary>The placed decoration takes the bra's colours.</summary>
    public bool IsPaint => isPaint;
}
