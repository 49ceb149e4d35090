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
    public GameObject? contentModeTable;
    public Vector3 positionAnimationShowDynamicClickPress;
    public float timeShowButtonPress = 0.6f;
    public DynamicClickPress? dynamicClickPress;
    public TypeGamePlayMaterial typeGamePlayMaterial;
    public GameObject? prefMaterial;
    public PressZone? pressZone;
    public int layerMaskTouchZone;
    public int layerMaskPressZone;
    public float zPositionOffset;
    public Vector3 minBorder;
    public Vector3 maxBorder;
    public GameObject? contentMaterial;
    public TriggerPress? triggerPress;
    public GameObject? decorPressUp;
    public GameObject? decorPressDown;
    public float delayStart = 0.4f;
    public float delayHidePress = 0.2f;
    public float delayCompleteModule = 0.5f;
    public float delayInaction = 1f;
    public List<Transform> pointsGenerationPoints = [];

    /// <summary>Where the bra model waits, hidden, until the press has squashed the stack.</summary>
    public Vector3 positionBrassiere = new(0f, -5f, 3f);

    public List<MaterialItem> listMaterialItems = [];
    public List<MaterialItem> listNotUseMaterialItems = [];
    public List<DataMaterialItem> dataMaterialInfo = [];

    [Inject]
    private readonly GameSignals _gameSignals = null!;

    private bool isLockTouch;
    private bool isTouch;
    private GameObject? targetObj;
    private MaterialItem? selectedMaterialItem;
    private Vector3 offset;
    private GameObject? instBra;
    private Routine? corWaitInaction;
    private bool isBlockUseReturn;
    private bool isCompletePressModule;
    private Tween? finale;

    [Inject]
    private readonly PressSignals _signals = null!;

    public bool IsLockTouch => isLockTouch;

    public bool IsTouch => isTouch;

    public bool IsBlockUseReturn => isBlockUseReturn;

    public bool IsCompletePressModule => isCompletePressModule;

    /// <summary>The piece being dragged, if any.</summary>
    public MaterialItem? SelectedMaterialItem => selectedMaterialItem;

    /// <summary>The bra model created for the level.</summary>
    public GameObject? Brassiere => instBra.IsAlive() ? instBra : null;

    /// <summary>The level being played (set by <see cref="Init"/>).</summary>
    public LevelInfo? Level => LevelInfo;

    public override void Init(LevelInfo levelInfo, UiManager uiManager)
    {
        base.Init(levelInfo, uiManager);
        pressZone?.Init(levelInfo);
    }

    public override void Launch()
    {
        if (!(World.Container.TryResolve<PreloadSignals>(out var preload) && preload.IsCompletePreload))
        {
            return;
        }

        if (dynamicClickPress.IsAlive())
        {
            dynamicClickPress.GameObject.SetActive(false);
        }

        CameraRig?.MoveTo(0, () =>
        {
            if (this.IsAlive())
            {
                Characters?.EnableCharacter(false);
            }
        }, false);
        GenerateMaterials();
        UiManager?.ShowUiPanel(GameScenes.MainUI, true);
        GenerateBrassiere();
        GameAnalytics.AnalyticsStartLevel(World);
    }

    /// <summary>Starts the press finale, once; it raises the stage's completion at its end.</summary>
    public override void Complete()
    {
        if (isCompletePressModule)
        {
            return;
        }

        isCompletePressModule = true;
        isLockTouch = true;
        if (PressFlags.IsDynamicClick(World))
        {
            StartDynamicPress();
        }
        else
        {
            StartAutomaticPress();
        }
    }

    protected override void OnEnable()
    {
        _signals.Zone.OnPutMaterialItem += PutMaterialItem;
        _signals.Zone.OnReturnMaterialItem += ReturnMaterialItem;
        _signals.Zone.OnFaildComboMaterials += FaildComboMaterials;
        _gameSignals.OnGoHome += StopFinale;
    }

    protected override void OnDisable()
    {
        _signals.Zone.OnPutMaterialItem -= PutMaterialItem;
        _signals.Zone.OnReturnMaterialItem -= ReturnMaterialItem;
        _signals.Zone.OnFaildComboMaterials -= FaildComboMaterials;
        _gameSignals.OnGoHome -= StopFinale;
    }

    protected override void Start() => StartWaitInaction();

    protected override void OnDestroy()
    {
        StopFinale();
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
    }

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    private ICharacterStage? Characters => World.Container.TryResolve<ICharacterStage>(out var stage) ? stage : null;

    private void PutMaterialItem(MaterialItem piece) => ChangeCount(piece, static data => data.SubCount());

    private void ReturnMaterialItem(MaterialItem piece) => ChangeCount(piece, static data => data.AddCount());

    private void FaildComboMaterials()
    {
        foreach (var data in dataMaterialInfo)
        {
            data.Reset();
        }

        _signals.Module.RaiseUpdateDataMaterial([.. dataMaterialInfo]);
    }

    private void ChangeCount(MaterialItem piece, Action<DataMaterialItem> change)
    {
        if (dataMaterialInfo.Find(d => d.materialInfo.Name == piece.GameObject.Name) is { } data)
        {
            change(data);
        }

        _signals.Module.RaiseUpdateDataMaterial([.. dataMaterialInfo]);
    }
}
