using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>A tile's look: its frame, icon or swatch, the selected and unselected sizes and the advert badges.</summary>
public sealed class ItemsTabGraphic : Behaviour
{
    public Image? _outline;
    public Sprite? _activeBorder;
    public Sprite? _nonActiveBorder;
    public Image? _icon;
    public Image? _background;
    public Sprite? _backgroundDefaultSprite;
    public Vector2 _defaultOutlineSize = new(257f, 257f);
    public Vector2 _activeBackgroundSize = new(260f, 260f);
    public Vector2 _activeBackgroundPosition = Vector2.Zero;
    public Vector2 _rewardPosition = new(0f, -5f);
    public Vector2 _nonActiveBackgroundSize = new(276f, 276f);
    public Vector2 _nonActiveBackgroundPosition = new(0f, -4.7f);
    public Color _backgroundColor = Color.White;
    public float _activeSize = 1.1f;
    public GameObject? _adsButton;
    public GameObject? _adsLoading;
    public Sprite? _rewardElement;
    public Sprite? _rewardTexture;

    private bool isReward;
    private bool fullScreen;

    public bool IsReward => isReward;

    public void Init(Sprite? icon, bool isFullScreen)
    {
        fullScreen = isFullScreen;
        _adsButton?.SetActive(false);
        if (fullScreen)
        {
            if (_background.IsAlive())
            {
                _background.Sprite = icon;
                _background.Color = Color.White;
            }

            _icon?.GameObject.SetActive(false);
            return;
        }

        if (_icon.IsAlive())
        {
            _icon.GameObject.SetActive(true);
            _icon.Sprite = icon;
        }

        if (_background.IsAlive())
        {
            _background.Sprite = _backgroundDefaultSprite;
            _background.RectTransform.AnchoredPosition = Vector2.Zero;
            _background.RectTransform.SizeDelta = _nonActiveBackgroundSize;
            _background.Color = _backgroundColor;
        }

        if (_outline.IsAlive())
        {
            _outline.RectTransform.SizeDelta = _defaultOutlineSize;
        }
    }

    public void InitReward(Sprite? icon, bool isFullScreen, ItemType type)
    {
        isReward = true;
        Init(icon, isFullScreen);
        if (_adsButton is null)
        {
            return;
        }

        _adsButton.SetActive(true);
        SetOutline(type == ItemType.Material ? _rewardTexture : _rewardElement);
        if (_background.IsAlive())
        {
            _background.RectTransform.AnchoredPosition = _rewardPosition;
        }
    }

    public void HideReward()
    {
        if (_adsButton is null)
        {
            return;
        }

        isReward = false;
        _adsButton.SetActive(false);
        _adsLoading?.SetActive(false);
        SetOutline(_activeBorder);
        if (_background.IsAlive())
        {
            _background.RectTransform.AnchoredPosition = Vector2.Zero;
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

    public void SetActive() => SetSelected(true);

    public void SetNonActive() => SetSelected(false);

    public void Hide() => GameObject.SetActive(false);

    private void SetSelected(bool selected)
    {
        if (!isReward)
        {
            SetOutline(selected ? _activeBorder : _nonActiveBorder);
        }

        Transform.LocalScale = new Vector3(selected && !fullScreen ? _activeSize : 1f);
        if (fullScreen && _background.IsAlive())
        {
            _background.RectTransform.SizeDelta = selected ? _activeBackgroundSize : _nonActiveBackgroundSize;
            _background.RectTransform.AnchoredPosition = selected ? _activeBackgroundPosition : _nonActiveBackgroundPosition;
        }
    }

    private void SetOutline(Sprite? sprite)
    {
        if (_outline.IsAlive())
        {
            _outline.Sprite = sprite;
        }
    }
}
