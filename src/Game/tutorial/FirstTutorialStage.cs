/*
 * Runs one stage of the press tutorial as an endless finger routine over the two targets given to
 * Init. Init, Show, Hide and DiscardStage each stop the running routine first, so a single one
 * moves the finger. Each round waits for the camera, taps on the start target and, in drag mode,
 * glides to the end target before lifting. The look comes from FingerClips and the position from
 * FingerPlacement.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Tutorial;

/// <summary>The press tutorial's finger: taps on a piece again and again (and in drag mode glides to the press).</summary>
public sealed class FirstTutorialStage : TutorialStage
{
    public FingerClips? Animator;
    public RectTransform? ObjectToMove;
    public float WaitTime = 0.5f;
    public float MoveTime = 1f;
    public float TimeBetweenAnimations = 0.6f;
    public float TimeBeforeAnimation = 0.75f;
    public FigureMovement Movement = VersionParameters.FigureMovement;

    private Tween? _moveTween;
    private GameObject? _startTarget;
    private GameObject? _endTarget;
    private Routine? _routine;

    public GameObject? StartTarget => _startTarget;

    public override void Init(GameObject? startTarget, GameObject? endTarget)
    {
        base.Init(startTarget, endTarget);
        _startTarget = startTarget;
        _endTarget = endTarget;
        SetFingerShown(false);
        StopFinger();
        _routine = StartRoutine(FingerRoutine());
    }

    /// <summary>
    /// Lifts the finger where it stands and leaves its object active, unlike DiscardStage; Show can
    /// then restart the routine with the same targets.
    /// </summary>
    public override void Hide()
    {
        StopFinger();
        Animator?.Play(FingerClips.UnPress);
        _moveTween?.Kill();
    }

    public override void Show()
    {
        StopFinger();
        _routine = StartRoutine(FingerRoutine());
    }

    public override void End()
    {
        base.End();
        Hide();
    }

    public override void DiscardStage()
    {
        StopFinger();
        Animator?.Play(FingerClips.Idle);
        _moveTween?.Kill();
        // Clears the base class's flag along with the visuals, so the stage counts as not
        // initialised until the next Init.
        Initialised = false;
        SetFingerShown(false);
    }

    protected override void OnDisable() => StopFinger();

    private void StopFinger()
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
    /// With the default times a tap round lasts 0.75 + 0.5 + (0.5 + 0.6) = 2.35 s once the camera
    /// rests; a glide adds 1 s.
    /// </summary>
    private IEnumerator FingerRoutine()
    {
        while (true)
        {
            while (IsCameraMoving)
            {
                yield return null;
            }

            yield return new WaitForSeconds(TimeBeforeAnimation);
            SetFingerShown(true);
            Animator?.Play(FingerClips.Press);
            // Placed anew each frame, so the finger follows a target that moves on screen.
            for (var elapsed = 0f; elapsed < WaitTime; elapsed += World.Time.DeltaTime)
            {
                if (!_startTarget.IsAlive())
                {
                    // A lost start target ends the whole routine, not just this round; Init or
                    // Show starts another.
                    yield break;
                }

                if (ObjectToMove.IsAlive())
                {
                    FingerPlacement.Place(ObjectToMove, _startTarget.Transform);
                }

                yield return null;
            }

            // The end point is worked out once, before the glide. With no end target, overlay or
            // camera the glide is left out and the round goes on to the lift.
            if (Movement == FigureMovement.Drag && _endTarget.IsAlive() && ObjectToMove.IsAlive()
                && ObjectToMove.ParentRectTransform is { } overlay
                && FingerPlacement.GetPositionOnScreen(overlay, _endTarget.Transform) is { } end)
            {
                var finger = ObjectToMove;
                _moveTween = World.GetSystem<TweenSystem>().To(() => finger.AnchoredPosition, v => finger.AnchoredPosition = v, end, MoveTime).SetTarget(finger);
                yield return new WaitForSeconds(MoveTime);
            }

            Animator?.Play(FingerClips.UnPress);
            yield return new WaitForSeconds(WaitTime + TimeBetweenAnimations);
        }
    }
}
