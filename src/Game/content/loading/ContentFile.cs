/*
 * Owns one parsed JSON document and the set of property paths taken from it. Parse creates the
 * file, readers walk down from Root, and the nodes report the properties they look up through
 * MarkVisited. CheckAllPropertiesKnown then walks the whole tree again and is meaningful only
 * after the readers have finished. Nodes read from the document, so they are usable only until
 * Dispose.
 */
using System.Text.Json;

namespace LacePress.Content.Loading;

/// <summary>One parsed catalogue file. Remembers which properties the readers took, so that any property no reader
/// knows (a typo, a stale field) is reported instead of silently ignored.</summary>
internal sealed class ContentFile : IDisposable
{
    private readonly JsonDocument _document;
    /// <summary>
    /// Holds full paths such as "$.materials[0].name", because nodes are short-lived values and the
    /// path is what identifies a property.
    /// </summary>
    private readonly HashSet<string> _visited = new(StringComparer.Ordinal);

    private ContentFile(string name, JsonDocument document)
    {
        Name = name;
        _document = document;
    }

    public string Name { get; }

    public ContentNode Root => new(this, "$", _document.RootElement);

    public static ContentFile Parse(string name, string text)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false };
            return new ContentFile(name, JsonDocument.Parse(text, options));
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $"$ (line {line + 1}, column {(ex.BytePositionInLine ?? 0) + 1})" : "$";
            throw new CatalogueException(name, where, "valid JSON", ex.Message);
        }
    }

    public void MarkVisited(string path) => _visited.Add(path);

    /// <summary>Fails on the first property, in document order, that no reader took.</summary>
    public void CheckAllPropertiesKnown() => CheckKnown(Root);

    public void Dispose() => _document.Dispose();

    private void CheckKnown(ContentNode node)
    {
        switch (node.Element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in node.Element.EnumerateObject())
                {
                    // Child builds the path without marking it, so this walk does not make a
                    // property known.
                    var child = node.Child(property.Name, property.Value);
                    if (!_visited.Contains(child.Path))
                    {
                        throw new CatalogueException(Name, child.Path, "only the known properties of this record", $"the unknown property '{property.Name}'");
                    }

                    CheckKnown(child);
                }

                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in node.Element.EnumerateArray())
                {
                    // Elements have no visited entry of their own; only properties inside them are
                    // checked.
                    CheckKnown(node.Item(index++, item));
                }

                break;
            default:
                break;
        }
    }
}
