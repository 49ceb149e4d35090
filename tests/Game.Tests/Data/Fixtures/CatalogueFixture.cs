using System.Text.Json.Nodes;
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;

namespace Game.Tests.GameData.Fixtures;

/// <summary>Loads the shipped catalogues with one file replaced, to show how the loader reports a malformed file.</summary>
internal static class CatalogueFixture
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, CatalogueFiles.Folder);

    public static string Shipped(string file) => File.ReadAllText(Path.Combine(Folder, file));

    /// <summary>The shipped catalogues, except <paramref name="file"/>, whose JSON is first changed by <paramref name="edit"/>.</summary>
    public static GameCatalogues LoadWith(string file, Action<JsonNode> edit)
    {
        var node = JsonNode.Parse(Shipped(file))!;
        edit(node);
        return LoadWithText(file, node.ToJsonString());
    }

    /// <summary>The shipped catalogues with <paramref name="file"/> read as <paramref name="text"/> (null: the file is missing).</summary>
    public static GameCatalogues LoadWithText(string file, string? text)
    {
        using var world = new World(1);
        return CatalogueLoader.Load(name => name == file ? text : Shipped(name), ContentContext.For(world));
    }
}
