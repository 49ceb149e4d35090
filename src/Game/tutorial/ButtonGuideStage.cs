using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;
using LacePress.UiFramework.Panels;

namespace LacePress.Tutorial;

/// <summary>
/// A screen guide: the finger taps in turn on the choice buttons bound under <see cref="ElementKey"/> (never the
/// first one while others exist); once one is used it moves, mirrored, to the next button until that is tapped.
/// Buttons missing or already destroyed are skipped, so a short or rebuilt row never leaves it pointing at nothing.
/// </summary>
public abstract class ButtonGuideStage : TutorialStage
{
    public const int MaxButtons = 4;

    public FingerClips? Animator;
    public Button? NextButton;
    public float TimeBeforeAnimation = 0.5f;
    public RectTransform? ObjectToMove;
    public float WaitTime = 0.5f;
    public float TimeBetweenAnimations = 0.75f;

    private readonly List<Button> _buttons = [];
    private readonly List<int> _cycle = [];
    private int _index = 1;
    private bool _isDone;
    private Routine? _routine;

    public int Index => _index;

    public bool IsDone => _isDone;

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>The prefix the screen binds its choice buttons under.</summary>
    protected abstract string ElementKey { get; }

    protected override void Awake() => SetFingerShown(false);

    public override void Init()
    {
        base.Init();
        SetFingerShown(false);
        _index = 1;
        StopCycle();
        _isDone = false;
        if (NextButton.IsAlive())
        {
            NextButton.OnClick.RemoveListener(End);
        }

        InitHighlightTargets();
        _routine = StartRoutine(Cycle(withWait: true));
    }

    /// <summary>A choice was used: the finger goes to the next button, whose tap ends the stage (once per tap).</summary>
    public void ButtonClick()
    {
        CheckOldButtons();
        _isDone = true;
        if (NextButton.IsAlive())
        {
            NextButton.OnClick.RemoveListener(End);
            NextButton.OnClick.AddListener(End);
        }
    }

    public override void Hide()
    {
        StopCycle();
        Animator?.Play(FingerClips.UnPress);
        IncrementIndex();
    }

    public override void Show()
    {
        StopCycle();
        _routine = StartRoutine(Cycle(withWait: true));
    }

    public override void End()
    {
        if (NextButton.IsAlive())
        {
            NextButton.OnClick.RemoveListener(End);
        }

        base.End();
    }

    /// <summary>Where the finger goes: the next button's first child once a choice is made, else the choice at <see cref="Index"/>.</summary>
    public RectTransform? GetPlace()
    {
        if (_isDone)
        {
            if (!NextButton.IsAlive())
            {
                return null;
            }

            var child = NextButton.Transform.ChildCount > 0 ? NextButton.Transform.GetChild(0).GameObject : null;
            return RectTransform.Of(child.IsAlive() ? child : NextButton.GameObject);
        }

        var slot = _cycle.IndexOf(_index);
        return slot >= 0 && _buttons[slot].IsAlive() ? RectTransform.Of(_buttons[slot].GameObject) : null;
    }

    /// <summary>Mirrored (a half turn about the vertical axis) on the next button.</summary>
    public Quaternion GetRotation() => _isDone ? Mathf.Euler(new Vector3(0f, 180f, 0f)) : Quaternion.Identity;

    /// <summary>On to the next choice index found, wrapping; index 0 only when it is the only one.</summary>
    public void IncrementIndex()
    {
        var pointable = _cycle.Where(i => i >= 1).ToList();
        if (pointable.Count == 0)
        {
            _index = _cycle.Count > 0 ? _cycle[0] : 0;
            return;
        }

        var next = pointable.FindIndex(i => i > _index);
        _index = next >= 0 ? pointable[next] : pointable[0];
    }

    /// <summary>Drops the guide's handler from the buttons it listened to.</summary>
    public void CheckOldButtons()
    {
        foreach (var button in _buttons.Where(b => b.IsAlive()))
        {
            button.OnClick.RemoveListener(ButtonClick);
        }
    }

    /// <summary>Listens to every live choice button bound under <see cref="ElementKey"/> 0 to 3.</summary>
    public void InitHighlightTargets()
    {
        CheckOldButtons();
        _buttons.Clear();
        _cycle.Clear();
        for (var i = 0; i < MaxButtons; i++)
        {
            if (FindButton(ContainerExtensions.IndexedKey(ElementKey, i)) is { } button && button.IsAlive())
            {
                button.OnClick.AddListener(ButtonClick);
                _buttons.Add(button);
                _cycle.Add(i);
            }
        }

        // Start on the first index found from 1 on (or 0 when it is the only button).
        _index = 0;
        IncrementIndex();
    }

    /// <summary>The button bound under <paramref name="key"/>, or null when there is none.</summary>
    protected abstract Button? FindButton(string key);

    protected override void OnDisable() => StopCycle();

    private void StopCycle()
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

    private IEnumerator Cycle(bool withWait)
    {
        while (true)
        {
            while (IsCameraMoving)
            {
                yield return null;
            }

            if (withWait)
            {
                yield return new WaitForSeconds(TimeBeforeAnimation);
            }

            withWait = false;
            if (ObjectToMove.IsAlive() && GetPlace() is { } place && FingerPlacement.PlaceOnElement(ObjectToMove, place))
            {
                ObjectToMove.Transform.LocalRotation = GetRotation();
                SetFingerShown(true);
                Animator?.Play(FingerClips.Press);
            }

            for (var elapsed = 0f; elapsed < WaitTime; elapsed += World.Time.DeltaTime)
            {
                yield return null;
            }

            Animator?.Play(FingerClips.UnPress);
            yield return new WaitForSeconds(TimeBetweenAnimations);
            IncrementIndex();
        }
    }
}
