using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using LacePress.Persistence;
using LacePress.Press;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace LacePress.Tutorial;

/// <summary>
/// The first level's press tutorial inside the HUD: the finger shows the combination's first piece, then the
/// second; a piece taken back, or a wrong stack half a second later, starts it over. Ended for good by the
/// "Tutorial" flag, which finishing any level saves.
/// </summary>
public sealed class TutorialController : Behaviour, IPressTutorial
{
    public const string ControledException = "Controled exception ";
    public const float ResetDelay = 0.5f;

    public List<TutorialStage> TutorialStages = [];

    [Inject]
    private readonly PressSignals _signals = null!;

    private int _currentStage;
    private Action? _discardAction;
    private GameObject? _start;
    private GameObject? _secondStart;
    private GameObject? _end;

    public int CurrentStage => _currentStage;

    /// <summary>True while the current stage's finger is on screen.</summary>
    public bool IsPointing => GameObject.ActiveInHierarchy && Stage(_currentStage) is FirstTutorialStage { ObjectToMove: { } finger } && finger.GameObject.ActiveInHierarchy;

    public void InitTutorial()
    {
        if (TutorialFlags.IsDone(World, SaveData.TutorialKey))
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        StartTutorial();
    }

    /// <summary>Listens to the stage and points at the first piece; a missing target hides the tutorial.</summary>
    public void StartTutorial()
    {
        Unsubscribe();
        _signals.Module.OnCompletePress += CompletePress;
        _signals.Zone.OnFailedComboMaterials += ResetTutorialDelayed;
        _signals.Zone.OnReturnMaterial += ResetTutorial;
        try
        {
            _start = World.Container.GetDataFromContainer<GameObject>(PressModule.StartTutorialTargetKey);
            _secondStart = World.Container.GetDataFromContainer<GameObject>(PressModule.SecondStartTutorialTargetKey);
            _end = World.Container.GetDataFromContainer<GameObject>(PressModule.EndTutorialTargetKey);
        }
        catch (ResolutionException e)
        {
            World.Log.Warning(ControledException + e.Message);
            Unsubscribe();
            GameObject.SetActive(false);
            return;
        }

        InitFirstStage(_start, _secondStart, _end);
    }

    public void InitFirstStage(GameObject? startPosition, GameObject? secondStart, GameObject? endPosition)
    {
        if (Stage(_currentStage) is not { } stage)
        {
            return;
        }

        stage.Enabled = true;
        stage.Init(startPosition, endPosition);
        SetPutHandler(() =>
        {
            SetPutHandler(null);
            stage.Enabled = false;
            _currentStage++;
            InitSecondStage(secondStart, endPosition);
        });
    }

    public void InitSecondStage(GameObject? startPosition, GameObject? endPosition)
    {
        if (Stage(_currentStage) is not { } stage)
        {
            return;
        }

        stage.Enabled = true;
        stage.Init(startPosition, endPosition);
        SetPutHandler(() =>
        {
            SetPutHandler(null);
            GameObject.SetActive(false);
        });
    }

    public void CompletePress()
    {
        Unsubscribe();
        GameObject.SetActive(false);
    }

    /// <summary>A piece was taken back out of the press: back to the first piece.</summary>
    public void ResetTutorial()
    {
        Unsubscribe();
        Stage(_currentStage)?.DiscardStage();
        foreach (var stage in TutorialStages)
        {
            stage.Enabled = false;
        }

        _currentStage = 0;
        StartTutorial();
    }

    /// <summary>The stack did not match: shows the tutorial again and starts over half a second later.</summary>
    public void ResetTutorialDelayed()
    {
        GameObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(ResetAfterDelay());
    }

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator ResetAfterDelay()
    {
        yield return new WaitForSeconds(ResetDelay);
        ResetTutorial();
    }

    private TutorialStage? Stage(int index) => index >= 0 && index < TutorialStages.Count && TutorialStages[index].IsAlive() ? TutorialStages[index] : null;

    private void SetPutHandler(Action? handler)
    {
        if (_discardAction is not null)
        {
            _signals.Zone.OnPutMaterial -= _discardAction;
        }

        _discardAction = handler;
        if (handler is not null)
        {
            _signals.Zone.OnPutMaterial += handler;
        }
    }

    private void Unsubscribe()
    {
        _signals.Module.OnCompletePress -= CompletePress;
        _signals.Zone.OnFailedComboMaterials -= ResetTutorialDelayed;
        _signals.Zone.OnReturnMaterial -= ResetTutorial;
        SetPutHandler(null);
    }
}
