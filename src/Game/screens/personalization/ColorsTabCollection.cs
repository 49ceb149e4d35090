using LacePress.Content.Catalogues;
using LacePress.Game;

namespace LacePress.Screens.Personalization;

/// <summary>The level's palettes (its own, then its additional ones) as colour tiles, in the grid made for their count.</summary>
public sealed class ColorsTabCollection : TabController
{
    public List<ColorTab> ColorTabs = [];
    public ColorTab? UnlimitedTab;

    private ColorTab? _activeTab;

    public ColorTab? ActiveTab => _activeTab;

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public void Init(int selectedIndex)
    {
        var level = Game?.LevelManager.CurrentLevel;
        List<ColorsInfo> palettes = level is null ? [] : [.. level.ColorsInfos, .. level.AdditionalColorInfos];
        _activeTab = ColorTabs.Find(tab => tab.ButtonsAmount == palettes.Count) ?? UnlimitedTab;
        HideAllBut(_activeTab);
        if (_activeTab is null)
        {
            return;
        }

        _activeTab.Enable();
        _activeTab.Init([.. palettes.Select(p => p.MainColor)], selectedIndex, index =>
        {
            SelectedIndex = index;
            RaiseColorSelected(palettes[index]);
        });
    }

    /// <summary>Hides every palette grid (a category other than the colours is shown).</summary>
    public void HideTabs()
    {
        _activeTab = null;
        HideAllBut(null);
    }

    private void HideAllBut(ColorTab? shown)
    {
        foreach (var tab in ColorTabs.Append(UnlimitedTab))
        {
            if (tab is not null && tab != shown)
            {
                Hide(tab);
            }
        }
    }
}
