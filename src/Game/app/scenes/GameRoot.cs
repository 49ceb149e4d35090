using Engine.Core;
using Engine.Rendering;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;

namespace LacePress.App.Scenes;

/// <summary>
/// The game root "Game": the saved progress and the level selector, and for a game that plays levels the module
/// row, the bra builder and the controller. The game scene and the test games build it here, so they all run the
/// same root. It is made inactive; <see cref="Activate"/> wakes it once the caller has wired what it needs.
/// </summary>
public sealed class GameRoot
{
    public const string Name = "Game";

    private GameRoot(GameObject root, SaveData save, LevelManager levels)
    {
        GameObject = root;
        Save = save;
        Levels = levels;
    }

    public GameObject GameObject { get; }

    public SaveData Save { get; }

    public LevelManager Levels { get; }

    public ModuleManager? Modules { get; private set; }

    public BrassierePersonalization? Builder { get; private set; }

    public GameManager? Game { get; private set; }

    /// <summary>An inactive root with the saved progress and the level selector, whose levels use <paramref name="wall"/>.</summary>
    public static GameRoot Create(World world, GameCatalogues catalogues, Material wall)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalogues);
        var root = world.CreateObject(Name);
        root.SetActive(false);
        var save = root.AddComponent<SaveData>();
        save.SubsConfig = catalogues.Subs;
        var levels = root.AddComponent<LevelManager>();
        levels.levelData = new LevelData(catalogues, world);
        levels.LevelWall = wall;
        return new GameRoot(root, save, levels);
    }

    /// <summary>Adds the module row <paramref name="modules"/>, the bra builder and the controller.</summary>
    public GameRoot WithPipeline(IReadOnlyList<ModuleBase> modules, bool isLevelRule)
    {
        ArgumentNullException.ThrowIfNull(modules);
        Modules = GameObject.AddComponent<ModuleManager>();
        Modules.Modules = [.. modules];
        Builder = GameObject.AddComponent<BrassierePersonalization>();
        Game = GameObject.AddComponent<GameManager>();
        Game.IsLevelRule = isLevelRule;
        return this;
    }

    public GameRoot Activate()
    {
        GameObject.SetActive(true);
        return this;
    }
}
