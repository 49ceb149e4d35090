namespace LacePress.Content.Catalogues;

/// <summary>The run-time state the girl roster and the rank table read: the saved level (the day), the girl
/// collection flags, the current level's girl, and the controller's choice of a collection girl.</summary>
public interface IRosterState
{
    /// <summary>The saved level number, 1-based.</summary>
    int Level { get; }

    bool IsEnableGirlCollection { get; }

    bool IsEnableRVGirlCollection { get; }

    /// <summary>The girl of the current level, or null when no level is current.</summary>
    CharacterConfig? CurrentCharacter { get; }

    /// <summary>Unlocks collection entry <paramref name="index"/> and stores it as the current level's girl.</summary>
    void SelectGirlCollection(int index);
}
