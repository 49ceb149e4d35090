namespace LacePress.Content.Catalogues;

/// <summary>
/// The girl rosters: a plain list used when the girl collection is off, and the day roster (girls with a
/// requirement day) used when it is on. Decides from the saved level and the unlocked flags which girls are
/// available, which one is unlocked next, and which one a level shows. "Last entry that …" searches the whole day
/// roster and takes the highest index.
/// </summary>
public sealed class CharacterCollection : IResourcesLoader
{
    private readonly ContentContext _context;

    public CharacterCollection(
        IReadOnlyList<CharacterConfig> characterConfigCollection,
        RanksConfig rankConfig,
        IReadOnlyList<CharacterRequirementCollection> characterRequirementCollections,
        ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(rankConfig);
        ArgumentNullException.ThrowIfNull(context);
        this.characterConfigCollection = NonEmpty.Require(characterConfigCollection, nameof(characterConfigCollection));
        this.characterRequirementCollections = NonEmpty.Require(characterRequirementCollections, nameof(characterRequirementCollections));
        this.rankConfig = rankConfig;
        _context = context;
    }

    public IReadOnlyList<CharacterConfig> characterConfigCollection { get; }

    public RanksConfig rankConfig { get; }

    public IReadOnlyList<CharacterRequirementCollection> characterRequirementCollections { get; }

    public int CountMainCollection => characterConfigCollection.Count;

    public int CountRequirementDayCollection => characterRequirementCollections.Count;

    private IRosterState Roster => _context.Roster;

    public void OpenFirstGirl() => characterRequirementCollections[0].CharacterConfigCollection.IsOpen = true;

    /// <summary>The whole day roster. With the collection on and rewarded unlocking off, every available locked
    /// girl is unlocked on the way — except while a girl whose day is exactly today is still locked.</summary>
    public List<CharacterRequirementCollection> CharacterConfigsCollectionRequirementDay()
    {
        var roster = Roster;
        if (roster.IsEnableGirlCollection && !roster.IsEnableRVGirlCollection)
        {
            foreach (var entry in characterRequirementCollections)
            {
                if (roster.Level >= entry.RequirementDay && !entry.CharacterConfigCollection.IsOpen && !IsWillNewCharacterCollection())
                {
                    entry.CharacterConfigCollection.IsOpen = true;
                }
            }
        }

        return [.. characterRequirementCollections];
    }

    /// <summary>The entries after the first whose day lies from the current rank's level requirement (0 without
    /// one) up to, not including, the next rank's; empty with the collection off or without a next rank.</summary>
    public List<CharacterRequirementCollection> GetCharacterCollectionRequirementDayToRank()
    {
        var result = new List<CharacterRequirementCollection>();
        if (!Roster.IsEnableGirlCollection)
        {
            return result;
        }

        var current = rankConfig.GetCurrentRank();
        var next = rankConfig.GetNextRank(current);
        if (next is null)
        {
            return result;
        }

        var from = current?.levelRequired ?? 0;
        for (var i = 1; i < characterRequirementCollections.Count; i++)
        {
            var day = characterRequirementCollections[i].RequirementDay;
            if (day >= from && day < next.levelRequired)
            {
                result.Add(characterRequirementCollections[i]);
            }
        }

        return result;
    }

    /// <summary>True when a girl whose day is exactly the saved level is still locked.</summary>
    public bool IsWillNewCharacterCollection() => LastIndex(IsTodaysLockedGirl) >= 0;

    /// <summary>The last still-locked girl whose day is exactly the saved level, or null.</summary>
    public CharacterConfig? GetNextCharacterConfig()
    {
        var index = LastIndex(IsTodaysLockedGirl);
        return index >= 0 ? characterRequirementCollections[index].CharacterConfigCollection : null;
    }

    /// <summary>Index of the last entry of <paramref name="characterConfig"/>; 0 when none.</summary>
    public int FindIndexSelectCharacter(CharacterConfig? characterConfig) =>
        Math.Max(0, LastIndex(entry => IsGirl(entry, characterConfig)));

    /// <summary>Index of the last entry of <paramref name="characterConfig"/> that is unlocked; 0 when none.</summary>
    public int FindIndexSelectAndOpenCharacter(CharacterConfig? characterConfig) =>
        Math.Max(0, LastIndex(entry => IsGirl(entry, characterConfig) && entry.CharacterConfigCollection.IsOpen));

    public int FindIndexCurrentSelectCharacter() => FindIndexSelectCharacter(Roster.CurrentCharacter);

    /// <summary>The last unlocked girl whose day has come; with none, entry 0's girl is unlocked and 0 returned.</summary>
    public int GetOpenCharacter()
    {
        var level = Roster.Level;
        var index = LastIndex(entry => entry.RequirementDay <= level && entry.CharacterConfigCollection.IsOpen);
        if (index >= 0)
        {
            return index;
        }

        OpenFirstGirl();
        return 0;
    }

    /// <summary>The last still-locked girl whose day has come; with none, the current level's girl.</summary>
    public int GetRequirementCharacter()
    {
        var level = Roster.Level;
        var index = LastIndex(entry => entry.RequirementDay <= level && !entry.CharacterConfigCollection.IsOpen);
        return index >= 0 ? index : FindIndexCurrentSelectCharacter();
    }

    /// <summary>
    /// The girl for a level. Collection on: entry <paramref name="index"/>'s girl (when she is locked, the
    /// controller first falls back to collection girl 0 for the current level), or past the end the requirement
    /// girl. Collection off: girl <paramref name="index"/> of the plain roster, or a random one past its end.
    /// </summary>
    public CharacterConfig GetToIndex(int index)
    {
        if (!Roster.IsEnableGirlCollection)
        {
            return _context.PickOrRandom(characterConfigCollection, index);
        }

        if (index >= 0 && index < characterRequirementCollections.Count)
        {
            var girl = characterRequirementCollections[index].CharacterConfigCollection;
            if (!girl.IsOpen)
            {
                Roster.SelectGirlCollection(0);
            }

            return girl;
        }

        return characterRequirementCollections[GetRequirementCharacter()].CharacterConfigCollection;
    }

    public void Load()
    {
        // The rosters need no preparation; the unlocked flags live in saved progress.
    }

    private static bool IsGirl(CharacterRequirementCollection entry, CharacterConfig? girl) =>
        girl is not null && ReferenceEquals(entry.CharacterConfigCollection, girl);

    private bool IsTodaysLockedGirl(CharacterRequirementCollection entry) =>
        entry.RequirementDay == Roster.Level && !entry.CharacterConfigCollection.IsOpen;

    private int LastIndex(Func<CharacterRequirementCollection, bool> match)
    {
        for (var i = characterRequirementCollections.Count - 1; i >= 0; i--)
        {
            if (match(characterRequirementCollections[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
