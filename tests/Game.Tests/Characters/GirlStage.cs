using Engine.Core;
using Engine.Rendering;
using Game.Tests.Fixtures;
using Game.Tests.GameData.Fixtures;
using LacePress.Art.Girls;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace Game.Tests.Characters;

/// <summary>
/// The game data world with the girls' art registered and a character manager on the set, its girls parented
/// under a content object; the manager reads the current level from the world's level selector.
/// </summary>
internal sealed class GirlStage : IDisposable
{
    public GirlStage(Action<TestSdk>? flags = null, Action<Engine.Storage.IKeyValueStore>? saved = null, float? frameDelta = null, bool debug = false)
    {
        Data = new GameDataWorld(flags: flags, saved: saved, debug: debug);
        if (frameDelta is { } delta)
        {
            Data.Host.FrameDelta = delta;
        }

        Paths = GirlAssets.Register(World);
        var set = World.CreateObject("Characters");
        Content = World.CreateObject("ContentGirl", set.Transform).Transform;
        Manager = set.AddComponent<CharactersManager>();
        Manager.ContentGirl = Content;
        Manager.LevelManager = Data.Levels;
        Manager.PoseCollection = Data.Catalogues.Poses;
        Data.Host.Step();
    }

    public GameDataWorld Data { get; }

    /// <summary>The girls' asset paths.</summary>
    public IReadOnlyList<string> Paths { get; }

    public World World => Data.World;

    public Transform Content { get; }

    public CharactersManager Manager { get; }

    public CharacterInfo Girl => Manager.CurrentCharacter ?? throw new InvalidOperationException("No girl on the set.");

    public CharacterConfig Config(string name) => Data.Catalogues.Girls[name];

    /// <summary>Builds <paramref name="name"/> and runs a frame so her components start.</summary>
    public CharacterInfo Build(string name)
    {
        Manager.CreateCharacter(Config(name));
        Data.Host.Step();
        return Girl;
    }

    /// <summary>Every material and texture the girls' registered assets hold (they belong to the registry).</summary>
    public HashSet<EngineObject> AssetResources()
    {
        var found = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var asset in Paths.Select(World.Assets.Load<object>))
        {
            switch (asset)
            {
                case GameObject template:
                    AddRenderers(found, template);
                    break;
                case EngineObject resource:
                    found.Add(resource);
                    break;
            }
        }

        return found;
    }

    /// <summary>Every material and texture the girl's renderers and the manager hold right now.</summary>
    public HashSet<EngineObject> Resources()
    {
        var found = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        AddRenderers(found, Girl.GameObject);

        foreach (var owned in new EngineObject?[] { Manager.MainTextureCharacter, Manager.Compositor.main, Manager.Compositor.renderTexture, Manager.Compositor.addCacheTexture2D, Manager.Compositor.matCombineRenderTextures })
        {
            if (owned is not null)
            {
                found.Add(owned);
            }
        }

        found.UnionWith(Girl.CachedMaterials);
        return found;
    }

    public void Dispose() => Data.Dispose();

    private static void AddRenderers(HashSet<EngineObject> found, GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.MaterialSlots.OfType<Material>())
            {
                found.Add(material);
                found.UnionWith(material.TextureProperties.Values.OfType<Texture>());
            }
        }
    }
}
