using Engine.Core;
using LacePress.Game;

namespace LacePress.Screens;

/// <summary>Shows the current level's colour sets as coloured dots; dots beyond the sets are hidden.</summary>
public sealed class ColorIconsController : Behaviour
{
    public List<ColorIcon> _colorIcons = [];

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public void Init()
    {
        var colors = Game?.LevelManager.CurrentLevel?.ColorsInfos ?? [];
        for (var i = 0; i < _colorIcons.Count; i++)
        {
            if (i < colors.Count)
            {
                _colorIcons[i].Init(colors[i].MainColor);
                _colorIcons[i].SetActive(true);
            }
            else
            {
                _colorIcons[i].SetActive(false);
            }
        }
    }
}
