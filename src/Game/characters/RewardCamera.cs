using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// The camera that films the previewed new girl into an off-screen target for the new-girl screens. It hides
/// itself when it starts; the screens switch it on with <see cref="SetState"/> while they show her. The target is
/// made the first time the camera is switched on and lives as long as the component.
/// </summary>
public sealed class RewardCamera : Behaviour
{
    public const int DepthBits = 24;

    /// <summary>The object layer of the previewed girl: the only layer the reward camera films.</summary>
    public const int PreviewLayer = 20;

    /// <summary>Where the new-girl screens move the previewed girl from the set: away from the main camera's view.</summary>
    public static readonly Vector3 PreviewOffset = new(-30f, 0f, 0f);

    public (int Width, int Height) RenderTextureQuality = (2048, 2048);

    private Camera? _camera;
    private RenderTexture? _renderTexture;

    // Set once a screen has asked for a state, so that the start-up hide never overrides a request made before it.
    private bool _stateRequested;

    /// <summary>Where the camera draws; none until it has been switched on once.</summary>
    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>Puts <paramref name="girl"/> and everything under her on <see cref="PreviewLayer"/>, for the camera to film alone.</summary>
    public static void MoveToPreviewLayer(Transform girl)
    {
        ArgumentNullException.ThrowIfNull(girl);
        girl.GameObject.Layer = PreviewLayer;
        foreach (var child in girl.Children)
        {
            MoveToPreviewLayer(child);
        }
    }

    /// <summary>Shows (films) or hides the camera object.</summary>
    public void SetState(bool state)
    {
        _stateRequested = true;
        GameObject.SetActive(state);
    }

    protected override void Awake()
    {
        // One reward camera per world: a newer one replaces the one before it.
        if (World.Container.TryResolve<RewardCamera>(out var previous) && previous.IsAlive() && previous != this)
        {
            Destroy(previous.GameObject);
        }

        World.Container.BindInstance(this);
        _camera = GetComponent<Camera>();
    }

    protected override void OnEnable()
    {
        if (_renderTexture is not null)
        {
            return;
        }

        _renderTexture = new RenderTexture(RenderTextureQuality.Width, RenderTextureQuality.Height, DepthBits) { Name = "RewardCamera" };
        if (_camera is not null)
        {
            _camera.TargetTexture = _renderTexture;
        }
    }

    protected override void Start()
    {
        if (!_stateRequested)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (World.Container.TryResolve<RewardCamera>(out var bound) && bound == this)
        {
            World.Container.Unbind<RewardCamera>();
        }

        if (_camera.IsAlive())
        {
            _camera!.TargetTexture = null;
        }

        OwnedResources.Free(World, _renderTexture);
        _renderTexture = null;
    }
}
