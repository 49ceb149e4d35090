using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Screens;

/// <summary>One coloured dot showing a colour of the current level.</summary>
public sealed class ColorIcon : Behaviour
{
    public Image? Icon;

    public void Init(Color color)
    {
        if (Icon.IsAlive())
        {
            Icon.Color = color;
        }
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
}
