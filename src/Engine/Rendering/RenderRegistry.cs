using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What a backend draws: the enabled cameras, lights, renderers and particle systems whose objects are active
/// in the hierarchy (each joins when enabled and leaves when disabled or destroyed), in the order they joined.
/// <see cref="Version"/> grows whenever a list changes.
/// </summary>
public sealed class RenderRegistry : WorldSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<Camera> _drawOrder = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    public int Version { get; private set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => _cameras.Find(static c => c.GameObject.Tag == Camera.MainCameraTag);

    /// <summary>The enabled cameras from the lowest depth to the highest (joining order among equal depths).</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_cameras.OrderBy(static c => c.Depth));
        return _drawOrder;
    }

    /// <summary>The first enabled light of the given type, or null.</summary>
    public Light? FirstLight(LightType type) => _lights.Find(l => l.Type == type);

    internal void Add(Camera c) => AddTo(_cameras, c);

    internal void Remove(Camera c) => RemoveFrom(_cameras, c);

    internal void Add(Light l) => AddTo(_lights, l);

    internal void Remove(Light l) => RemoveFrom(_lights, l);

    internal void Add(Renderer r) => AddTo(_renderers, r);

    internal void Remove(Renderer r) => RemoveFrom(_renderers, r);

    internal void Add(ParticleSystem p) => AddTo(_particleSystems, p);

    internal void Remove(ParticleSystem p) => RemoveFrom(_particleSystems, p);

    protected internal override void OnTeardown()
    {
        _cameras.Clear();
        _lights.Clear();
        _renderers.Clear();
        _particleSystems.Clear();
        Version++;
    }

    private void AddTo<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
            Version++;
        }
    }

    private void RemoveFrom<T>(List<T> list, T item)
    {
        if (list.Remove(item))
        {
            Version++;
        }
    }
}
