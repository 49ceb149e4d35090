/*
 * Holds the stage's settings and state and connects it to the level's life cycle. Launch creates
 * the piles and the bra, touch handling then fills the zone, and Complete locks input and starts
 * the finale, which calls the base completion when it ends. Signals from the zone keep the counts
 * in DataMaterialInfo in step with the pieces still on their piles, and each change is passed on
 * to listeners.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Tweening;
using LacePress.Ads;
using LacePress.App;
using LacePress.Game;
using LacePress.Levels;
using LacePress.UiFramework.Panels;

namespace LacePress.Press;

/// <summary>
/// The press stage, the first module of a level: lays the pieces out in piles, lets the player move them into the
/// press zone in the combination's order, and runs the press finale that squashes the stack into the bra.
/// </summary>
public sealed partial class PressModule : ModuleBase
{
    public GameObject? ContentModeTable;
    /// <summary>
    /// Local position the table slides to, over TimeShowButtonPress seconds, to make room for the
    /// press button.
    /// </summary>
    public Vector3 PositionAnimationShowDynamicClickPress;
    public float TimeShowButtonPress = 0.6f;
    public DynamicClickPress? DynamicClickPress;
    public TypeGamePlayMaterial TypeGamePlayMaterial;
    public GameObject? PrefMaterial;
    public PressZone? PressZone;
    public int LayerMaskTouchZone;
    public int LayerMaskPressZone;
    /// <summary>
    /// Added to Z for each further piece of a pile, so the pieces do not stand exactly above each
    /// other.
    /// </summary>
    public float ZPositionOffset;
    /// <summary>
    /// World-space limits for a dragged piece; their Y values are not used.
    /// </summary>
    public Vector3 MinBorder;
    public Vector3 MaxBorder;
    public GameObject? ContentMaterial;
    public TriggerPress? TriggerPress;
    public GameObject? DecorPressUp;
    public GameObject? DecorPressDown;
    public float DelayStart = 0.4f;
    public float DelayHidePress = 0.2f;
    /// <summary>
    /// Shortest time between reaching the bottom and completing. A longer bra reveal extends it.
    /// </summary>
    public float DelayCompleteModule = 0.5f;
    public float DelayInaction = 1f;
    /// <summary>
    /// Ordered by number of piles, starting with the layout for one pile. GenerateMaterials
    /// activates the one it picks.
    /// </summary>
    public List<Transform> PointsGenerationPoints = [];

    /// <summary>Where the bra model waits, hidden, until the press has squashed the stack.</summary>
    public Vector3 PositionBrassiere = new(0f, -5f, 3f);

    public List<MaterialItem> ListMaterialItems = [];
    /// <summary>
    /// The pieces not handed to the zone, which is where the idle hint looks for its suggestion. A
    /// piece leaves when it is given to the zone and comes back when it is taken out or the stack
    /// was wrong.
    /// </summary>
    public List<MaterialItem> ListNotUseMaterialItems = [];
    public List<DataMaterialItem> DataMaterialInfo = [];

    [Inject]
    private readonly GameSignals _gameSignals = null!;

    private bool _isLockTouch;
    private bool _isTouch;
    private GameObject? _targetObj;
    private MaterialItem? _selectedMaterialItem;
    private Vector3 _offset;
    private GameObject? _instBra;
    private Routine? _corWaitInaction;
    /// <summary>
    /// True from the drop of a dragged piece on the zone until the zone has answered, which keeps a
    /// touch from taking a piece back meanwhile.
    /// </summary>
    private bool _isBlockUseReturn;
    /// <summary>
    /// Set once by Complete and read there to ignore repeated calls.
    /// </summary>
    private bool _isCompletePressModule;
    /// <summary>
    /// The pending step of the finale. Each new step replaces it, so cancelling this one tween
    /// stops the chain.
    /// </summary>
    private Tween? _finale;

    [Inject]
    private readonly PressSignals _signals = null!;

    public bool IsLockTouch => _isLockTouch;

    public bool IsTouch => _isTouch;

    public bool IsBlockUseReturn => _isBlockUseReturn;

    public bool IsCompletePressModule => _isCompletePressModule;

    /// <summary>The piece being dragged, if any.</summary>
    public MaterialItem? SelectedMaterialItem => _selectedMaterialItem;

    /// <summary>The bra model created for the level.</summary>
    public GameObject? Brassiere => _instBra.IsAlive() ? _instBra : null;

    /// <summary>The level being played (set by <see cref="Init"/>).</summary>
    public LevelInfo? Level => LevelInfo;

    public override void Init(LevelInfo levelInfo, UiManager uiManager)
    {
        base.Init(levelInfo, uiManager);
        PressZone?.Init(levelInfo);
    }

    public override void Launch()
    {
        // If the preload signals are missing or the preload is unfinished, nothing is created and
        // the call has no effect.
        if (!(World.Container.TryResolve<PreloadSignals>(out var preload) && preload.IsCompletePreload))
        {
            return;
        }

        if (DynamicClickPress.IsAlive())
        {
            DynamicClickPress.GameObject.SetActive(false);
        }

        CameraRig?.MoveTo(0, () =>
        {
            // The camera may arrive after the stage has been destroyed, so the callback checks
            // before touching the characters.
            if (this.IsAlive())
            {
                Characters?.EnableCharacter(false);
            }
        }, false);
        // Comes before the panel is shown, so the tutorial targets are already registered when it
        // opens.
        GenerateMaterials();
        UiManager?.ShowUiPanel(GameScenes.MainUI, true);
        GenerateBrassiere();
        GameAnalytics.AnalyticsStartLevel(World);
    }

    /// <summary>Starts the press finale, once; it raises the stage's completion at its end.</summary>
    public override void Complete()
    {
        if (_isCompletePressModule)
        {
            return;
        }

        // Set before the finale starts, so a second call cannot start another one. The base method
        // is left to CompletePressDown, since calling it here would end the stage before the press
        // has moved.
        _isCompletePressModule = true;
        _isLockTouch = true;
        if (PressFlags.IsDynamicClick(World))
        {
            StartDynamicPress();
        }
        else
        {
            StartAutomaticPress();
        }
    }

    /// <summary>
    /// Each subscription here is undone in OnDisable. The trigger and held-press signals are
    /// handled by the finale, which needs them for part of its run.
    /// </summary>
    protected override void OnEnable()
    {
        _signals.Zone.OnPutMaterialItem += PutMaterialItem;
        _signals.Zone.OnReturnMaterialItem += ReturnMaterialItem;
        _signals.Zone.OnFailedComboMaterials += FailedComboMaterials;
        _gameSignals.OnGoHome += StopFinale;
    }

    protected override void OnDisable()
    {
        _signals.Zone.OnPutMaterialItem -= PutMaterialItem;
        _signals.Zone.OnReturnMaterialItem -= ReturnMaterialItem;
        _signals.Zone.OnFailedComboMaterials -= FailedComboMaterials;
        _gameSignals.OnGoHome -= StopFinale;
    }

    protected override void Start() => StartWaitInaction();

    /// <summary>
    /// Cancels the pending finale so its callbacks do not run on a destroyed stage.
    /// </summary>
    protected override void OnDestroy()
    {
        StopFinale();
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
    }

    /// <summary>
    /// Gives null when no manager is registered, so the stage runs without one: callers skip the
    /// call, and IsLevelRule falls back to false.
    /// </summary>
    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    private ICharacterStage? Characters => World.Container.TryResolve<ICharacterStage>(out var stage) ? stage : null;

    /// <summary>
    /// A piece in the zone no longer counts towards its pile: with three of a kind, placing one
    /// lowers Count to 2 and MaxHeight by one ScaleY.
    /// </summary>
    private void PutMaterialItem(MaterialItem piece) => ChangeCount(piece, static data => data.SubCount());

    private void ReturnMaterialItem(MaterialItem piece) => ChangeCount(piece, static data => data.AddCount());

    private void FailedComboMaterials()
    {
        // A wrong stack sends the pieces home together, so the counts return to their defaults in
        // one step and not piece by piece.
        foreach (var data in DataMaterialInfo)
        {
            data.Reset();
        }

        _signals.Module.RaiseUpdateDataMaterial([.. DataMaterialInfo]);
    }

    private void ChangeCount(MaterialItem piece, Action<DataMaterialItem> change)
    {
        // Matching relies on the piece's object name being equal to its kind's name. With no match
        // no count changes, but the signal is still raised.
        if (DataMaterialInfo.Find(d => d.MaterialInfo.Name == piece.GameObject.Name) is { } data)
        {
            change(data);
        }

        // Listeners get a new list, so they can keep it while this one changes, but the entries in
        // it are the same objects.
        _signals.Module.RaiseUpdateDataMaterial([.. DataMaterialInfo]);
    }
}
