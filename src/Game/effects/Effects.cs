using Engine.Core;

namespace LacePress.Effects;

/// <summary>
/// The pool of effect instances: per known effect, a list of instances reused least recently played first, with a
/// per-name cap; templates load from <see cref="EffectsPath"/> + name. Idle instances wait hidden under this
/// object; active ones are checked every frame and stopped once they no longer play.
/// </summary>
public sealed class Effects : Behaviour
{
    public const string DefaultEffectsPath = "Prefabs/Effects/";
    public const string PrefabNotFound = "Effect prefab not found";

    public string EffectsPath = DefaultEffectsPath;
    public List<EffectProperty> EffectsPropertyList = [];

    private readonly Dictionary<EffectProperty, List<EffectPlayer>> _createdEffects = [];
    private readonly Dictionary<EffectProperty, GameObject> _effectsTemplates = [];
    private readonly List<EffectPlayer> _activeEffects = [];

    public IReadOnlyList<EffectProperty> EffectsProperties => EffectsPropertyList;

    /// <summary>Instances started and not yet ended.</summary>
    public IReadOnlyList<EffectPlayer> ActiveEffects => _activeEffects;

    /// <summary>The instances of the first effect named <paramref name="name"/>, least recently played first.</summary>
    public IReadOnlyList<EffectPlayer> Instances(string name) =>
        Property(name) is { } property && _createdEffects.TryGetValue(property, out var list) ? list : [];

    /// <summary>
    /// An instance of <paramref name="name"/> to play: an idle one, else (at the cap) the least recently played one,
    /// stopped first, else a new one. None (logged) when the effect is unknown or its template is missing.
    /// </summary>
    public EffectPlayer? GetEffectFromPool(string name, out List<EffectPlayer>? list)
    {
        list = null;
        if (Property(name) is not { } property)
        {
            World.Log.Warning(PrefabNotFound);
            return null;
        }

        if (!_createdEffects.TryGetValue(property, out var players))
        {
            if (CreateInstance(property) is not { } first)
            {
                return null;
            }

            list = [first];
            _createdEffects[property] = list;
            return first;
        }

        list = players;
        var player = players.Find(static p => !p.IsPlaying);
        if (player is null && players.Count > 0 && players.Count >= property.MaxCount)
        {
            player = players[0];
            player.Stop();
        }

        if (player is null && CreateInstance(property) is { } created)
        {
            players.Add(created);
            player = created;
        }

        return player;
    }

    /// <summary>Marks <paramref name="player"/> active and moves it to the end of its name's list.</summary>
    public void AddToPlay(List<EffectPlayer> list, EffectPlayer player)
    {
        ArgumentNullException.ThrowIfNull(list);
        _activeEffects.Remove(player);
        _activeEffects.Add(player);
        list.Remove(player);
        list.Add(player);
    }

    /// <summary>Makes the up-front instances of every static effect.</summary>
    public void CreateStaticEffects()
    {
        foreach (var property in EffectsPropertyList.Where(static p => p.IsStatic))
        {
            if (!_createdEffects.TryGetValue(property, out var list))
            {
                list = [];
                _createdEffects[property] = list;
            }

            for (var i = list.Count; i < property.StaticCount; i++)
            {
                if (CreateInstance(property) is not { } player)
                {
                    break;
                }

                list.Add(player);
            }
        }
    }

    public void StopActiveEffects()
    {
        foreach (var player in _activeEffects.ToList())
        {
            player.Stop();
        }
    }

    protected override void Update()
    {
        if (_activeEffects.Count == 0 || _activeEffects.TrueForAll(static p => p.IsPlaying))
        {
            return;
        }

        foreach (var player in _activeEffects.ToList())
        {
            if (!player.IsPlaying)
            {
                player.Stop();
            }
        }
    }

    private EffectProperty? Property(string name) => EffectsPropertyList.Find(p => p.EffectName == name);

    private EffectPlayer? CreateInstance(EffectProperty property)
    {
        if (LoadTemplate(property) is not { } template)
        {
            return null;
        }

        var instance = World.Instantiate(template, Transform);
        instance.SetActive(false);
        if (instance.GetComponent<EffectPlayer>() is not { } player)
        {
            World.Log.Warning($"Effect '{property.EffectName}' has no effect player on its root");
            World.Destroy(instance);
            return null;
        }

        player.EndEffect += Ended;
        player.DestroyEffect += Destroyed;
        return player;
    }

    private GameObject? LoadTemplate(EffectProperty property)
    {
        if (_effectsTemplates.TryGetValue(property, out var cached))
        {
            return cached;
        }

        var path = EffectsPath + property.EffectName;
        var template = World.Assets.Exists(path) ? World.Assets.Load<GameObject>(path) : null;
        if (template is null)
        {
            World.Log.Warning(PrefabNotFound);
            return null;
        }

        _effectsTemplates[property] = template;
        return template;
    }

    private void Ended(EffectPlayer player)
    {
        _activeEffects.Remove(player);
        if (!player.IsAlive() || !this.IsAlive())
        {
            return;
        }

        player.GameObject.SetActive(false);
        if (player.Transform.Parent != Transform)
        {
            player.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    private void Destroyed(EffectPlayer player)
    {
        player.EndEffect -= Ended;
        player.DestroyEffect -= Destroyed;
        _activeEffects.Remove(player);
        foreach (var list in _createdEffects.Values)
        {
            list.Remove(player);
        }
    }
}
