using LacePress.Content.Catalogues;
using LacePress.Game;

namespace LacePress.Screens.Personalization;

/// <summary>
/// The personalization screen's picks in one world, remembered while the level lasts so that the screen opened
/// again shows them; forgotten when the next level starts.
/// </summary>
public sealed class PersonalizationPicks(GameSignals game)
{
    /// <summary>The entry picked last per category during this level.</summary>
    public Dictionary<ItemType, int> ActiveItemIndexes { get; } = [];

    /// <summary>The category shown last during this level.</summary>
    public ItemType SelectedItemType { get; internal set; } = ItemType.None;

    /// <summary>The palette picked last during this level.</summary>
    public int SelectedColorIndex { get; internal set; }

    /// <summary>Makes the next level's start forget the picks (once, however often it is asked).</summary>
    public void ForgetAtNextLevel()
    {
        game.OnStartLevel -= ForgetLevel;
        game.OnStartLevel += ForgetLevel;
    }

    private void ForgetLevel()
    {
        game.OnStartLevel -= ForgetLevel;
        ActiveItemIndexes.Clear();
        SelectedItemType = ItemType.None;
        SelectedColorIndex = 0;
    }
}
