/*
 * Moves the press head and reports what its trigger touches. Init records the target, the start
 * position and the landing height; after that Update calls PressDown each frame while the target
 * is alive and the dynamic click is off. The trigger callbacks work in both modes and raise
 * signals on PressSignals, with _isFirstPress limiting them to one contact report per press. Null
 * drops the target, which ends both the descent and the exit report.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Tweening;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Sound;

namespace LacePress.Press;

/// <summary>
/// The press head. With the automatic press it descends by itself along its curve to the squashed stack; in both
/// modes its trigger reports the first contact with a piece and the moment the target piece leaves it.
/// </summary>
public sealed class TriggerPress : Behaviour, ITriggerHandler
{
    public AnimationCurve AnimationCurvePress = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float Speed = 1f;
    public GameObject? DecorPressUp;
    public GameObject? DecorPressWheel;
    public PressZone? PressZone;

    /// <summary>
    /// True once a contact has been reported; cleared when the target leaves the trigger or a
    /// dynamic press fails.
    /// </summary>
    private bool _isFirstPress;
    private GameObject? _target;
    /// <summary>
    /// Only X and Z are used as the destination; the height comes from _positionYLastMaterial.
    /// </summary>
    private Vector3 _targetPoint;
    private Vector3 _startPressPosition;
    private Vector3 _startLocalPosDecorPressUp;
    private Vector3 _startLocalPosDecorWheel;
    private float _time;
    private float _positionYLastMaterial;

    [Inject]
    private readonly PressSignals _signals = null!;

    public GameObject? Target => _target.IsAlive() ? _target : null;

    /// <summary>Press time, 0…1.</summary>
    public float Time => _time;

    public bool IsFirstPress => _isFirstPress;

    public Vector3 StartLocalPosDecorPressUp => _startLocalPosDecorPressUp;

    public Vector3 StartLocalPosDecorWheel => _startLocalPosDecorWheel;

    public void Init(GameObject target)
    {
        // Without a zone the landing height is the present height, so the descent moves nothing.
        _positionYLastMaterial = PressZone?.LastPressHeightMaterial() ?? Transform.Position.Y;
        this._target = target;
        if (!PressFlags.IsDynamicClick(World))
        {
            GameSound.Of(World).Play(SoundNames.PressDown);
        }
        _startPressPosition = Transform.Position;
        _targetPoint = Transform.Position;
        if (DecorPressWheel.IsAlive())
        {
            _startLocalPosDecorWheel = DecorPressWheel.Transform.LocalPosition;
        }

        if (DecorPressUp.IsAlive())
        {
            _startLocalPosDecorPressUp = DecorPressUp.Transform.LocalPosition;
        }
    }

    /// <summary>One step of the automatic descent.</summary>
    public void PressDown()
    {
        // Clamping keeps a curve that overshoots from driving the head past the stack. With a
        // linear curve, a start height of 3 and a landing height of 1, time 0.25 gives 3 + (1 - 3)
        // * 0.25 = 2.5.
        var a = Math.Clamp(AnimationCurvePress.Evaluate(_time), 0f, 1f);
        var end = new Vector3(_targetPoint.X, _positionYLastMaterial, _targetPoint.Z);
        Transform.Position = _startPressPosition + ((end - _startPressPosition) * a);
        // Time advances after the move, so the first step still uses the curve's value at the old
        // time.
        _time = Math.Clamp(_time + (Speed * World.Time.DeltaTime), 0f, 1f);
        VibroManager.Of(World).Selection();
    }

    /// <summary>Stops the press.</summary>
    public void Null() => _target = null;

    public void OnTriggerEnter(Collider other) => Touch(other);

    /// <summary>
    /// Stay is handled like enter, so a piece already inside the trigger is reported once the latch
    /// is cleared.
    /// </summary>
    public void OnTriggerStay(Collider other) => Touch(other);

    public void OnTriggerExit(Collider other)
    {
        if (_target is not null && other.GameObject == _target)
        {
            _signals.Trigger.RaiseExitTargetCollider();
            _isFirstPress = false;
        }
    }

    protected override void OnEnable()
    {
        if (PressFlags.IsDynamicClick(World))
        {
            _signals.Dynamic.OnProgressPressFailed += ReArm;
        }
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so no mode check is needed here.
    /// </summary>
    protected override void OnDisable() => _signals.Dynamic.OnProgressPressFailed -= ReArm;

    protected override void Update()
    {
        if (_target.IsAlive() && !PressFlags.IsDynamicClick(World))
        {
            PressDown();
        }
    }

    private void Touch(Collider other)
    {
        // The pattern also fails on null, so a collider without a MaterialItem above it is ignored
        // just like a piece whose IsPressDown is set.
        if (_isFirstPress || other.GetComponentInParent<MaterialItem>() is not { IsPressDown: false })
        {
            return;
        }

        _isFirstPress = true;
        _signals.Trigger.RaiseFirstPress();
    }

    private void ReArm() => _isFirstPress = false;
}
