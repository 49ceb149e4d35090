using Engine.Core;

namespace LacePress.Tutorial;

/// <summary>
/// A screen's first-time guide: one stage, shown on every visit until the player leaves the screen with its next
/// button, which saves <see cref="FlagKey"/>.
/// </summary>
public abstract class PanelTutorialController : Behaviour
{
    public List<TutorialStage> TutorialStages = [];
    public GameObject? TutorialPanel;

    private TutorialStage? _subscribed;

    /// <summary>The saved flag whose presence ends the guide.</summary>
    protected abstract string FlagKey { get; }

    protected TutorialStage? Stage => TutorialStages.Count > 0 && TutorialStages[0].IsAlive() ? TutorialStages[0] : null;

    public int CurrentStage => 0;

    /// <summary>True while the guide is on screen.</summary>
    public bool IsShowing => TutorialPanel.IsAlive() && TutorialPanel.ActiveInHierarchy;

    /// <summary>True while the guide's finger is on screen.</summary>
    public bool IsPointing => IsShowing && Stage is ButtonGuideStage { ObjectToMove: { } finger } && finger.GameObject.ActiveInHierarchy;

    public void CompleteTutorial()
    {
        Unsubscribe();
        SetPanelShown(false);
        TutorialFlags.MarkDone(World, FlagKey);
    }

    public void InitFirstStage()
    {
        if (Stage is not { } stage)
        {
            return;
        }

        stage.Enabled = true;
        stage.Init();

        // Init runs on every visit and every category change: one subscription at a time.
        Unsubscribe();
        stage.OnStageDone += OnStageComplete;
        _subscribed = stage;
    }

    /// <summary>The next button was tapped: the guide keeps pointing until the screen is left.</summary>
    public void OnStageComplete()
    {
        if (Stage is { } stage)
        {
            stage.Enabled = true;
            stage.Init();
        }
    }

    /// <summary>Shows the guide unless its flag says it is done; true when it runs.</summary>
    protected bool Begin()
    {
        if (TutorialFlags.IsDone(World, FlagKey))
        {
            SetPanelShown(false);
            return false;
        }

        SetPanelShown(true);
        InitFirstStage();
        return true;
    }

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnStageDone -= OnStageComplete;
            _subscribed = null;
        }
    }

    private void SetPanelShown(bool shown)
    {
        if (TutorialPanel.IsAlive())
        {
            TutorialPanel.SetActive(shown);
        }
    }
}
