namespace LacePress.Content.Loading;

/// <summary>A malformed catalogue: the file, the path inside the document, what was expected and what was found.</summary>
public sealed class CatalogueException(string file, string path, string expected, string found)
    : Exception($"{file}: {path}: expected {expected}, found {found}")
{
    /// <summary>The catalogue file name, like "bras.json".</summary>
    public string File { get; } = file;

    /// <summary>Where in the document, like "$.bras[2].braCollections[0].itemType".</summary>
    public string DocumentPath { get; } = path;

    public string Expected { get; } = expected;

    public string Found { get; } = found;
}
