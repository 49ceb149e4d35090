using Engine.Core;

namespace LacePress.Screens.Personalization;

/// <summary>Rebuilds an unlimited grid's tiles: the container is emptied and one tile per entry is made from the template.</summary>
internal static class UnlimitedTiles
{
    public static List<ItemsTabElement> Rebuild(ItemsTab grid, ItemsTabElement? template, Transform? container, int count)
    {
        var tiles = new List<ItemsTabElement>(count);
        if (template is null || container is null)
        {
            grid.World.Log.Error($"Grid '{grid.Name}' has no tile template or container");
            return tiles;
        }

        foreach (var child in container.Children.ToList())
        {
            child.GameObject.SetActive(false);
            grid.World.Destroy(child.GameObject);
        }

        for (var i = 0; i < count; i++)
        {
            var tile = grid.World.Instantiate(template, container);
            tile.Name = $"{template.Name}{i}";
            tiles.Add(tile);
        }

        return tiles;
    }
}
