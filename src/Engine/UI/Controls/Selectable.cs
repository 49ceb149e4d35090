using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Base of the controls: tracks hover, press and selection, and shows the resulting state (normal, highlighted,
/// pressed, selected, disabled) on its target graphic by colour tint or sprite swap. A control is interactable when
/// its own flag is set and no fade group above turns interaction off. <see cref="DoStateTransition"/> runs whenever
/// the state changes; subclasses extend it.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private SelectionState _shownState;
    private bool _stateShown;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                if (!value && Ui.ExistingEventSystem is { } events && events.CurrentSelectedGameObject == GameObject)
                {
                    events.SetSelectedGameObject(null);
                }

                EvaluateState(instant: false);
            }
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.IsAlive() ? _targetGraphic : UiNode.GraphicOf(GameObject) ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? Image => TargetGraphic as Image;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            if (HasSelection)
            {
                return SelectionState.Selected;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True when the control and every fade group above allow interaction.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Makes this the selected object of the event system.</summary>
    public void Select() => Ui.EventSystem.SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        if (IsInteractable())
        {
            Select();
        }

        EvaluateState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        EvaluateState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateState(instant: false);
    }

    /// <summary>Shows <paramref name="state"/>: the tint of <see cref="Colors"/> or the sprite of <see cref="SpriteState"/>.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case Transition.ColorTint:
                StartTint(Colors.For(state), instant ? 0f : Colors.FadeDuration);
                break;
            case Transition.SpriteSwap when Image is { } image:
                image.OverrideSprite = SpriteState.For(state);
                break;
        }
    }

    protected internal override void OnEnable() => EvaluateState(instant: true, force: true);

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        _stateShown = false;
        DoStateTransition(SelectionState.Normal, instant: true);
    }

    protected internal override void Update()
    {
        AdvanceTint(World.Time.UnscaledDeltaTime);
        EvaluateState(instant: false);
    }

    /// <summary>Shows the current state if it differs from the one shown.</summary>
    protected void EvaluateState(bool instant, bool force = false)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var state = CurrentSelectionState;
        if (!force && _stateShown && state == _shownState)
        {
            return;
        }

        _shownState = state;
        _stateShown = true;
        DoStateTransition(state, instant);
    }

    private void StartTint(Color target, float duration)
    {
        var graphic = TargetGraphic;
        _tintFrom = graphic?.TintColor ?? Color.White;
        _tintTo = target;
        _tintElapsed = 0f;
        _tintDuration = duration;
        AdvanceTint(0f);
    }

    private void AdvanceTint(float delta)
    {
        var graphic = TargetGraphic;
        if (graphic is null || graphic.TintColor == _tintTo)
        {
            return;
        }

        _tintElapsed += delta;
        var t = _tintDuration <= 0f ? 1f : Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
        graphic.TintColor = Color.Lerp(_tintFrom, _tintTo, t);
    }
}
