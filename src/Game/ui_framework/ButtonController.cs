using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Sound;

namespace LacePress.UiFramework;

/// <summary>
/// The game's framework button. Its click runs through a pluggable handler, with an availability status for the
/// key it carries (a rewarded-advert button uses both). Its visual states, visibility and advert availability are
/// raised as animation events for the animations wired to it.
/// </summary>
public class ButtonController : Button
{
    public ButtonType Kind;
    public Sprite? OnStateSprite;
    public Sprite? OffStateSprite;
    public GameObject? AdsIcon;
    public GameObject? AdsDownload;

    private Action<AnimType, Action<int>?>? _changeButtonState;
    private Action<AnimType, Action<int>?>? _showHide;
    private Action<AnimType, Action<int>?>? _changeAdsState;
    private bool _isOn = true;
    private string? _buttonName = "";
    private SelectionState _currentState = SelectionState.Normal;
    private IButtonStatus _buttonStatus = new NormalButtonStatus();
    private int _visibilityRequest;

    public enum ButtonType
    {
        Simple = 0,
        Setting = 1,
        Ads = 2,
    }

    /// <summary>Raised with Normal, Pressed or Disable when the visual state changes.</summary>
    public AnimTypeEvent m_changeButtonState =>
        new(this, static c => ((ButtonController)c)._changeButtonState, static (c, v) => ((ButtonController)c)._changeButtonState = v);

    /// <summary>Raised with Show or Hide by <see cref="SetVisible"/>.</summary>
    public AnimTypeEvent m_showHide =>
        new(this, static c => ((ButtonController)c)._showHide, static (c, v) => ((ButtonController)c)._showHide = v);

    /// <summary>Raised with AdsAvailable or AdsNotAvailable by the advert polling.</summary>
    public AnimTypeEvent m_changeAdsState =>
        new(this, static c => ((ButtonController)c)._changeAdsState, static (c, v) => ((ButtonController)c)._changeAdsState = v);

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            if (Kind == ButtonType.Setting)
            {
                SetOnOffState();
            }
        }
    }

    /// <summary>The last visual state sent to <see cref="m_changeButtonState"/>: Normal, Pressed or Disabled.</summary>
    public SelectionState RecordedState => _currentState;

    /// <summary>Makes a click run <paramref name="buttonHandler"/> (a plain run of <paramref name="action"/> by default) with the button's name.</summary>
    public void SetButtonLogic(Action? action, IButtonHandler? buttonHandler = null, string? buttonName = null, IButtonStatus? buttonStatus = null)
    {
        _buttonName = buttonName;
        var handler = buttonHandler ?? new ButtonHandler();
        OnClick.RemoveAllListeners();
        OnClick.AddListener(() =>
        {
            GameSound.Of(World).Play(SoundNames.Tap);
            handler.Handle(action, _buttonName);
        });
        _buttonStatus = buttonStatus ?? new NormalButtonStatus();
    }

    public void SetVisible(bool value, bool isNeedAnimate)
    {
        var request = ++_visibilityRequest;
        if (value)
        {
            GameObject.SetActive(true);
            if (isNeedAnimate)
            {
                UiAnimEventHandler.Invoke(m_showHide, AnimType.Show, null);
            }

            return;
        }

        if (!isNeedAnimate)
        {
            GameObject.SetActive(false);
            return;
        }

        // A show asked for while the hide animation plays wins: the late completion then leaves the button alone.
        UiAnimEventHandler.Invoke(m_showHide, AnimType.Hide, () =>
        {
            if (request == _visibilityRequest)
            {
                GameObject.SetActive(false);
            }
        });
    }

    public void DisableAds()
    {
        AdsIcon?.SetActive(false);
        AdsDownload?.SetActive(false);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        switch (state)
        {
            case SelectionState.Highlighted:
                break;
            case SelectionState.Pressed:
                Record(SelectionState.Pressed, AnimType.Pressed);
                break;
            case SelectionState.Disabled:
                Record(SelectionState.Disabled, AnimType.Disable);
                break;
            case SelectionState.Normal:
            case SelectionState.Selected:
                if (_currentState != SelectionState.Normal)
                {
                    Record(SelectionState.Normal, AnimType.Normal);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    protected override void Start()
    {
        base.Start();
        switch (Kind)
        {
            case ButtonType.Simple:
            case ButtonType.Setting:
                break;
            case ButtonType.Ads:
                Network.Of(World).CheckConnection();
                StartRoutine(PollAdvert());
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Kind), Kind, null);
        }
    }

    private void Record(SelectionState state, AnimType type)
    {
        _currentState = state;
        UiAnimEventHandler.Invoke(m_changeButtonState, type, null);
    }

    // Every second while the object is active: the advert icon when online and available, the loading indicator otherwise.
    private IEnumerator PollAdvert()
    {
        SetAdsLoadingState(false);
        var wait = new WaitForSecondsRealtime(1f);
        while (true)
        {
            SetAdsLoadingState(Network.Of(World).IsNetworkAvailable && _buttonStatus.IsAllow(_buttonName ?? string.Empty));
            yield return wait;
        }
    }

    private void SetAdsLoadingState(bool isAdsAvailable)
    {
        if (AdsIcon is null && AdsDownload is null)
        {
            return;
        }

        AdsIcon?.SetActive(isAdsAvailable);
        AdsDownload?.SetActive(!isAdsAvailable);
        UiAnimEventHandler.Invoke(m_changeAdsState, isAdsAvailable ? AnimType.AdsAvailable : AnimType.AdsNotAvailable, null);
    }

    private void SetOnOffState()
    {
        if (OnStateSprite is null || OffStateSprite is null || Image is not { } image)
        {
            return;
        }

        image.Sprite = _isOn ? OnStateSprite : OffStateSprite;
    }
}
