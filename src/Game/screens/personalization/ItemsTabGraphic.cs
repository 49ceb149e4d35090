/*
 * Draws one grid tile in two forms: a model tile shows its picture in Icon over a default
 * background, while a full-screen swatch puts the picture in Background and switches Icon off.
 * ItemsTabElement first calls Init or InitReward, follows a plain Init with HideReward, and later
 * calls SetActive or SetNonActive as the pick moves. Two flags carry state between these calls:
 * _fullScreen decides whether selection changes the tile's scale or its background, and _isReward
 * stops selection from replacing the reward outline.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>A tile's look: its frame, icon or swatch, the selected and unselected sizes and the advert badges.</summary>
public sealed class ItemsTabGraphic : Behaviour
{
    public Image? Outline;
    public Sprite? ActiveBorder;
    public Sprite? NonActiveBorder;
    public Image? Icon;
    public Image? Background;
    public Sprite? BackgroundDefaultSprite;
    public Vector2 DefaultOutlineSize = new(257f, 257f);
    public Vector2 ActiveBackgroundSize = new(260f, 260f);
    public Vector2 ActiveBackgroundPosition = Vector2.Zero;
    public Vector2 RewardPosition = new(0f, -5f);
    public Vector2 NonActiveBackgroundSize = new(276f, 276f);
    public Vector2 NonActiveBackgroundPosition = new(0f, -4.7f);
    public Color BackgroundColor = Color.White;
    public float ActiveSize = 1.1f;
    public GameObject? AdsButton;
    public GameObject? AdsLoading;
    public Sprite? RewardElement;
    public Sprite? RewardTexture;

    private bool _isReward;
    private bool _fullScreen;

    public bool IsReward => _isReward;

    public void Init(Sprite? icon, bool isFullScreen)
    {
        _fullScreen = isFullScreen;
        AdsButton?.SetActive(false);
        // A swatch returns early with its background size, position and outline untouched;
        // SetSelected sets those later.
        if (_fullScreen)
        {
            if (Background.IsAlive())
            {
                Background.Sprite = icon;
                Background.Color = Color.White;
            }

            Icon?.GameObject.SetActive(false);
            return;
        }

        if (Icon.IsAlive())
        {
            Icon.GameObject.SetActive(true);
            Icon.Sprite = icon;
        }

        if (Background.IsAlive())
        {
            Background.Sprite = BackgroundDefaultSprite;
            Background.RectTransform.AnchoredPosition = Vector2.Zero;
            Background.RectTransform.SizeDelta = NonActiveBackgroundSize;
            Background.Color = BackgroundColor;
        }

        if (Outline.IsAlive())
        {
            Outline.RectTransform.SizeDelta = DefaultOutlineSize;
        }
    }

    public void InitReward(Sprite? icon, bool isFullScreen, ItemType type)
    {
        _isReward = true;
        Init(icon, isFullScreen);
        if (AdsButton is null)
        {
            return;
        }

        // The badge must come on after Init, which switches it off; Init also moves a model tile's
        // background to zero, so RewardPosition is applied afterwards too.
        AdsButton.SetActive(true);
        SetOutline(type == ItemType.Material ? RewardTexture : RewardElement);
        if (Background.IsAlive())
        {
            Background.RectTransform.AnchoredPosition = RewardPosition;
        }
    }

    public void HideReward()
    {
        if (AdsButton is null)
        {
            return;
        }

        _isReward = false;
        AdsButton.SetActive(false);
        AdsLoading?.SetActive(false);
        // Replaces the reward outline at once; from here the next SetActive or SetNonActive
        // chooses the border again, because _isReward no longer blocks it.
        SetOutline(ActiveBorder);
        if (Background.IsAlive())
        {
            Background.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// Swaps the advert badge for the loading one while the rewarded advert is being asked for;
    /// SetLoaded swaps them back.
    /// </summary>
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

    public void SetActive() => SetSelected(true);

    public void SetNonActive() => SetSelected(false);

    public void Hide() => GameObject.SetActive(false);

    private void SetSelected(bool selected)
    {
        if (!_isReward)
        {
            SetOutline(selected ? ActiveBorder : NonActiveBorder);
        }

        // With the default values a selected model tile grows to 1.1. A selected swatch stays at
        // scale 1, and its background shrinks from 276 to 260 and moves from y −4.7 to 0.
        Transform.LocalScale = new Vector3(selected && !_fullScreen ? ActiveSize : 1f);
        if (_fullScreen && Background.IsAlive())
        {
            Background.RectTransform.SizeDelta = selected ? ActiveBackgroundSize : NonActiveBackgroundSize;
            Background.RectTransform.AnchoredPosition = selected ? ActiveBackgroundPosition : NonActiveBackgroundPosition;
        }
    }

    private void SetOutline(Sprite? sprite)
    {
        if (Outline.IsAlive())
        {
            Outline.Sprite = sprite;
        }
    }
}
