/*
 * Shows a looping finger hint when either press signal reports that the player is idle: Init runs
 * the tap routine, InitLongPress the long-press one. Both go through StopHint and Begin, so they
 * share one routine slot and a new hint replaces the old. Update watches for a pointer press and
 * calls DiscardStage, which stops the routine and hides the finger. The routines place the finger
 * through FingerPlacement and leave its look to FingerClips.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace LacePress.Tutorial;

/// <summary>
/// The press stage's idle hint: when the stage reports the player idle, a tap on the piece to take, or when the
/// held press reports it, a long press on the press button. Any touch puts the finger away.
/// </summary>
public sealed class TutorialFinger : Behaviour
{
    public const string LongPressLog = "InitLongPress {0}";

    public FingerClips? Animator;
    public RectTransform? ObjectToMove;
    public float WaitTime = 0.5f;
    public float LongPressWaitTime = 1.35f;
    public float LongTimBetweenAnimations = 1f;
    public float MoveTime = 1f;
    public float TimeBetweenAnimations = 0.6f;
    public float TimeBeforeAnimation = 0.75f;
    public FigureMovement Movement = VersionParameters.FigureMovement;

    [Inject]
    private readonly PressSignals _signals = null!;

    private Tween? _moveTween;
    private GameObject? _startTarget;
    private GameObject? _endTarget;
    private Routine? _routine;
    /// <summary>
    /// Set by the first hint and never cleared, so presses before that do nothing, while each later
    /// press runs DiscardStage again.
    /// </summary>
    private bool _hintStarted;

    /// <summary>True while a hint shows.</summary>
    public bool IsHinting => _routine is { IsRunning: true };

    public GameObject? StartTarget => _startTarget;

    /// <summary>A tap hint on <paramref name="startTarget"/>; ignored while the pointer is held.</summary>
    public void Init(MaterialItem startTarget)
    {
        ArgumentNullException.ThrowIfNull(startTarget);
        // A held pointer means the player is already acting; the report is dropped, not queued, so
        // a hint needs another signal.
        if (World.Input.GetMouseButton(0))
        {
            return;
        }

        // Stops the old routine before the targets change, so it can't go on moving the finger
        // beside the new one.
        StopHint();
        _startTarget = startTarget.GameObject;
        // The end target is optional: unbound, it becomes null and a drag hint stays a plain tap.
        _endTarget = World.Container.HasBinding<GameObject>(PressModule.EndTutorialTargetKey)
            ? World.Container.GetDataFromContainer<GameObject>(PressModule.EndTutorialTargetKey)
            : null;
        // Hidden until the routine has waited for the camera and the lead-in, so the finger
        // doesn't show at its previous place.
        SetFingerShown(false);
        Begin(TapRoutine());
    }

    /// <summary>A long-press hint on <paramref name="startTarget"/>; ignored while the pointer is held.</summary>
    public void InitLongPress(GameObject? startTarget)
    {
        // Logged before the pointer check, so ignored requests appear too; a null target leaves
        // the name blank.
        World.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, LongPressLog, startTarget?.Name));
        if (World.Input.GetMouseButton(0))
        {
            return;
        }

        StopHint();
        _startTarget = startTarget;
        SetFingerShown(false);
        Begin(LongPressRoutine());
    }

    /// <summary>
    /// The routine stops first so it can't show the finger again; the glide is a separate tween
    /// that outlives the routine and needs its own Kill.
    /// </summary>
    public void DiscardStage()
    {
        StopHint();
        Animator?.Play(FingerClips.Idle);
        _moveTween?.Kill();
        SetFingerShown(false);
    }

    protected override void OnEnable()
    {
        _signals.Module.OnWaitInaction += Init;
        _signals.Dynamic.OnWaitInaction += InitLongPress;
    }

    /// <summary>
    /// Mirrors OnEnable, so enabling again does not leave a handler subscribed twice.
    /// </summary>
    protected override void OnDisable()
    {
        _signals.Module.OnWaitInaction -= Init;
        _signals.Dynamic.OnWaitInaction -= InitLongPress;
        StopHint();
    }

    protected override void Start() => SetFingerShown(false);

    protected override void Update()
    {
        // True just in the frame the button goes down, so holding it does not discard repeatedly.
        if (_hintStarted && World.Input.GetMouseButtonDown(0))
        {
            DiscardStage();
        }
    }

    private void Begin(IEnumerator routine)
    {
        _hintStarted = true;
        _routine = StartRoutine(routine);
    }

    private void StopHint()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    private void SetFingerShown(bool shown)
    {
        if (ObjectToMove.IsAlive())
        {
            ObjectToMove.GameObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Ends at once when the camera is at rest. Each round checks it at its start, so a camera move
    /// that begins later in the round does not interrupt it.
    /// </summary>
    private IEnumerator WhileCameraMoves()
    {
        while (LacePress.Game.CameraManager.IsMovingIn(World))
        {
            yield return null;
        }
    }

    /// <summary>Keeps the finger on the target for <paramref name="seconds"/>; a target that disappears cuts it short.</summary>
    private IEnumerator Follow(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds && _startTarget.IsAlive(); elapsed += World.Time.DeltaTime)
        {
            if (ObjectToMove.IsAlive())
            {
                FingerPlacement.Place(ObjectToMove, _startTarget.Transform);
            }

            yield return null;
        }
    }

    /// <summary>
    /// With the default times a tap round takes 0.75 + 0.5 + 2.2 = 3.45 s once the camera rests,
    /// and a glide adds 1 s.
    /// </summary>
    private IEnumerator TapRoutine()
    {
        while (true)
        {
            yield return WhileCameraMoves();
            yield return new WaitForSeconds(TimeBeforeAnimation);
            SetFingerShown(true);
            Animator?.Play(FingerClips.Press);
            // If the target is gone this returns early and the loop carries on, with the finger
            // left where it last stood.
            yield return Follow(WaitTime);
            if (Movement == FigureMovement.Drag && _endTarget.IsAlive() && ObjectToMove.IsAlive()
                && ObjectToMove.ParentRectTransform is { } overlay
                && FingerPlacement.GetPositionOnScreen(overlay, _endTarget.Transform) is { } end)
            {
                var finger = ObjectToMove;
                // The tween moves the finger by itself; the routine only waits the same MoveTime,
                // so the lift comes as the glide ends.
                _moveTween = World.GetSystem<TweenSystem>().To(() => finger.AnchoredPosition, v => finger.AnchoredPosition = v, end, MoveTime).SetTarget(finger);
                yield return new WaitForSeconds(MoveTime);
            }

            Animator?.Play(FingerClips.UnPress);
            // Twice the pause of FirstTutorialStage: 2 × (0.5 + 0.6) = 2.2 s, so the idle hint
            // repeats less often.
            yield return new WaitForSeconds(2f * (WaitTime + TimeBetweenAnimations));
        }
    }

    /// <summary>
    /// Has no lead-in wait and no glide: the finger shows as soon as the camera rests, holds for
    /// 1.35 s, then lifts for 1 s, a round of 2.35 s.
    /// </summary>
    private IEnumerator LongPressRoutine()
    {
        while (true)
        {
            yield return WhileCameraMoves();
            SetFingerShown(true);
            Animator?.Play(FingerClips.LongPress);
            yield return Follow(LongPressWaitTime);
            // Ends the ring's endless pulse, which would otherwise run on through the pause.
            Animator?.Play(FingerClips.LongStop);
            yield return new WaitForSeconds(LongTimBetweenAnimations);
        }
    }
}
