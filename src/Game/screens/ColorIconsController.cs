using Engine.Core;
using LacePress.Game;

namespace LacePress.Screens;

/// <summary>Shows the current level's colour sets as coloured dots; dots beyond the sets are hidden.</summary>
public sealed class ColorIconsController : Behaviour
{
    public List<ColorIcon> ColorIcons = [];

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public void Init()
    {
        var colors = Game?.LevelManager.CurrentLevel?.ColorsInfos ?? [];
        for (var i = 0; i < ColorIcons.Count; i++)
        {
            if (i < colors.Count)
            {
                ColorIcons[i].Init(colors[i].MainColor);
                ColorIcons[i].SetActive(true);
            }
            else
            {
                ColorIcons[i].SetActive(false);
            }
        }
    }
}
