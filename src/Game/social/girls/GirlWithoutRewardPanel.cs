using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.Social.Girls;

/// <summary>
/// The new-girl screen without an advert (panel "GirlWithoutReward"): the girl who becomes available today opens
/// at once and turns in a live preview; Continue makes her the level's girl and goes home.
/// </summary>
public sealed partial class GirlWithoutRewardPanel : NewGirlPanel
{
    public override void Init()
    {
        InitPreviewCharacter();
        Stage.OpenGirl();
        Stage.ListenToPress(MousePressCounter, OnPressComplete);
        base.Init();
        EffectAnimation?.PlayByIndex(0);
        GameSound.Of(World).PlayFanfare(SoundNames.NewGirl);
        Stage.StartArrowsWait(TimeToShowArrows, TimeToFadeArrows);
        Stage.StartAppear(EffectFront, EffectBack, RaiseOpen);
        BackgroundParticle?.Play();
    }

    /// <summary>The continue button.</summary>
    public void Play() => Hide();

    /// <summary>Leaves for the menu; the new girl becomes the level's girl.</summary>
    public void Hide()
    {
        if (Stage.Leaving)
        {
            return;
        }

        Stage.Leaving = true;
        EffectAnimation?.Stop();
        Stage.HideToMenu(_uiManager, saveOpenNewGirl: true);
    }
}
