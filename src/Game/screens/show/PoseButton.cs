using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Ads;
using LacePress.Persistence;
using LacePress.Screens.Personalization;

namespace LacePress.Screens.Show;

/// <summary>One pose button: reports its pose id when chosen; a locked reward pose asks for the rewarded advert first.</summary>
public sealed class PoseButton : Behaviour
{
    public Image? _background;
    public Sprite? _activeSprite;
    public Sprite? _nonActiveSprite;
    public Image? _icon;
    public Color _activeColorIcon = Color.White;
    public Color _nonActiveColorIcon = new(1f, 1f, 1f, 0.7f);
    public GameObject? _adsButton;
    public GameObject? _adsLoading;
    public Sprite? _rewardSprite;

    /// <summary>The clickable part (its click is bound to <see cref="Click"/>).</summary>
    public Button? _button;

    public bool isReward;

    private string id = string.Empty;
    private AdvertUnlock? unlock;

    public event Action<string>? OnClick;

    public string Id => id;

    public void Init(string poseId, Sprite? icon, bool reward)
    {
        id = poseId ?? throw new ArgumentNullException(nameof(poseId));
        isReward = reward;
        if (_icon.IsAlive())
        {
            _icon.Sprite = icon;
        }

        ProcessRewardGraphic(reward);
    }

    public void ProcessRewardGraphic(bool reward)
    {
        if (reward)
        {
            EnableRewardGraphic();
        }
        else
        {
            DisableRewardGraphic();
        }
    }

    public void EnableRewardGraphic()
    {
        _adsButton?.SetActive(true);
        SetLook(_rewardSprite, _activeColorIcon);
    }

    public void DisableRewardGraphic()
    {
        _adsButton?.SetActive(false);
        _adsLoading?.SetActive(false);
        SetLook(_activeSprite, _activeColorIcon);
    }

    public void SetActive()
    {
        if (!isReward)
        {
            SetLook(_activeSprite, _activeColorIcon);
        }
    }

    public void SetNonActive()
    {
        if (!isReward)
        {
            SetLook(_nonActiveSprite, _nonActiveColorIcon);
        }
    }

    public void SetLoading()
    {
        _adsButton?.SetActive(false);
        _adsLoading?.SetActive(true);
    }

    public void SetLoaded()
    {
        _adsButton?.SetActive(true);
        _adsLoading?.SetActive(false);
    }

    /// <summary>Bound to the button: chooses the pose, or asks for the advert that unlocks it.</summary>
    public void Click()
    {
        if (!isReward)
        {
            OnClick?.Invoke(Id);
            return;
        }

        unlock ??= new AdvertUnlock(this, TarvikAdsType.RewardPoses);
        unlock.Ask(Unlocked, SetLoading, SetLoaded);
    }

    private void Unlocked()
    {
        isReward = false;
        var save = SaveData.Of(World) ?? throw new InvalidOperationException("No saved progress to record the pose in.");
        save.BuyPose(Id, save.Level);
        DisableRewardGraphic();
        OnClick?.Invoke(Id);
    }

    private void SetLook(Sprite? background, Color iconColor)
    {
        if (_background.IsAlive())
        {
            _background.Sprite = background;
        }

        if (_icon.IsAlive())
        {
            _icon.Color = iconColor;
        }
    }
}
