using Engine.Core;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Game;
using LacePress.Sound;
using LacePress.UiFramework;

namespace LacePress.Social.Girls;

/// <summary>
/// The new-girl screen with an advert (panel "GirlReward"): the girl who becomes available today turns in a live
/// preview; a rewarded advert opens her, Skip leaves her closed for the collection to offer later.
/// </summary>
public sealed partial class GirlRewardPanel : NewGirlPanel
{
    public const string CrashLog = "Crash on Girl reward panel Watch Rewarded";

    public ButtonController? PlayButton;
    public SkipButton? SkipButton;
    public float TimeToShowSkipButton = 3f;
    public List<GameObject> ObjectsToDisable = [];

    public override void Init()
    {
        base.Init();
        InitPreviewCharacter();
        Stage.ListenToPress(MousePressCounter, OnPressComplete);
        InitAdButton();
        EffectAnimation?.PlayByIndex(0);
        GameSound.Of(World).PlayFanfare(SoundNames.NewGirl);
        BackgroundParticle?.Play();
        Stage.StartArrowsWait(TimeToShowArrows, TimeToFadeArrows);
        Stage.StartAppear(EffectFront, EffectBack, () =>
        {
            RaiseOpen();
            SkipButton?.ShowButton(TimeToShowSkipButton);
        });
    }

    /// <summary>Makes the play button show the rewarded advert of this screen; <see cref="WatchRewarded"/> runs once it was watched.</summary>
    public void InitAdButton() =>
        PlayButton?.SetButtonLogic(WatchRewarded, new RewardButtonController(World), TarvikAdsType.RewardGirlCollection, new RewardButtonController(World));

    /// <summary>The advert was watched: the girl opens, the screen leaves for the menu and she becomes the level's girl.</summary>
    public void WatchRewarded()
    {
        if (Stage.Leaving || !this.IsAlive())
        {
            return;
        }

        Stage.Leaving = true;
        try
        {
            foreach (var item in ObjectsToDisable)
            {
                item.SetActive(false);
            }

            StopEffects();
            Stage.OpenGirl();
            Stage.HideToMenu(_uiManager, saveOpenNewGirl: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Stage.OpenGirl();
            World.Log.Warning(CrashLog);
            World.Log.Warning(e.Message);
            Stage.ExitToMenu(_uiManager, saveOpenNewGirl: true);
        }
    }

    /// <summary>The skip button: home without the girl; she stays closed.</summary>
    public void Skip()
    {
        if (Stage.Leaving)
        {
            return;
        }

        if (World.Container.TryResolve<GameManager>(out var game))
        {
            game.GoHome(true);
        }

        Hide();
    }

    public void Hide()
    {
        Stage.Leaving = true;
        StopEffects();
        Stage.HideToMenu(_uiManager, saveOpenNewGirl: false);
    }

    private void StopEffects()
    {
        EffectAnimation?.Stop();
        BackgroundParticle?.Stop();
    }
}
