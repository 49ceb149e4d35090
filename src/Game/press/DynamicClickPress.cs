using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using LacePress.Ads;
using LacePress.Device;

namespace LacePress.Press;

/// <summary>
/// The held press: while the player holds the on-screen press button the press comes down and progress rises to
/// 1; letting go early makes the press return and the pieces spring back; reaching 1 completes the press.
/// </summary>
public sealed class DynamicClickPress : Behaviour
{
    private const float RayLength = 100f;
    private const float CapTime = 0.2f;

    public GameObject? inactionTarget;
    public GameObject? press;
    public float speed = 1f;
    public AnimationCurve animationCurvePress = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public GameObject? buttonPressed;
    public float pressedYOn;
    public float pressedYOff;
    public float delayInaction = 2f;
    public PressZone? pressZone;

    private GameObject? target;
    private bool isCompletePickMaterials;
    private float progress;
    private float time;
    private Vector3 targetPoint;
    private Vector3 startPressPosition;
    private bool isCanPress;
    private Tween? tPressButton;
    private Camera? cam;
    private DynamicPressButton? button;
    private float defaultSpeed;
    private Routine? corWaitInaction;
    private Routine? corReturnPress;

    [Inject]
    private readonly PressSignals _signals = null!;

    public float Progress => progress;

    /// <summary>Aimed at the top piece and waiting for the player's hold.</summary>
    public bool IsCompletePickMaterials => isCompletePickMaterials && target.IsAlive();

    public bool IsCanPress => isCanPress;

    /// <summary>The button held since touch-down, if any.</summary>
    public bool IsHoldingButton => button.IsAlive();

    public bool IsReturning => corReturnPress?.IsRunning ?? false;

    public void Init(GameObject target)
    {
        defaultSpeed = speed;
        _signals.Trigger.OnExitTargetCollider -= LostTarget;
        _signals.Trigger.OnExitTargetCollider += LostTarget;
        this.target = target;
        startPressPosition = press?.Transform.Position ?? Transform.Position;
        targetPoint = startPressPosition;
        cam = Camera.MainOf(World);
        isCompletePickMaterials = true;
        isCanPress = true;
        StartWaitInaction();
    }

    protected override void Update()
    {
        if (progress >= 1f || !target.IsAlive() || !isCompletePickMaterials)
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

        if (!input.GetMouseButton(0) || !button.IsAlive())
        {
            return;
        }

        if (!isCanPress)
        {
            isCanPress = true;
            StopRoutine(corReturnPress);
            return;
        }

        PlacePress();
        time = Math.Clamp(time + (speed * World.Time.DeltaTime), 0f, 1f);
        progress = time;
        VibroManager.Of(World).Selection();
        _signals.Dynamic.RaiseProgress(time);
        if (progress >= 1f)
        {
            StopWaitInaction();
            _signals.Dynamic.RaiseComplete();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isCompletePickMaterials && progress < 1f)
        {
            Release();
        }
    }

    // The subscription is made by Init; it must not outlive this press (it would pile up level after level).
    protected override void OnDisable() => _signals.Trigger.OnExitTargetCollider -= LostTarget;

    protected override void OnDestroy() => _signals.Trigger.OnExitTargetCollider -= LostTarget;

    private void TouchDown(Vector2 screenPoint)
    {
        StopWaitInaction();
        button = null;
        if (cam.IsAlive()
            && World.GetSystem<PhysicsSystem>().Raycast(cam.ScreenPointToRay(screenPoint), out var hit, RayLength)
            && hit.Collider.IsTrigger)
        {
            button = hit.GameObject.GetComponent<DynamicPressButton>();
        }

        if (button is null)
        {
            return;
        }

        TarvikAdsManager.Of(World).LaunchInterstitialClickButtonPress();
        MoveCap(pressedYOn);
    }

    private void Release()
    {
        StartWaitInaction();
        if (!button.IsAlive())
        {
            return;
        }

        if (progress < 1f)
        {
            isCanPress = false;
            speed = defaultSpeed;
            corReturnPress = StartRoutine(ReturnPress());
            _signals.Dynamic.RaiseProgressPressFailed();
        }

        MoveCap(pressedYOff);
        button = null;
    }

    private void MoveCap(float localY)
    {
        tPressButton?.Kill();
        if (buttonPressed.IsAlive())
        {
            tPressButton = buttonPressed.Transform.TweenLocalMoveY(localY, CapTime);
        }
    }

    private void PlacePress()
    {
        if (!press.IsAlive())
        {
            return;
        }

        var a = Math.Clamp(animationCurvePress.Evaluate(time), 0f, 1f);
        var y = pressZone?.LastPressHeightMaterial() ?? targetPoint.Y;
        var end = new Vector3(targetPoint.X, y, targetPoint.Z);
        press.Transform.Position = startPressPosition + ((end - startPressPosition) * a);
    }

    private IEnumerator ReturnPress()
    {
        while (progress > 0f)
        {
            PlacePress();
            progress = time - (speed * World.Time.DeltaTime);
            time = Math.Clamp(progress, 0f, 1f);
            _signals.Dynamic.RaiseProgress(time);
            yield return null;
        }
    }

    private void LostTarget()
    {
        speed = defaultSpeed;
        _signals.Dynamic.RaiseProgressPressFailed();
    }

    private void StartWaitInaction()
    {
        StopWaitInaction();
        corWaitInaction = StartRoutine(WaitInaction());
    }

    private void StopWaitInaction()
    {
        StopRoutine(corWaitInaction);
        corWaitInaction = null;
    }

    private IEnumerator WaitInaction()
    {
        yield return new WaitForSeconds(delayInaction);
        _signals.Dynamic.RaiseWaitInaction(inactionTarget);
    }
}
