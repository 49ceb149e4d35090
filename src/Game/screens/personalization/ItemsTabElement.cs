using Engine.Core;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.UiFramework;

namespace LacePress.Screens.Personalization;

/// <summary>
/// One tile of a grid: a plain tile reports its index when pressed; a locked one asks for the rewarded advert and,
/// once it was watched, is unlocked for the level and acts as pressed.
/// </summary>
public abstract class ItemsTabElement : Behaviour
{
    public ButtonController? Button;
    public ItemsTabGraphic? ItemsTabGraphic;
    public ButtonShake? ButtonShake;

    private int _index;
    private Action<int>? _callback;
    private AdvertUnlock? _unlock;

    public ItemsTabGraphic? Graphic => ItemsTabGraphic ??= GetComponent<ItemsTabGraphic>();

    private ButtonShake? Shake => ButtonShake ??= GetComponent<ButtonShake>();

    /// <summary>A plain tile: pressing calls <paramref name="onClick"/> with <paramref name="tileIndex"/>.</summary>
    public void Init(int tileIndex, Action<int> onClick)
    {
        _index = tileIndex;
        _callback = onClick;
        Button?.SetButtonLogic(Press);
        Graphic?.HideReward();
    }

    /// <summary>A tile locked behind a rewarded advert; watching it records the unlock of <paramref name="path"/> for the level.</summary>
    public void InitReward(int tileIndex, Action<int> onClick, string path)
    {
        _index = tileIndex;
        _callback = onClick;
        _unlock ??= new AdvertUnlock(this, TarvikAdsType.RewardCustomization);
        Button?.SetButtonLogic(() =>
        {
            Shake?.Shake();
            _unlock.Ask(() => Unlocked(path), () => Graphic?.SetLoading(), () => Graphic?.SetLoaded());
        });
    }

    /// <summary>Pressing runs <paramref name="action"/> (the reset tile).</summary>
    public void SetClickEvent(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Button?.SetButtonLogic(() =>
        {
            action();
            Feedback();
        });
    }

    public void InitGraphic(Sprite? icon, bool fullScreen) => Graphic?.Init(icon, fullScreen);

    public void InitRewardGraphic(Sprite? icon, bool fullScreen, ItemType itemType) => Graphic?.InitReward(icon, fullScreen, itemType);

    public void SetActive() => Graphic?.SetActive();

    public void SetNonActive()
    {
        Shake?.StopShake();
        Graphic?.SetNonActive();
    }

    public void Hide()
    {
        if (Graphic is { } graphic)
        {
            graphic.Hide();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    private void Press()
    {
        _callback?.Invoke(_index);
        Feedback();
    }

    private void Feedback()
    {
        Shake?.Shake();
        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
    }

    private void Unlocked(string path)
    {
        Button?.SetButtonLogic(Press);
        var save = SaveData.Of(World) ?? throw new InvalidOperationException("No saved progress to record the unlock in.");
        save.BuyItem(path, save.Level);
        Graphic?.HideReward();
        Press();
    }
}

/// <summary>A tile of a model category (corsets, harnesses, accessories).</summary>
public sealed class ItemTypeTabElement : ItemsTabElement
{
}

/// <summary>A material swatch tile.</summary>
public sealed class TextureTabElement : ItemsTabElement
{
}

/// <summary>A palette tile: its background shows the palette's main colour.</summary>
public sealed class ColorTabElement : ItemsTabElement
{
    public Image? Background;
}
