using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Social.Grid;

namespace LacePress.Social.Girls;

/// <summary>Turns the collection entries into cell records for the grid and reports taps on them.</summary>
public sealed class GirlCollectionPaginationManager : Behaviour
{
    public GirlCollectionScrollView? ScrollView;

    /// <summary>Called with the list index of a tapped cell.</summary>
    public Action<int>? GirlSelected;

    /// <summary>The records given to the grid last.</summary>
    public IReadOnlyList<ItemData> Records { get; private set; } = [];

    /// <summary>The look of entry <paramref name="index"/> when <paramref name="selectedGirlIndex"/> is the selected one.</summary>
    public static CollectionItemType TypeOf(CharacterRequirementCollection entry, int index, int selectedGirlIndex)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.CharacterConfigCollection.IsOpen)
        {
            return index == selectedGirlIndex ? CollectionItemType.Selected : CollectionItemType.Opened;
        }

        return entry.IsAds ? CollectionItemType.Reward : CollectionItemType.Closed;
    }

    /// <summary>Shows the entries; with <paramref name="jump"/> the selected girl is brought to the middle of the view.</summary>
    public void Init(IReadOnlyList<CharacterRequirementCollection> characterData, int selectedGirlIndex, Action<int>? girlSelected, bool jump)
    {
        ArgumentNullException.ThrowIfNull(characterData);
        this.GirlSelected = girlSelected;
        Records = [.. characterData.Select((entry, i) => new ItemData(
            i,
            entry.CharacterConfigCollection.NameCharacter,
            () => entry.Icon,
            TypeOf(entry, i, selectedGirlIndex),
            entry.RequirementDay))];
        if (ScrollView is null)
        {
            return;
        }

        ScrollView.UpdateContents(Records);
        if (jump && Records.FirstOrDefault(static r => r.CollectionItemType == CollectionItemType.Selected) is { CollectionItemType: CollectionItemType.Selected } selected)
        {
            ScrollView.JumpTo(selected.Index, Alignment.Middle);
        }

        ScrollView.OnCellClicked(OnCellClicked);
    }

    public void OnCellClicked(int index) => GirlSelected?.Invoke(index);
}
