using Engine.Diagnostics;
using Engine.Injection;

namespace Engine.Assets;

/// <summary>
/// The content registry assets are loaded from by path, like "Prefabs/Effects/Smoke". Paths are case-sensitive
/// and use forward slashes; leading, trailing and doubled slashes (and backslashes) are normalised away, so
/// "/Prefabs//Effects/Smoke/" is the same path. Failures are logged and read as null, with fixed texts:
/// <list type="bullet">
/// <item>"Asset not found: 'Prefabs/Effects/Smoke' (requested as 'Mesh')", on every load of an unknown path;</item>
/// <item>"Asset 'Prefabs/Effects/Smoke' is a 'Texture', not the requested 'Mesh'";</item>
/// <item>"Asset 'Prefabs/Effects/Smoke' failed to load: ..." once, when its factory throws or returns null;
/// later loads of that path return null without running the factory again.</item>
/// </list>
/// Main thread only.
/// </summary>
public sealed class AssetRegistry(Log log)
{
    private readonly Dictionary<string, AssetEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<(Type From, Type To, Func<object, object> Convert)> _conversions = [];
    private readonly Dictionary<(string Path, Type To), object> _converted = [];

    /// <summary>
    /// Lets an asset stored as a <typeparamref name="TFrom"/> be loaded as a <typeparamref name="TTo"/> (a texture
    /// as a whole-texture sprite, say); each path is converted once and the result kept.
    /// </summary>
    public void AddConversion<TFrom, TTo>(Func<TFrom, TTo> convert)
        where TFrom : class
        where TTo : class
    {
        ArgumentNullException.ThrowIfNull(convert);
        _conversions.Add((typeof(TFrom), typeof(TTo), asset => convert((TFrom)asset)));
    }

    /// <summary>Registers a ready asset, replacing whatever was registered under the path.</summary>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _entries[Forget(RegistrationPath(path))] = new AssetEntry(asset);
    }

    /// <summary>Registers an asset made by <paramref name="factory"/> on its first load and kept from then on.</summary>
    public void Register<T>(string path, Func<T?> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        _entries[Forget(RegistrationPath(path))] = new AssetEntry(factory);
    }

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        var normalised = Normalise(path);
        if (!_entries.TryGetValue(normalised, out var entry))
        {
            log.Error($"Asset not found: '{normalised}' (requested as '{TypeNames.Friendly(typeof(T))}')");
            return null;
        }

        var asset = entry.Get(normalised, log);
        if (asset is null or T)
        {
            return (T?)asset;
        }

        if (Convert<T>(normalised, asset) is { } converted)
        {
            return converted;
        }

        log.Error($"Asset '{normalised}' is a '{TypeNames.Friendly(asset.GetType())}', not the requested '{TypeNames.Friendly(typeof(T))}'");
        return null;
    }

    /// <summary>True when something is registered under the path, whether or not it loads.</summary>
    // Drops the conversions made of the asset that was at the path; returns the path.
    private string Forget(string path)
    {
        foreach (var key in _converted.Keys.Where(k => k.Path == path).ToList())
        {
            _converted.Remove(key);
        }

        return path;
    }

    private T? Convert<T>(string path, object asset)
        where T : class
    {
        if (_converted.TryGetValue((path, typeof(T)), out var done))
        {
            return (T)done;
        }

        foreach (var (from, to, convert) in _conversions)
        {
            if (to == typeof(T) && from.IsInstanceOfType(asset))
            {
                var result = convert(asset);
                _converted[(path, typeof(T))] = result;
                return (T)result;
            }
        }

        return null;
    }

    public bool Exists(string path) => _entries.ContainsKey(Normalise(path));

    public bool Unregister(string path) => _entries.Remove(Forget(Normalise(path)));

    /// <summary>
    /// Registered paths inside the folder <paramref name="prefix"/> and its subfolders, in ordinal order; an empty
    /// prefix lists everything. "Prefabs/Effects" holds "Prefabs/Effects/Smoke" but not "Prefabs/EffectsOld/Smoke"
    /// nor "Prefabs/Effects" itself.
    /// </summary>
    public List<string> Paths(string prefix = "")
    {
        var folder = Normalise(prefix);
        var paths = folder.Length == 0
            ? [.. _entries.Keys]
            : _entries.Keys.Where(p => p.Length > folder.Length && p[folder.Length] == '/' && p.StartsWith(folder, StringComparison.Ordinal)).ToList();
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>
    /// Every asset under <paramref name="prefix"/> (as in <see cref="Paths"/>) that is a <typeparamref name="T"/>,
    /// in path order. Assets of other types are skipped without a log; failing factories are logged as in <see cref="Load{T}"/>.
    /// </summary>
    public List<T> LoadAll<T>(string prefix = "")
        where T : class
    {
        var assets = new List<T>();
        foreach (var path in Paths(prefix))
        {
            if (_entries[path].Get(path, log) is T asset)
            {
                assets.Add(asset);
            }
        }

        return assets;
    }

    private static string RegistrationPath(string path)
    {
        var normalised = Normalise(path);
        return normalised.Length > 0 ? normalised : throw new ArgumentException("An asset path needs at least one name.", nameof(path));
    }

    private static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var clean = path.Length > 0
            && path[0] != '/'
            && path[^1] != '/'
            && !path.Contains("//", StringComparison.Ordinal)
            && !path.Contains('\\', StringComparison.Ordinal);
        return clean
            ? path
            : string.Join('/', path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries));
    }
}
