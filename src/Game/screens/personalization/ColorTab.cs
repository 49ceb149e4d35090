/*
 * Fills a tile grid with colours and reports picks by index, which ColorsTabCollection maps back
 * to a palette. The tiles and their selection are handled through the base tab.
 */
using Engine.Core;
using Engine.Mathematics;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Personalization;

/// <summary>A grid of palette tiles, each showing a palette's main colour.</summary>
public class ColorTab : ItemsTab
{
    public const string ColorElementKey = "ColorsTabElement";

    private Action<int>? _onClick;

    /// <summary>
    /// ColorsTabCollection compares this with the palette count to choose a grid.
    /// </summary>
    public int ButtonsAmount => ElementList.Count;

    /// <summary>One tile per colour, <paramref name="selectedIndex"/> drawn selected; a pick calls <paramref name="callback"/>.</summary>
    public void Init(IReadOnlyList<Color> colors, int selectedIndex, Action<int> callback)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _onClick = callback;
        PrepareTiles(colors.Count);
        for (var i = 0; i < ElementList.Count; i++)
        {
            var tile = ElementList[i];
            // Tiles beyond the colours are hidden, not removed: with six tiles and four colours,
            // tiles 4 and 5 disappear.
            if (i >= colors.Count)
            {
                tile.Hide();
                continue;
            }

            tile.GameObject.SetActive(true);
            tile.Init(i, OnTileClick);
            if (tile is ColorTabElement { Background: { } background } && background.IsAlive())
            {
                background.Color = colors[i];
            }

            World.Container.AddPanelsParams(ContainerExtensions.IndexedKey(ColorElementKey, i), tile.Button);
        }

        SetSelected(selectedIndex);
    }

    protected override void OnTileClick(int index)
    {
        // The base handles the click before the callback hears of it.
        base.OnTileClick(index);
        _onClick?.Invoke(index);
    }
}
