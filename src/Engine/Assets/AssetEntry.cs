using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>One registered asset: ready, or made by its factory on first load. A failed factory is not run again.</summary>
internal sealed class AssetEntry
{
    private Func<object?>? _factory;
    private object? _asset;

    public AssetEntry(object asset)
    {
        _asset = asset;
    }

    public AssetEntry(Func<object?> factory)
    {
        _factory = factory;
    }

    /// <summary>The asset, created now if needed; null when its factory failed (logged once, here).</summary>
    public object? Get(string path, Log log)
    {
        if (_asset is not null || _factory is null)
        {
            return _asset;
        }

        var factory = _factory;
        _factory = null;
        try
        {
            _asset = factory();
            if (_asset is null)
            {
                log.Error($"Asset '{path}' failed to load: its factory returned null");
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception, $"Asset '{path}' failed to load");
        }

        return _asset;
    }
}
