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

    public ButtonController? _buttonController;
    public Image? _icon;
    public Image? _background;
    public Sprite? _activeBackground;
    public Sprite? _normalBackground;
    public bool isReward;
    public ButtonShake? _buttonShake;

    // The advert logic of a reward slot; kept so that an inert reward button still reports its advert's availability.
    private RewardButtonController? rewardLogic;

    /// <summary>Shows <paramref name="icon"/> and makes a click (after an advert, for a reward slot) run <paramref name="onClick"/>.</summary>
    public void Init(Sprite? icon, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        if (_icon.IsAlive())
        {
            _icon.Sprite = icon;
        }

        rewardLogic = null;
        if (isReward && TarvikSdk.Of(World).GetGameConfig().IsEnableRVBraSelection)
        {
            rewardLogic = new RewardButtonController(World);
            _buttonController?.SetButtonLogic(() => Rewarded(onClick), rewardLogic, TarvikAdsType.RewardSelectBra, rewardLogic);
            return;
        }

        if (isReward)
        {
            SetBackground(_normalBackground);
            DropAdvertGraphic();
        }

        if (_buttonController.IsAlive())
        {
            _buttonController.SetButtonLogic(onClick);
            _buttonController.OnClick.AddListener(Select);
        }
    }

    /// <summary>Makes a click do nothing.</summary>
    public void DisableClick() =>
        _buttonController?.SetButtonLogic(static () => { }, null, rewardLogic is null ? null : TarvikAdsType.RewardSelectBra, rewardLogic);

    /// <summary>Pops the button, gives it the selected background and grows it a little.</summary>
    public void Select()
    {
        Shake();
        SetBackground(_activeBackground);
        Transform.TweenScale(SelectedScale, SelectTime).SetTarget(GameObject).SetUpdate(unscaled: true);
    }

    public void Shake()
    {
        if (_buttonShake.IsAlive())
        {
            _buttonShake.Shake();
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
        if (!_buttonController.IsAlive())
        {
            return;
        }

        _buttonController.DisableAds();
        _buttonController.m_adsIcon = null;
        _buttonController.m_adsDownload = null;
    }

    private void SetBackground(Sprite? sprite)
    {
        if (_background.IsAlive())
        {
            _background.Sprite = sprite;
        }
    }
}
