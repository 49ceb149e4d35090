using Engine.Core;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Personalization;

/// <summary>
/// A grid of tiles: initialised with one tile per entry (a locked tile for a reward entry not yet unlocked for
/// the level), it draws the picked tile selected and reports its index; an optional reset tile resets the category.
/// </summary>
public abstract class ItemsTab : Behaviour
{
    public const string ElementKey = "ItemTabElement";

    public List<ItemsTabElement> ElementList = [];
    public ItemsTabElement? ResetButton;

    private Action<int>? _click;

    public IReadOnlyList<ItemsTabElement> Elements => ElementList;

    /// <summary>Shows one tile per entry of <paramref name="data"/>; a pick calls <paramref name="callback"/> with the tile index.</summary>
    public void Init(IReadOnlyList<ItemsTabData> data, Action<int> callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        PrepareTiles(data.Count);
        var level = SaveData.Of(World)?.Level ?? 1;
        var rewards = TarvikSdk.Of(World).GetGameConfig().IsEnableRVElementsCustom && level != 1;
        for (var i = 0; i < ElementList.Count; i++)
        {
            var tile = ElementList[i];
            if (i >= data.Count)
            {
                // A fixed grid with more tiles than entries shows only the entries.
                tile.Hide();
                continue;
            }

            tile.GameObject.SetActive(true);
            var entry = data[i];
            var locked = rewards && entry.reward && !(SaveData.Of(World)?.IsItemBought(entry.iconPath, level) ?? false);
            if (locked)
            {
                tile.InitRewardGraphic(entry.icon, entry.fullScreen, entry.itemType);
                tile.InitReward(i, OnTileClick, entry.iconPath);
            }
            else
            {
                tile.InitGraphic(entry.icon, entry.fullScreen);
                tile.Init(i, OnTileClick);
            }

            World.Container.AddPanelsParams(ContainerExtensions.IndexedKey(ElementKey, i), tile.Button);
        }

        _click = callback;
    }

    /// <summary>Pressing the reset tile draws it selected and runs <paramref name="action"/>.</summary>
    public void SetResetEvent(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ResetButton?.SetClickEvent(() =>
        {
            DrawSelected(-1);
            ResetButton.SetActive();
            action();
        });
    }

    /// <summary>Draws tile <paramref name="index"/> selected; −1 marks the reset tile (the first tile when there is none).</summary>
    public void SetSelected(int index)
    {
        if (index == -1 && ResetButton is not null)
        {
            DrawSelected(-1);
            ResetButton.SetActive();
            return;
        }

        DrawSelected(index == -1 ? 0 : index);
    }

    public ButtonController? GetButtonByIndex(int index) => index >= 0 && index < ElementList.Count ? ElementList[index].Button : null;

    public void Enable() => GameObject.SetActive(true);

    public void Disable() => GameObject.SetActive(false);

    /// <summary>Makes the tiles for <paramref name="count"/> entries; a fixed grid keeps the tiles it has.</summary>
    protected virtual void PrepareTiles(int count)
    {
    }

    protected virtual void OnTileClick(int index)
    {
        DrawSelected(index);
        _click?.Invoke(index);
    }

    private void DrawSelected(int index)
    {
        for (var i = 0; i < ElementList.Count; i++)
        {
            if (i == index)
            {
                ElementList[i].SetActive();
            }
            else
            {
                ElementList[i].SetNonActive();
            }
        }

        ResetButton?.SetNonActive();
    }
}
