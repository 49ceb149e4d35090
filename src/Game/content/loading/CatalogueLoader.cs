using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

/// <summary>
/// Loads every catalogue file into typed records, resolves the ids the records use to name each other, and fails
/// with a <see cref="CatalogueException"/> naming the file, the path in the document and what was expected at the
/// first malformed value, unknown property or dangling id.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>The catalogues in the folder the game ships them in ("content/data" next to the game).</summary>
    public static GameCatalogues LoadDefault(ContentContext context) =>
        LoadFromFolder(Path.Combine(AppContext.BaseDirectory, CatalogueFiles.Folder), context);

    public static GameCatalogues LoadFromFolder(string folder, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return Load(name => ReadIfExists(Path.Combine(folder, name)), context);
    }

    /// <summary>Loads from <paramref name="readFile"/>, which gives a catalogue file's text by name, or null when there is no such file.</summary>
    public static GameCatalogues Load(Func<string, string?> readFile, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        ArgumentNullException.ThrowIfNull(context);
        return new CatalogueReader(readFile, context).ReadAll();
    }

    private static string? ReadIfExists(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
