using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Screens.Settings;

/// <summary>An on/off switch of the settings panel: a knob that slides along a track that changes colour.</summary>
public sealed class SettingsToggle : Behaviour
{
    public Image? Toggle;
    public Image? Background;
    public float DisabledPosX;
    public float EnabledPosX;
    public Color EnabledColor = Color.White;
    public Color BackgroundDisabledColor = Color.Gray;
    public float AnimationTime = 0.2f;

    /// <summary>Slides the knob to the on position and colours the track, at once or over <see cref="AnimationTime"/>.</summary>
    public void SetActive(bool instant) => Switch(EnabledPosX, EnabledColor, instant);

    /// <summary>Slides the knob to the off position and greys the track, at once or over <see cref="AnimationTime"/>.</summary>
    public void SetNonActive(bool instant) => Switch(DisabledPosX, BackgroundDisabledColor, instant);

    private void Switch(float knobX, Color trackColor, bool instant)
    {
        var tweens = World.GetSystem<TweenSystem>();
        if (Toggle.IsAlive())
        {
            var knob = Toggle.RectTransform;
            tweens.KillTweensOf(knob);
            if (instant)
            {
                knob.AnchoredPosition = new Vector2(knobX, knob.AnchoredPosition.Y);
            }
            else
            {
                tweens.To(() => knob.AnchoredPosition.X, x => knob.AnchoredPosition = new Vector2(x, knob.AnchoredPosition.Y), knobX, AnimationTime)
                    .SetTarget(knob).SetUpdate(unscaled: true);
            }
        }

        if (Background.IsAlive())
        {
            var track = Background;
            tweens.KillTweensOf(track);
            if (instant)
            {
                track.Color = trackColor;
            }
            else
            {
                tweens.To(() => track.Color, c => track.Color = c, trackColor, AnimationTime).SetTarget(track).SetUpdate(unscaled: true);
            }
        }
    }
}
