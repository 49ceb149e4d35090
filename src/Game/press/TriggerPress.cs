using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Tweening;
using LacePress.Device;

namespace LacePress.Press;

/// <summary>
/// The press head. With the automatic press it descends by itself along its curve to the squashed stack; in both
/// modes its trigger reports the first contact with a piece and the moment the target piece leaves it.
/// </summary>
public sealed class TriggerPress : Behaviour, ITriggerHandler
{
    public AnimationCurve animationCurvePress = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float speed = 1f;
    public GameObject? decorPressUp;
    public GameObject? decorPressWheel;
    public PressZone? pressZone;

    private bool isFirstPress;
    private GameObject? target;
    private Vector3 targetPoint;
    private Vector3 startPressPosition;
    private Vector3 startLocalPosDecorPressUp;
    private Vector3 startLocalPosDecorWheel;
    private float time;
    private float positionYLastMaterial;

    [Inject]
    private readonly PressSignals _signals = null!;

    public GameObject? Target => target.IsAlive() ? target : null;

    /// <summary>Press time, 0…1.</summary>
    public float Time => time;

    public bool IsFirstPress => isFirstPress;

    public Vector3 StartLocalPosDecorPressUp => startLocalPosDecorPressUp;

    public Vector3 StartLocalPosDecorWheel => startLocalPosDecorWheel;

    public void Init(GameObject target)
    {
        positionYLastMaterial = pressZone?.LastPressHeightMaterial() ?? Transform.Position.Y;
        this.target = target;
        startPressPosition = Transform.Position;
        targetPoint = Transform.Position;
        if (decorPressWheel.IsAlive())
        {
            startLocalPosDecorWheel = decorPressWheel.Transform.LocalPosition;
        }

        if (decorPressUp.IsAlive())
        {
            startLocalPosDecorPressUp = decorPressUp.Transform.LocalPosition;
        }
    }

    /// <summary>One step of the automatic descent.</summary>
    public void PressDown()
    {
        var a = Math.Clamp(animationCurvePress.Evaluate(time), 0f, 1f);
        var end = new Vector3(targetPoint.X, positionYLastMaterial, targetPoint.Z);
        Transform.Position = startPressPosition + ((end - startPressPosition) * a);
        time = Math.Clamp(time + (speed * World.Time.DeltaTime), 0f, 1f);
        VibroManager.Of(World).Selection();
    }

    /// <summary>Stops the press.</summary>
    public void Null() => target = null;

    public void OnTriggerEnter(Collider other) => Touch(other);

    public void OnTriggerStay(Collider other) => Touch(other);

    public void OnTriggerExit(Collider other)
    {
        if (target is not null && other.GameObject == target)
        {
            _signals.Trigger.RaiseExitTargetCollider();
            isFirstPress = false;
        }
    }

    protected override void OnEnable()
    {
        if (PressFlags.IsDynamicClick(World))
        {
            _signals.Dynamic.OnProgressPressFailed += ReArm;
        }
    }

    protected override void OnDisable() => _signals.Dynamic.OnProgressPressFailed -= ReArm;

    protected override void Update()
    {
        if (target.IsAlive() && !PressFlags.IsDynamicClick(World))
        {
            PressDown();
        }
    }

    private void Touch(Collider other)
    {
        if (isFirstPress || other.GetComponentInParent<MaterialItem>() is not { IsPressDown: false })
        {
            return;
        }

        isFirstPress = true;
        _signals.Trigger.RaiseFirstPress();
    }

    private void ReArm() => isFirstPress = false;
}
