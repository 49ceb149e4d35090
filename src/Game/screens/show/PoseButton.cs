/*
 * Keeps one pose's id and its locked state, and paints the background, icon and advert badges to
 * match. PoseCollection calls Init before it subscribes to OnClick, then answers each choice with
 * SetActive on the matching button and SetNonActive on the others. A click on an unlocked button
 * reports the id at once; a locked one goes through AdvertUnlock first and reports only from
 * Unlocked.
 */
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
    public Image? Background;
    public Sprite? ActiveSprite;
    public Sprite? NonActiveSprite;
    public Image? Icon;
    public Color ActiveColorIcon = Color.White;
    public Color NonActiveColorIcon = new(1f, 1f, 1f, 0.7f);
    public GameObject? AdsButton;
    public GameObject? AdsLoading;
    public Sprite? RewardSprite;

    /// <summary>The clickable part (its click is bound to <see cref="Click"/>).</summary>
    public Button? Button;

    /// <summary>
    /// While true, SetActive and SetNonActive do nothing, so highlighting the row cannot paint over
    /// the reward look.
    /// </summary>
    public bool IsReward;

    private string _id = string.Empty;
    private AdvertUnlock? _unlock;

    public event Action<string>? OnClick;

    public string Id => _id;

    public void Init(string poseId, Sprite? icon, bool reward)
    {
        _id = poseId ?? throw new ArgumentNullException(nameof(poseId));
        IsReward = reward;
        if (Icon.IsAlive())
        {
            Icon.Sprite = icon;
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
        AdsButton?.SetActive(true);
        SetLook(RewardSprite, ActiveColorIcon);
    }

    public void DisableRewardGraphic()
    {
        AdsButton?.SetActive(false);
        AdsLoading?.SetActive(false);
        // Starts from the active look even for a pose not chosen yet; the next
        // PoseCollection.PoseClick dims it unless its id is the one chosen.
        SetLook(ActiveSprite, ActiveColorIcon);
    }

    public void SetActive()
    {
        if (!IsReward)
        {
            SetLook(ActiveSprite, ActiveColorIcon);
        }
    }

    public void SetNonActive()
    {
        if (!IsReward)
        {
            SetLook(NonActiveSprite, NonActiveColorIcon);
        }
    }

    public void SetLoading()
    {
        AdsButton?.SetActive(false);
        AdsLoading?.SetActive(true);
    }

    public void SetLoaded()
    {
        AdsButton?.SetActive(true);
        AdsLoading?.SetActive(false);
    }

    /// <summary>Bound to the button: chooses the pose, or asks for the advert that unlocks it.</summary>
    public void Click()
    {
        if (!IsReward)
        {
            OnClick?.Invoke(Id);
            return;
        }

        // Created on the first locked click and kept for later ones, so a button that never needs
        // an advert never makes one.
        _unlock ??= new AdvertUnlock(this, TarvikAdsType.RewardPoses);
        _unlock.Ask(Unlocked, SetLoading, SetLoaded);
    }

    private void Unlocked()
    {
        // Cleared before OnClick is raised, because the row answers with SetActive, which skips a
        // button still marked as reward.
        IsReward = false;
        var save = SaveData.Of(World) ?? throw new InvalidOperationException("No saved progress to record the pose in.");
        // Recorded under the saved level, the same id and level pair PoseCollection.Init checks
        // when it decides whether to lock the pose.
        save.BuyPose(Id, save.Level);
        DisableRewardGraphic();
        OnClick?.Invoke(Id);
    }

    private void SetLook(Sprite? background, Color iconColor)
    {
        if (Background.IsAlive())
        {
            Background.Sprite = background;
        }

        if (Icon.IsAlive())
        {
            Icon.Color = iconColor;
        }
    }
}
