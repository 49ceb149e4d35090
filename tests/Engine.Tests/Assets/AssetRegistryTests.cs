/*
 * Pins down how AssetRegistry files assets under paths, loads them by type and reports what goes
 * wrong. xUnit builds a new instance per test, so each test starts with an empty registry and an
 * empty log. The registry writes to that same log, which is where the tests look for problems: a
 * failed Load gives null and an error entry, while a clean run leaves no entries. Factories and
 * conversions run on demand, and several tests count runs or compare instances to prove that
 * results are kept.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Tests.Assets;

public class AssetRegistryTests
{
    private readonly Log _log = new();
    private readonly AssetRegistry _assets;

    public AssetRegistryTests()
    {
        _assets = new AssetRegistry(_log);
    }

    [Theory]
    [InlineData("Prefabs/Effects/Smoke")]
    [InlineData("/Prefabs/Effects/Smoke/")]
    [InlineData("Prefabs//Effects/Smoke")]
    [InlineData("Prefabs\\Effects\\Smoke")]
    public void Loads_the_registered_asset_typed_under_any_spelling_of_its_path(string path)
    {
        var smoke = new Mesh("smoke");
        // Registered with a trailing slash, so Register has to normalise its path just as Load and
        // Exists do.
        _assets.Register("Prefabs/Effects/Smoke/", smoke);

        Assert.Same(smoke, _assets.Load<Mesh>(path));
        // Asking for the base type returns the same instance as asking for the exact type.
        Assert.Same(smoke, _assets.Load<Asset>(path));
        Assert.True(_assets.Exists(path));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The second case differs from the registered path only in letter case, so paths are
    /// case-sensitive. The third names the folder of a registered asset, which is not an asset
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Missing", "Asset not found: 'Prefabs/Missing' (requested as 'AssetRegistryTests.Mesh')")]
    [InlineData("prefabs/effects/smoke", "Asset not found: 'prefabs/effects/smoke' (requested as 'AssetRegistryTests.Mesh')")]
    [InlineData("Prefabs/Effects", "Asset not found: 'Prefabs/Effects' (requested as 'AssetRegistryTests.Mesh')")]
    public void Unknown_path_logs_an_error_and_reads_null(string path, string message)
    {
        _assets.Register("Prefabs/Effects/Smoke", new Mesh("smoke"));

        Assert.Null(_assets.Load<Mesh>(path));

        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal(message, entry.Text);
    }

    [Fact]
    public void Asset_of_another_type_logs_both_types_and_reads_null()
    {
        _assets.Register("Textures/Wall", new Texture("wall"));

        Assert.Null(_assets.Load<Mesh>("Textures/Wall"));

        Assert.True(_log.Contains(
            "Asset 'Textures/Wall' is a 'AssetRegistryTests.Texture', not the requested 'AssetRegistryTests.Mesh'",
            LogLevel.Error));
    }

    [Fact]
    public void Factory_runs_on_first_load_only()
    {
        var made = 0;
        // The counter goes into the name, so "cup1" shows that the object came from the first run.
        // Exists and Paths must answer without running the factory, hence the zero below.
        _assets.Register("Meshes/Cup", () => new Mesh($"cup{++made}"));
        Assert.True(_assets.Exists("Meshes/Cup"));
        Assert.Equal(["Meshes/Cup"], _assets.Paths("Meshes"));
        Assert.Equal(0, made);

        var first = _assets.Load<Mesh>("Meshes/Cup");
        // The made asset is kept per path, not per requested type, so loading it as Asset does not
        // run the factory again.
        var second = _assets.Load<Asset>("Meshes/Cup");

        Assert.Equal("cup1", first?.Name);
        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Throwing_factory_is_logged_once_with_its_path_and_not_run_again()
    {
        var attempts = 0;
        _assets.Register<Mesh>("Meshes/Broken", () =>
        {
            attempts++;
            throw new InvalidDataException("bad vertex data");
        });

        Assert.Null(_assets.Load<Mesh>("Meshes/Broken"));
        // The failure is remembered: the second load gives null without another attempt or another
        // log entry.
        Assert.Null(_assets.Load<Mesh>("Meshes/Broken"));

        Assert.Equal(1, attempts);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("Asset 'Meshes/Broken' failed to load: InvalidDataException: bad vertex data", entry.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Factory_returning_null_counts_as_a_failure()
    {
        _assets.Register<Mesh>("Meshes/Empty", () => null);

        Assert.Null(_assets.Load<Mesh>("Meshes/Empty"));

        Assert.True(_log.Contains("Asset 'Meshes/Empty' failed to load: its factory returned null", LogLevel.Error));
    }

    [Fact]
    public void Registering_again_replaces_the_asset_and_forgets_a_failure()
    {
        _assets.Register<Mesh>("Meshes/Cup", () => throw new InvalidOperationException("first"));
        // This load records the failure. If Register did not clear it, the last load would still
        // give null.
        Assert.Null(_assets.Load<Mesh>("Meshes/Cup"));

        var fixedCup = new Mesh("fixed");
        _assets.Register("Meshes/Cup", fixedCup);

        Assert.Same(fixedCup, _assets.Load<Mesh>("Meshes/Cup"));
    }

    [Fact]
    public void Unregister_removes_the_path()
    {
        _assets.Register("Meshes/Cup", new Mesh("cup"));

        Assert.True(_assets.Unregister("/Meshes/Cup"));
        // The result tells whether something was removed, so the second call gives false. The
        // first one used a leading slash, which shows that this path is normalised too.
        Assert.False(_assets.Unregister("Meshes/Cup"));
        Assert.False(_assets.Exists("Meshes/Cup"));
        Assert.Null(_assets.Load<Mesh>("Meshes/Cup"));
    }

    [Fact]
    public void Paths_and_LoadAll_cover_the_folder_and_its_subfolders_only()
    {
        _assets.Register("Prefabs/Effects/Smoke", new Mesh("smoke"));
        _assets.Register("Prefabs/Effects/Fire/Big", new Mesh("big fire"));
        _assets.Register("Prefabs/Effects/Glow", new Texture("glow"));
        // This path shares the text "Prefabs/Effects" but lies in another folder, so a plain
        // prefix match would wrongly include it. The next one has the folder's own name and is not
        // inside it.
        _assets.Register("Prefabs/EffectsOld/Smoke", new Mesh("old smoke"));
        _assets.Register("Prefabs/Effects", new Mesh("folder-named asset"));
        _assets.Register("Icons/Star", new Texture("star"));

        // Paths come back sorted, not in order of registration: Smoke was registered first and is
        // listed last.
        Assert.Equal(
            ["Prefabs/Effects/Fire/Big", "Prefabs/Effects/Glow", "Prefabs/Effects/Smoke"],
            _assets.Paths("/Prefabs/Effects/"));
        // LoadAll follows the path order, so "big fire" precedes "smoke", and it passes over the
        // Glow texture without logging a type mismatch.
        Assert.Equal(["big fire", "smoke"], _assets.LoadAll<Mesh>("Prefabs/Effects").Select(m => m.Name));
        Assert.Equal(6, _assets.Paths().Count);
        // The path of an asset is not a folder, so nothing lies under it.
        Assert.Empty(_assets.Paths("Prefabs/Effects/Smoke"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void LoadAll_skips_a_failing_factory_after_logging_it()
    {
        _assets.Register("Meshes/A", new Mesh("a"));
        _assets.Register<Mesh>("Meshes/B", () => throw new InvalidOperationException("broken"));

        // One broken asset does not stop the rest of the folder from loading.
        Assert.Equal(["a"], _assets.LoadAll<Mesh>("Meshes").Select(m => m.Name));
        Assert.True(_log.Contains("Asset 'Meshes/B' failed to load", LogLevel.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("//")]
    public void A_path_without_a_name_cannot_be_registered(string path)
    {
        // Unlike a failed Load, this throws. Nothing may be stored before the throw, as the empty
        // path list confirms.
        Assert.Throws<ArgumentException>(() => _assets.Register(path, new Mesh("x")));
        Assert.Empty(_assets.Paths());
    }

    /// <summary>
    /// The expected log messages contain these type names together with the enclosing class, so a
    /// rename here changes those texts. Records compare by value, which is why the tests use
    /// Assert.Same where the instance matters.
    /// </summary>
    public abstract record Asset(string Name);

    public sealed record Mesh(string Name) : Asset(Name);

    public sealed record Texture(string Name) : Asset(Name);

    [Fact]
    public void A_conversion_loads_an_asset_as_another_type_once_per_path_and_forgets_it_when_the_path_is_replaced()
    {
        _assets.AddConversion<string, System.Text.StringBuilder>(text => new System.Text.StringBuilder(text));
        _assets.Register("Words/Hello", "hello");

        var first = _assets.Load<System.Text.StringBuilder>("Words/Hello");
        Assert.Equal("hello", first?.ToString());
        // The converted object is kept, so a second load gives the same builder, while the stored
        // string can still be loaded as itself.
        Assert.Same(first, _assets.Load<System.Text.StringBuilder>("Words/Hello"));
        Assert.Equal("hello", _assets.Load<string>("Words/Hello"));

        // Replacing the asset has to drop the kept conversion as well, or the next load would
        // still read "hello".
        _assets.Register("Words/Hello", "again");
        Assert.Equal("again", _assets.Load<System.Text.StringBuilder>("Words/Hello")?.ToString());
        // There is no conversion from string to Uri, so this falls back to the usual type mismatch
        // error, which names the stored type.
        Assert.Null(_assets.Load<Uri>("Words/Hello"));
        Assert.True(_log.Contains("Asset 'Words/Hello' is a 'String', not the requested 'Uri'"));
    }
}
