using LacePress.Content.Catalogues;
using LacePress.Game;

namespace LacePress.Screens.Personalization;

/// <summary>The level's palettes (its own, then its additional ones) as colour tiles, in the grid made for their count.</summary>
public sealed class ColorsTabCollection : TabController
{
    public List<ColorTab> _colorTabs = [];
    public ColorTab? _unlimitedTab;

    private ColorTab? activeTab;

    public ColorTab? ActiveTab => activeTab;

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public void Init(int selectedIndex)
    {
        var level = Game?.LevelManager.CurrentLevel;
        List<ColorsInfo> palettes = level is null ? [] : [.. level.ColorsInfos, .. level.AdditionalColorInfos];
        activeTab = _colorTabs.Find(tab => tab.ButtonsAmount == palettes.Count) ?? _unlimitedTab;
        foreach (var tab in _colorTabs.Append(_unlimitedTab))
        {
            if (tab is not null && tab != activeTab)
            {
                tab.Disable();
            }
        }

        if (activeTab is null)
        {
            return;
        }

        activeTab.Enable();
        activeTab.Init([.. palettes.Select(p => p.MainColor)], selectedIndex, index =>
        {
            SelectedIndex = index;
            RaiseColorSelected(palettes[index]);
        });
    }
}
