using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using LacePress.Ads;
using LacePress.Platform;
using LacePress.UiFramework;

namespace LacePress.Screens.BraSelection;

/// <summary>
/// One bra variant on the bra selection panel. A plain slot chooses at once and is shown selected; a reward slot,
/// while rewarded bra selection is switched on, chooses only after a rewarded advert was watched to the end.
/// </summary>
public sealed class BraSelectButton : Behaviour
{
    public const float SelectedScale = 1.1f;
    public const float SelectTime = 0.2f;

    public ButtonController? ButtonController;
    public Image? Icon;
    public Image? Background;
    public Sprite? ActiveBackground;
    public Sprite? NormalBackground;
    public bool IsReward;
    public ButtonShake? ButtonShake;

    // The advert logic of a reward slot; kept so that an inert reward button still reports its advert's availability.
    private RewardButtonController? _rewardLogic;

    /// <summary>Shows <paramref name="icon"/> and makes a click (after an advert, for a reward slot) run <paramref name="onClick"/>.</summary>
    public void Init(Sprite? icon, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        if (Icon.IsAlive())
        {
            Icon.Sprite = icon;
        }

        _rewardLogic = null;
        if (IsReward && TarvikSdk.Of(World).GetGameConfig().IsEnableRVBraSelection)
        {
            _rewardLogic = new RewardButtonController(World);
            ButtonController?.SetButtonLogic(() => Rewarded(onClick), _rewardLogic, TarvikAdsType.RewardSelectBra, _rewardLogic);
            return;
        }

        if (IsReward)
        {
            SetBackground(NormalBackground);
            DropAdvertGraphic();
        }

        if (ButtonController.IsAlive())
        {
            ButtonController.SetButtonLogic(onClick);
            ButtonController.OnClick.AddListener(Select);
        }
    }

    /// <summary>Makes a click do nothing.</summary>
    public void DisableClick() =>
        ButtonController?.SetButtonLogic(static () => { }, null, _rewardLogic is null ? null : TarvikAdsType.RewardSelectBra, _rewardLogic);

    /// <summary>Pops the button, gives it the selected background and grows it a little.</summary>
    public void Select()
    {
        Shake();
        SetBackground(ActiveBackground);
        Transform.TweenScale(SelectedScale, SelectTime).SetTarget(GameObject).SetUpdate(unscaled: true);
    }

    public void Shake()
    {
        if (ButtonShake.IsAlive())
        {
            ButtonShake.Shake();
        }
    }

    private void Rewarded(Action onClick)
    {
        try
        {
            Shake();
            DropAdvertGraphic();
            onClick();
        }
        catch (Exception e)
        {
            World.Log.Warning(e.Message);
        }
    }

    // Hides the advert badge and the loading badge for good: the button's availability polling no longer shows them.
    private void DropAdvertGraphic()
    {
        if (!ButtonController.IsAlive())
        {
            return;
        }

        ButtonController.DisableAds();
        ButtonController.AdsIcon = null;
        ButtonController.AdsDownload = null;
    }

    private void SetBackground(Sprite? sprite)
    {
        if (Background.IsAlive())
        {
            Background.Sprite = sprite;
        }
    }
}
