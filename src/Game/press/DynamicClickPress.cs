/*
 * Turns a held pointer into press progress from 0 to 1. Init has to run first: it takes the
 * target, the start position and the camera, and until then Update returns at once. A pointer-down
 * casts a ray to find the button, each held frame raises the shared _time and places the press,
 * and letting go starts a routine that runs the same _time back down. Progress, failure,
 * completion and idleness go out through PressSignals. Once progress reaches 1, Update reads no
 * more input.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Sound;

namespace LacePress.Press;

/// <summary>
/// The held press: while the player holds the on-screen press button the press comes down and progress rises to
/// 1; letting go early makes the press return and the pieces spring back; reaching 1 completes the press.
/// </summary>
public sealed class DynamicClickPress : Behaviour
{
    private const float RayLength = 100f;
    private const float CapTime = 0.2f;

    public GameObject? InactionTarget;
    public GameObject? Press;
    public float Speed = 1f;
    public AnimationCurve AnimationCurvePress = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public GameObject? ButtonPressed;
    public float PressedYOn;
    public float PressedYOff;
    public float DelayInaction = 2f;
    public PressZone? PressZone;

    /// <summary>
    /// Update runs only while this object is alive, so destroying the target freezes the press
    /// where it stands.
    /// </summary>
    private GameObject? _target;
    private bool _isCompletePickMaterials;
    private float _progress;
    private float _time;
    private Vector3 _targetPoint;
    private Vector3 _startPressPosition;
    /// <summary>
    /// False from an early release until the next hold, whose first frame sets it back and stops
    /// the return.
    /// </summary>
    private bool _isCanPress;
    private Tween? _tPressButton;
    private Camera? _cam;
    private DynamicPressButton? _button;
    private float _defaultSpeed;
    private Routine? _corWaitInaction;
    private Routine? _corReturnPress;

    [Inject]
    private readonly PressSignals _signals = null!;

    public float Progress => _progress;

    /// <summary>Aimed at the top piece and waiting for the player's hold.</summary>
    public bool IsCompletePickMaterials => _isCompletePickMaterials && _target.IsAlive();

    public bool IsCanPress => _isCanPress;

    /// <summary>The button held since touch-down, if any.</summary>
    public bool IsHoldingButton => _button.IsAlive();

    public bool IsReturning => _corReturnPress?.IsRunning ?? false;

    public void Init(GameObject target)
    {
        _defaultSpeed = Speed;
        // Removing the handler before adding it keeps a single subscription when Init runs more
        // than once.
        _signals.Trigger.OnExitTargetCollider -= LostTarget;
        _signals.Trigger.OnExitTargetCollider += LostTarget;
        this._target = target;
        _startPressPosition = Press?.Transform.Position ?? Transform.Position;
        _targetPoint = _startPressPosition;
        _cam = Camera.MainOf(World);
        _isCompletePickMaterials = true;
        _isCanPress = true;
        StartWaitInaction();
    }

    protected override void Update()
    {
        if (_progress >= 1f || !_target.IsAlive() || !_isCompletePickMaterials)
        {
            return;
        }

        var input = World.Input;
        if (input.GetMouseButtonDown(0))
        {
            TouchDown(input.PointerPosition);
        }

        if (input.GetMouseButtonUp(0))
        {
            Release();
        }

        // A pointer held anywhere but on the button, or a tap released within this same frame,
        // adds no progress.
        if (!input.GetMouseButton(0) || !_button.IsAlive())
        {
            return;
        }

        // The return routine also writes _time, so it must stop before the hold may raise it. This
        // costs one frame, and pressing then goes on from where the return had got to: released at
        // 0.6 and caught at 0.4, it continues from 0.4.
        if (!_isCanPress)
        {
            _isCanPress = true;
            StopRoutine(_corReturnPress);
            return;
        }

        PlacePress();
        // Speed is progress per second: at 1 a full press takes one second of holding, at 0.5 two
        // seconds.
        _time = Math.Clamp(_time + (Speed * World.Time.DeltaTime), 0f, 1f);
        _progress = _time;
        VibroManager.Of(World).Selection();
        _signals.Dynamic.RaiseProgress(_time);
        if (_progress >= 1f)
        {
            // Later frames leave Update at its first check and never reach Release, so the idle
            // wait and the held sound have to be ended here.
            StopWaitInaction();
            GameSound.Of(World).StopHeld();
            _signals.Dynamic.RaiseComplete();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A pause counts as letting go. Release clears _button, so the press moves on only after a
        // new touch-down.
        if (paused && _isCompletePickMaterials && _progress < 1f)
        {
            Release();
        }
    }

    // The subscription is made by Init; it must not outlive this press (it would pile up level after level).
    protected override void OnDisable() => _signals.Trigger.OnExitTargetCollider -= LostTarget;

    protected override void OnDestroy() => _signals.Trigger.OnExitTargetCollider -= LostTarget;

    private void TouchDown(Vector2 screenPoint)
    {
        // Any touch ends the idle wait, even one that misses the button; Release starts it again.
        StopWaitInaction();
        _button = null;
        if (_cam.IsAlive()
            && World.GetSystem<PhysicsSystem>().Raycast(_cam.ScreenPointToRay(screenPoint), out var hit, RayLength)
            && hit.Collider.IsTrigger)
        {
            _button = hit.GameObject.GetComponent<DynamicPressButton>();
        }

        if (_button is null)
        {
            return;
        }

        TarvikAdsManager.Of(World).LaunchInterstitialClickButtonPress();
        MoveCap(PressedYOn);
        GameSound.Of(World).StartHeld(SoundNames.PressHold);
    }

    private void Release()
    {
        StartWaitInaction();
        GameSound.Of(World).StopHeld();
        if (!_button.IsAlive())
        {
            return;
        }

        // Letting go early raises the failure signal once and hands _time to the return routine,
        // which goes back at the Speed captured by Init.
        if (_progress < 1f)
        {
            _isCanPress = false;
            Speed = _defaultSpeed;
            _corReturnPress = StartRoutine(ReturnPress());
            _signals.Dynamic.RaiseProgressPressFailed();
        }

        MoveCap(PressedYOff);
        _button = null;
    }

    private void MoveCap(float localY)
    {
        // The earlier tween is killed so that a quick press and release don't leave two tweens
        // driving the cap's height.
        _tPressButton?.Kill();
        if (ButtonPressed.IsAlive())
        {
            _tPressButton = ButtonPressed.Transform.TweenLocalMoveY(localY, CapTime);
        }
    }

    private void PlacePress()
    {
        if (!Press.IsAlive())
        {
            return;
        }

        var a = Math.Clamp(AnimationCurvePress.Evaluate(_time), 0f, 1f);
        // The end height is asked of the zone on every call; without a zone it is the start height
        // and the press stays put. From height 2 to 0.5, a curve value of 0.5 gives 1.25.
        var y = PressZone?.LastPressHeightMaterial() ?? _targetPoint.Y;
        var end = new Vector3(_targetPoint.X, y, _targetPoint.Z);
        Press.Transform.Position = _startPressPosition + ((end - _startPressPosition) * a);
    }

    private IEnumerator ReturnPress()
    {
        while (_progress > 0f)
        {
            PlacePress();
            // _progress is left unclamped so that it can fall to zero or below and end the loop,
            // while _time, the value sent to listeners, stays within 0 and 1.
            _progress = _time - (Speed * World.Time.DeltaTime);
            _time = Math.Clamp(_progress, 0f, 1f);
            _signals.Dynamic.RaiseProgress(_time);
            yield return null;
        }
    }

    private void LostTarget()
    {
        Speed = _defaultSpeed;
        _signals.Dynamic.RaiseProgressPressFailed();
    }

    private void StartWaitInaction()
    {
        StopWaitInaction();
        _corWaitInaction = StartRoutine(WaitInaction());
    }

    private void StopWaitInaction()
    {
        StopRoutine(_corWaitInaction);
        _corWaitInaction = null;
    }

    private IEnumerator WaitInaction()
    {
        yield return new WaitForSeconds(DelayInaction);
        _signals.Dynamic.RaiseWaitInaction(InactionTarget);
    }
}
