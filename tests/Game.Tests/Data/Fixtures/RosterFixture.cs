/*
 * Builds a roster of girls, one for each day number passed in, without starting the game. The
 * constructor binds the in-memory store, installs the save services and then registers the fixture
 * itself as the context's roster state. Roster code therefore reads the level and the flags from
 * properties that a test can change at any time. Dispose releases the world.
 */
using Engine.Core;
using Engine.Storage;
using LacePress.Content.Catalogues;
using LacePress.Persistence;

namespace Game.Tests.GameData.Fixtures;

/// <summary>A small day roster over an in-memory store, with a roster state the test controls.</summary>
internal sealed class RosterFixture : IRosterState, IDisposable
{
    private readonly World _world = new(2);

    public RosterFixture(params int[] days)
    {
        _world.Container.BindInstance<IKeyValueStore>(Store);
        _world.Container.Install(new SaveInstaller());
        Context = ContentContext.For(_world);
        Context.Roster = this;
        // The list fixes one object per girl, and the entries below point to the same objects. A
        // test can thus open a girl through Girls and compare results by reference.
        Girls = days.Select((_, i) => Girl("Girl" + i)).ToList();
        // Ranks start at levels 2, 6 and 10, and tests rely on these numbers.
        Ranks = new RanksConfig(
            [Rank("First", 2), Rank("Second", 6), Rank("Third", 10)],
            new ItemResources("Sprites/Ranks/Default", Context),
            RanksConfig.DefaultEndGameLevels,
            Context);
        Roster = new CharacterCollection(
            Girls,
            Ranks,
            days.Select((day, i) => new CharacterRequirementCollection(Girls[i], day, Path("Collection"), Path("Progress"), Context)).ToList(),
            Context);
    }

    public MemoryKeyValueStore Store { get; } = new();

    public ContentContext Context { get; }

    public List<CharacterConfig> Girls { get; }

    public RanksConfig Ranks { get; }

    public CharacterCollection Roster { get; }

    public List<int> Selected { get; } = [];

    public int Level { get; set; } = 1;

    public bool IsEnableGirlCollection { get; set; } = true;

    public bool IsEnableRVGirlCollection { get; set; }

    public CharacterConfig? CurrentCharacter { get; set; }

    /// <summary>
    /// Only records the request and opens nobody, so a girl's state stays as the test set it.
    /// </summary>
    public void SelectGirlCollection(int index) => Selected.Add(index);

    /// <summary>
    /// Evaluated when enumerated, so it shows the state at the time of the assertion.
    /// </summary>
    public IEnumerable<bool> OpenFlags => Girls.Select(g => g.IsOpen);

    public CharacterConfig Girl(string name) => new()
    {
        nameCharacter = name,
        bodyResources = Path("Body"),
        mainTextureBodyResources = Path("Skin"),
        hairResources = Path("Hair"),
        clothesUpResources = Path(string.Empty),
        clothesDownResources = Path(string.Empty),
    };

    public void Dispose()
    {
        _world.Dispose();
    }

    private Rank Rank(string name, int level) =>
        new(name, Path(name), Path(name), Path(name), level, Engine.Mathematics.Color.White, Engine.Mathematics.Color.White, level * 100L);

    private ItemResources Path(string path) => new(path, Context);
}
