using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Screens;

/// <summary>One coloured dot showing a colour of the current level.</summary>
public sealed class ColorIcon : Behaviour
{
    public Image? _icon;

    public void Init(Color color)
    {
        if (_icon.IsAlive())
        {
            _icon.Color = color;
        }
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
}
