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
    public List<SelectButton> _selectButtons = [];
    public EndStageButtons? _endStageButtons;

    private SelectButton? activeButton;
    private bool subscribed;

    public event Action<ItemType>? ItemTypeSelected;

    public event Action? CompletePersonalisation;

    public int ButtonsAmount => _selectButtons.Count;

    public SelectButton? ActiveButton => activeButton;

    /// <summary>Gives the buttons the types and icons of <paramref name="icons"/> in order and selects <paramref name="type"/>.</summary>
    public void Init(IReadOnlyList<KeyValuePair<ItemType, Sprite?>> icons, ItemType type)
    {
        ArgumentNullException.ThrowIfNull(icons);
        Unsubscribe();
        for (var i = 0; i < _selectButtons.Count; i++)
        {
            _selectButtons[i].OnClick += Select;
            if (i < icons.Count)
            {
                _selectButtons[i].Init(icons[i].Key, icons[i].Value);
            }
        }

        if (_endStageButtons is not null)
        {
            _endStageButtons.NextClick += Next;
            _endStageButtons.PrevClick += Prev;
            _endStageButtons.CompletePersonalization += Complete;
        }

        subscribed = true;
        if (_selectButtons.Find(b => b.ItemType == type) is { } first)
        {
            Select(first);
        }
    }

    public void Select(SelectButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button == activeButton)
        {
            return;
        }

        var index = _selectButtons.IndexOf(button);
        if (index < 0)
        {
            return;
        }

        UpdateArrows(index);
        button.SetState(ButtonState.Active);
        activeButton = button;
        ItemTypeSelected?.Invoke(button.ItemType);
        for (var i = 0; i < _selectButtons.Count; i++)
        {
            if (i != index)
            {
                _selectButtons[i].SetState(i < index ? ButtonState.NonActive : ButtonState.Passed);
            }
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    // The left arrow shows past the first category; the last one (also when it is the only one) completes the stage.
    private void UpdateArrows(int index)
    {
        if (_endStageButtons is not { } arrows)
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
        if (index == _selectButtons.Count - 1)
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
        var index = activeButton is null ? 0 : _selectButtons.IndexOf(activeButton) + delta;
        if (index >= 0 && index < _selectButtons.Count)
        {
            Select(_selectButtons[index]);
        }
    }

    private void Complete() => CompletePersonalisation?.Invoke();

    private void Unsubscribe()
    {
        if (!subscribed)
        {
            return;
        }

        foreach (var button in _selectButtons)
        {
            button.OnClick -= Select;
        }

        if (_endStageButtons is not null)
        {
            _endStageButtons.NextClick -= Next;
            _endStageButtons.PrevClick -= Prev;
            _endStageButtons.CompletePersonalization -= Complete;
        }

        subscribed = false;
    }
}
