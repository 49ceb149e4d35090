using Engine.Core;

namespace LacePress.Tutorial;

/// <summary>
/// One step of a first-time sequence: an animated finger over what the player should touch. While the stage is
/// enabled and initialised, a touch pauses it (<see cref="Hide"/>) and the release resumes it (<see cref="Show"/>).
/// </summary>
public abstract class TutorialStage : Behaviour
{
    /// <summary>Raised by <see cref="End"/>.</summary>
    public Action? OnStageDone;

    private bool _initialised;

    public bool Initialised
    {
        get => _initialised;
        protected set => _initialised = value;
    }

    public virtual void Init() => _initialised = true;

    public virtual void DiscardStage()
    {
    }

    public virtual void Init(GameObject? startTarget, GameObject? endTarget) => _initialised = true;

    public virtual void End()
    {
        OnStageDone?.Invoke();
        Enabled = false;
    }

    public virtual void Hide()
    {
    }

    public virtual void Show()
    {
    }

    protected bool IsCameraMoving => LacePress.Game.CameraManager.IsMovingIn(World);

    protected override void Update()
    {
        if (!_initialised)
        {
            return;
        }

        if (World.Input.GetMouseButtonDown(0))
        {
            Hide();
        }

        if (World.Input.GetMouseButtonUp(0))
        {
            Show();
        }
    }
}
