using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Press.Mannequin;
using LacePress.Screens.Personalization;
using LacePress.UiFramework.Panels;

namespace LacePress.Press;

/// <summary>
/// The mannequin stage, the second module of a level: the bra from the press flies onto the turning mannequin with
/// its default corset and harness, and the personalization screen dresses it. A replayed level starts here with
/// everything in place at once; coming back from the presentation stage puts the bra back on the mannequin.
/// </summary>
public sealed partial class MannequinModule : ModuleBase
{
    private const float BraWaitSeconds = 0.1f;

    public GameObject? ContentModule;
    public GameObject? Mannequin;
    public float SpeedRotate = 5f;
    public Color MainColorPaintMannequin = Color.White;
    public Color ShadowColorPaintMannequin = Color.White;

    /// <summary>The mannequin's shape: element 0 normally, element 1 while the girl's lower clothes are hidden.</summary>
    public Mesh?[] MeshMannequin = new Mesh?[2];

    private MeshRenderer? _meshFilterMannequin;
    private GameObject? _brassiere;
    private GameObject? _corset;
    private GameObject? _harness;
    private HitTester? _raycaster;
    private GameObject? _cloneBrassiere;
    private Routine? _launchRoutine;

    // The girl's manager whose clothes signal this module hears while enabled.
    private CharactersManager? _heardCharacters;

    [Inject]
    private readonly PersonalizationSignals _personalization = null!;

    public GameObject? Brassiere => _brassiere.IsAlive() ? _brassiere : null;

    public GameObject? Corset => _corset.IsAlive() ? _corset : null;

    public GameObject? Harness => _harness.IsAlive() ? _harness : null;

    /// <summary>The copy of the bra left on the mannequin while the real one is on the girl.</summary>
    public GameObject? CloneBrassiere => _cloneBrassiere.IsAlive() ? _cloneBrassiere : null;

    private MeshRenderer? MannequinRenderer => _meshFilterMannequin ??= Mannequin?.GetComponent<MeshRenderer>();

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public override void Launch()
    {
        StopRoutine(_launchRoutine);
        _launchRoutine = StartRoutine(LaunchSteps());
    }

    /// <summary>Leaves a copy of the bra on the mannequin while the real one flies to the girl.</summary>
    public override void NextAction()
    {
        base.NextAction();
        if (Brassiere is { } bra)
        {
            Destroy(_cloneBrassiere);
            _cloneBrassiere = Instantiate(bra, bra.Transform.Parent);
        }
    }

    /// <summary>The player confirmed the personalization: the pipeline moves on and the girl is shown.</summary>
    public override void Complete()
    {
        base.Complete();
        if (World.Container.TryResolve<ICharacterStage>(out var characters))
        {
            characters.EnableCharacter(true);
        }
    }

    protected override void Start()
    {
        SpeedRotate *= 0.25f;
        _meshFilterMannequin ??= Mannequin?.GetComponent<MeshRenderer>();
    }

    protected override void OnEnable()
    {
        _personalization.OnNextStageClick += Complete;
        _personalization.RaycasterInitialised += RaycasterInitialised;
        if (World.Container.TryResolve<CharactersManager>(out var characters))
        {
            _heardCharacters = characters;
            characters.OnHideClothesDown += HideClothesDown;
        }
    }

    protected override void OnDisable()
    {
        _personalization.OnNextStageClick -= Complete;
        _personalization.RaycasterInitialised -= RaycasterInitialised;
        if (_heardCharacters is { } characters)
        {
            characters.OnHideClothesDown -= HideClothesDown;
            _heardCharacters = null;
        }
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        if (Mannequin is null || !input.GetMouseButton(0) || IsOverControls() || CameraManager.IsMovingIn(World))
        {
            return;
        }

        DragTurn.Turn(Mannequin.Transform, input, SpeedRotate);
    }

    private bool IsOverControls() => _raycaster.IsAlive() && _raycaster.IsOverUi(World.Input.PointerPosition);

    private void RaycasterInitialised(HitTester hitTester) => _raycaster = hitTester;

    private void HideClothesDown(bool hidden)
    {
        if (MannequinRenderer is { } renderer && MeshMannequin.Length > 1 && MeshMannequin[hidden ? 1 : 0] is { } mesh)
        {
            renderer.SharedMesh = mesh;
        }
    }

    private IEnumerator LaunchSteps()
    {
        Destroy(_cloneBrassiere);
        _cloneBrassiere = null;
        if (LevelInfo?.CharacterConfig.IsPaintMannequin ?? false)
        {
            PaintMannequin();
        }

        if (Brassiere is { } back)
        {
            Game?.SetDefaultRoot();
            back.Transform.SetParent(ContentModule?.Transform, false);
            PlaceAtZero(back.Transform);
            ShowPersonalization();
            yield break;
        }

        while (Game?.CurrentBrassiere is null)
        {
            yield return new WaitForSeconds(BraWaitSeconds);
        }

        var game = Game;
        var bra = game.CurrentBrassiere;
        _brassiere = bra;
        var replay = game.IsReloadLevel;
        bra.Transform.SetParent(ContentModule?.Transform, true);
        _corset = DefaultPart(ItemType.Corset, game.SetDefaultCorset, replay);
        _harness = DefaultPart(ItemType.Harness, game.SetDefaultHarness, replay);
        if (replay)
        {
            PlaceAtZero(bra.Transform);
        }
        else
        {
            BringIn(bra.Transform);
        }

        ShowPersonalization();
    }

    private void PaintMannequin()
    {
        if (MannequinRenderer?.Material is { } material)
        {
            material.SetColor(Material.ColorProperty, MainColorPaintMannequin);
            material.SetColor(Material.ShadowColorProperty, ShadowColorPaintMannequin);
        }
    }

    /// <summary>The default part of <paramref name="type"/>, under the bra on a replay, else waiting on the mannequin.</summary>
    private GameObject? DefaultPart(ItemType type, Func<GameObject, GameObject> create, bool replay)
    {
        if (LevelInfo?.GetBraItem(type) is not { IsHaveDefaultItem: true } item || item.GetDefaultItem<GameObject>() is not [{ } template, ..])
        {
            return null;
        }

        var part = create(template);
        part.Transform.SetParent(replay ? Brassiere?.Transform : ContentModule?.Transform, false);
        PlaceAtZero(part.Transform);
        part.Transform.LocalScale = Vector3.One;
        return part;
    }

    private static void PlaceAtZero(Transform target)
    {
        target.LocalPosition = Vector3.Zero;
        target.LocalRotation = Quaternion.Identity;
    }

    private void ShowPersonalization() => UiManager?.ShowUiPanel(GameScenes.Personalization, true);
}
