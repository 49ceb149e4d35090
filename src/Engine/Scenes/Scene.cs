using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name, its root objects and the templates it made for itself.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly List<GameObject> _templates = [];

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per load, so two loads of the same scene can be told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Built, or being built, by a load whose activation is held back: every object in it is inactive in the hierarchy.</summary>
    public bool AwaitsActivation { get; internal set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Templates owned by this scene (see <see cref="World.CreateSceneTemplate"/>): destroyed when it unloads.</summary>
    public IReadOnlyList<GameObject> Templates => _templates;

    public GameObject[] GetRootGameObjects() => [.. _roots.Where(static r => !r.IsDestroyed)];

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void AddTemplate(GameObject template)
    {
        _templates.RemoveAll(static t => t.IsDestroyed);
        _templates.Add(template);
    }

    internal List<GameObject> TakeTemplates()
    {
        var templates = _templates.ToList();
        _templates.Clear();
        return templates;
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (_roots.Remove(go))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        }
    }

    public override string ToString() => $"Scene '{Name}'";
}
