using Engine.Core;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>
/// One row of category buttons with its arrows: selecting a button makes it the active one and reports its type;
/// the arrows step through the row, and on the last category the right arrow completes the personalization.
/// </summary>
public sealed class TabsController : Behaviour
{
    public List<SelectButton> SelectButtons = [];
    public EndStageButtons? EndStageButtons;

    private SelectButton? _activeButton;
    private bool _subscribed;

    public event Action<ItemType>? ItemTypeSelected;

    public event Action? CompletePersonalisation;

    public int ButtonsAmount => SelectButtons.Count;

    public SelectButton? ActiveButton => _activeButton;

    /// <summary>Gives the buttons the types and icons of <paramref name="icons"/> in order and selects <paramref name="type"/>.</summary>
    public void Init(IReadOnlyList<KeyValuePair<ItemType, Sprite?>> icons, ItemType type)
    {
        ArgumentNullException.ThrowIfNull(icons);
        Unsubscribe();
        for (var i = 0; i < SelectButtons.Count; i++)
        {
            SelectButtons[i].OnClick += Select;
            if (i < icons.Count)
            {
                SelectButtons[i].Init(icons[i].Key, icons[i].Value);
            }
        }

        if (EndStageButtons is not null)
        {
            EndStageButtons.NextClick += Next;
            EndStageButtons.PrevClick += Prev;
            EndStageButtons.CompletePersonalization += Complete;
        }

        _subscribed = true;
        if (SelectButtons.Find(b => b.ItemType == type) is { } first)
        {
            Select(first);
        }
    }

    public void Select(SelectButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button == _activeButton)
        {
            return;
        }

        var index = SelectButtons.IndexOf(button);
        if (index < 0)
        {
            return;
        }

        UpdateArrows(index);
        button.SetState(ButtonState.Active);
        _activeButton = button;
        ItemTypeSelected?.Invoke(button.ItemType);
        for (var i = 0; i < SelectButtons.Count; i++)
        {
            if (i != index)
            {
                SelectButtons[i].SetState(i < index ? ButtonState.NonActive : ButtonState.Passed);
            }
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    // The left arrow shows past the first category; the last one (also when it is the only one) completes the stage.
    private void UpdateArrows(int index)
    {
        if (EndStageButtons is not { } arrows)
        {
            return;
        }

        if (index == 0)
        {
            arrows.DisableLeftButton();
        }
        else
        {
            arrows.EnableLeftButton();
        }

        arrows.EnableRightButton();
        if (index == SelectButtons.Count - 1)
        {
            arrows.EnableLastStage();
        }
        else
        {
            arrows.DisableLastStage();
        }
    }

    private void Next() => Step(1);

    private void Prev() => Step(-1);

    private void Step(int delta)
    {
        var index = _activeButton is null ? 0 : SelectButtons.IndexOf(_activeButton) + delta;
        if (index >= 0 && index < SelectButtons.Count)
        {
            Select(SelectButtons[index]);
        }
    }

    private void Complete() => CompletePersonalisation?.Invoke();

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        foreach (var button in SelectButtons)
        {
            button.OnClick -= Select;
        }

        if (EndStageButtons is not null)
        {
            EndStageButtons.NextClick -= Next;
            EndStageButtons.PrevClick -= Prev;
            EndStageButtons.CompletePersonalization -= Complete;
        }

        _subscribed = false;
    }
}
