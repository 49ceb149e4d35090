using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Screens.Settings;

/// <summary>An on/off switch of the settings panel: a knob that slides along a track that changes colour.</summary>
public sealed class SettingsToggle : Behaviour
{
    public Image? toggle;
    public Image? background;
    public float disabledPosX;
    public float enabledPosX;
    public Color enabledColor = Color.White;
    public Color backgroundDisabledColor = Color.Gray;
    public float animationTime = 0.2f;

    /// <summary>Slides the knob to the on position and colours the track, at once or over <see cref="animationTime"/>.</summary>
    public void SetActive(bool instant) => Switch(enabledPosX, enabledColor, instant);

    /// <summary>Slides the knob to the off position and greys the track, at once or over <see cref="animationTime"/>.</summary>
    public void SetNonActive(bool instant) => Switch(disabledPosX, backgroundDisabledColor, instant);

    private void Switch(float knobX, Color trackColor, bool instant)
    {
        var tweens = World.GetSystem<TweenSystem>();
        if (toggle.IsAlive())
        {
            var knob = toggle.RectTransform;
            tweens.KillTweensOf(knob);
            if (instant)
            {
                knob.AnchoredPosition = new Vector2(knobX, knob.AnchoredPosition.Y);
            }
            else
            {
                tweens.To(() => knob.AnchoredPosition.X, x => knob.AnchoredPosition = new Vector2(x, knob.AnchoredPosition.Y), knobX, animationTime)
                    .SetTarget(knob).SetUpdate(unscaled: true);
            }
        }

        if (background.IsAlive())
        {
            var track = background;
            tweens.KillTweensOf(track);
            if (instant)
            {
                track.Color = trackColor;
            }
            else
            {
                tweens.To(() => track.Color, c => track.Color = c, trackColor, animationTime).SetTarget(track).SetUpdate(unscaled: true);
            }
        }
    }
}
