using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.Game;

/// <summary>
/// The rig on the main camera: flies between the menu, module and preview viewpoints (camera pose, both light
/// rotations, the light's intensity), keeps the backdrop wall in front of the camera and holds the photo camera.
/// </summary>
public sealed class CameraManager : Behaviour
{
    private const float MinForwardLength = 0.00001f;

    public GameObject? DirectionLightObject;
    public GameObject? BraLight;
    public Light? Light;
    public PointCamera Menu = new();
    public PointCamera PreviewNewCharacter = new();
    public PointCamera[] PointsCamera = [];
    public Camera? ScreenshotCamera;
    public GameObject? Wall;
    public float DistanceToWall = 15f;

    private Sequence? _seq;

    public bool IsMoveCamera { get; private set; }

    /// <summary>True while the world's camera rig is flying between viewpoints (false when it has none).</summary>
    public static bool IsMovingIn(World world) => world.Container.TryResolve<CameraManager>(out var rig) && rig.IsMoveCamera;

    /// <summary>The directional light; the first light of the scene when none was configured.</summary>
    public GameObject? DirectionLight
    {
        get
        {
            if (!DirectionLightObject.IsAlive())
            {
                DirectionLightObject = World.GetSystem<RenderRegistry>().Lights.FirstOrDefault(l => l.IsAlive())?.GameObject;
            }

            return DirectionLightObject;
        }
    }

    protected override void Awake() => World.Container.BindInstance(this);

    protected override void Start() => Reset();

    protected override void OnDestroy()
    {
        if (World.Container.TryResolve<CameraManager>(out var bound) && bound == this)
        {
            World.Container.Unbind<CameraManager>();
        }
    }

    public void MoveTo(int index, Action? OnComplete, bool isSkip) => MoveTo(PointsCamera[index], OnComplete, isSkip);

    public void MoveToMenu(Action? OnComplete, bool isSkip) => MoveTo(Menu, OnComplete, isSkip);

    /// <summary>Flies every part of the rig to the viewpoint together; a running flight is completed first.</summary>
    public void MoveTo(PointCamera pointCamera, Action? OnComplete, bool isSkip)
    {
        _seq?.Kill(complete: true);
        var duration = isSkip ? 0f : pointCamera.Time;
        if (duration > 0f)
        {
            GameSound.Of(World).Play(SoundNames.Whoosh);
        }

        var tweens = World.GetSystem<TweenSystem>();
        var flight = tweens.CreateSequence().SetTarget(this);
        IsMoveCamera = true;
        flight.Join(Transform.TweenMove(pointCamera.Position, duration));
        if (DirectionLight is { } sun)
        {
            flight.Join(sun.Transform.TweenLocalRotate(pointCamera.RotationLight, duration));
        }

        flight.Join(Transform.TweenRotate(pointCamera.Rotation, duration));
        if (BraLight.IsAlive())
        {
            flight.Join(BraLight!.Transform.TweenLocalRotate(pointCamera.BraRotationLight, duration));
        }

        if (Wall.IsAlive())
        {
            flight.Join(Wall!.Transform.TweenRotate(WallRotation(pointCamera), duration));
        }

        if (Light.IsAlive())
        {
            var lit = Light!;
            flight.Join(tweens.To(() => lit.Intensity, v => lit.Intensity = v, pointCamera.Intensity, duration).SetTarget(lit));
        }

        flight.OnComplete(() =>
        {
            IsMoveCamera = false;
            if (_seq == flight)
            {
                _seq = null;
            }

            OnComplete?.Invoke();
        });
        _seq = flight;
    }

    /// <summary>Puts the camera at once on the preview viewpoint; the lights stay as they are.</summary>
    public void MoveToPreview() =>
        Transform.SetPositionAndRotation(PreviewNewCharacter.Position, Mathf.Euler(PreviewNewCharacter.Rotation));

    /// <summary>
    /// Snaps everything to the menu viewpoint. A running flight is killed without its completion, so going home
    /// mid-flight leaves the camera on the menu point and no stale completion fires later.
    /// </summary>
    public void Reset()
    {
        if (_seq is { } running)
        {
            _seq = null;
            running.Kill(complete: false);
            IsMoveCamera = false;
        }

        Snap(Menu);
        if (Light.IsAlive())
        {
            Light!.Intensity = Menu.Intensity;
        }
    }

    /// <summary>Completes a running flight, then snaps to the module's viewpoint; the intensity is kept.</summary>
    public void ResetToModule(int index)
    {
        _seq?.Kill(complete: true);
        Snap(PointsCamera[index]);
    }

    protected override void LateUpdate() => FollowWall();

    private void Snap(PointCamera point)
    {
        Transform.SetPositionAndRotation(point.Position, Mathf.Euler(point.Rotation));
        if (Wall.IsAlive())
        {
            Wall!.Transform.Rotation = Mathf.Euler(WallRotation(point));
        }

        if (DirectionLight is { } sun)
        {
            sun.Transform.Rotation = Mathf.Euler(point.RotationLight);
        }

        if (BraLight.IsAlive())
        {
            BraLight!.Transform.Rotation = Mathf.Euler(point.BraRotationLight);
        }
    }

    private static Vector3 WallRotation(PointCamera point) => new(point.Rotation.X - 90f, 0f, 0f);

    private void FollowWall()
    {
        if (!Wall.IsAlive())
        {
            return;
        }

        var forward = Transform.Forward;
        var length = forward.Length();
        var f = length <= MinForwardLength ? Vector3.Zero : forward / length;
        var camera = Transform.Position;
        var current = Wall!.Transform.Position;
        Wall.Transform.Position = new Vector3(current.X, camera.Y + (f.Y * DistanceToWall), camera.Z + (f.Z * DistanceToWall));
    }
}
