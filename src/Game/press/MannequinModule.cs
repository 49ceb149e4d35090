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

    public GameObject? contentModule;
    public GameObject? mannequin;
    public float speedRotate = 5f;
    public Color mainColorPaintMannequin = Color.White;
    public Color shadowColorPaintMannequin = Color.White;

    /// <summary>The mannequin's shape: element 0 normally, element 1 while the girl's lower clothes are hidden.</summary>
    public Mesh?[] meshMannequin = new Mesh?[2];

    private MeshRenderer? meshFilterMannequin;
    private GameObject? brassiere;
    private GameObject? corset;
    private GameObject? harness;
    private HitTester? raycaster;
    private GameObject? cloneBrassiere;
    private Routine? launchRoutine;

    // The girl's manager whose clothes signal this module hears while enabled.
    private CharactersManager? heardCharacters;

    [Inject]
    private readonly PersonalizationSignals _personalization = null!;

    public GameObject? Brassiere => brassiere.IsAlive() ? brassiere : null;

    public GameObject? Corset => corset.IsAlive() ? corset : null;

    public GameObject? Harness => harness.IsAlive() ? harness : null;

    /// <summary>The copy of the bra left on the mannequin while the real one is on the girl.</summary>
    public GameObject? CloneBrassiere => cloneBrassiere.IsAlive() ? cloneBrassiere : null;

    private MeshRenderer? MannequinRenderer => meshFilterMannequin ??= mannequin?.GetComponent<MeshRenderer>();

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public override void Launch()
    {
        StopRoutine(launchRoutine);
        launchRoutine = StartRoutine(LaunchSteps());
    }

    /// <summary>Leaves a copy of the bra on the mannequin while the real one flies to the girl.</summary>
    public override void NextAction()
    {
        base.NextAction();
        if (Brassiere is { } bra)
        {
            Destroy(cloneBrassiere);
            cloneBrassiere = Instantiate(bra, bra.Transform.Parent);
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
        speedRotate *= 0.25f;
        meshFilterMannequin ??= mannequin?.GetComponent<MeshRenderer>();
    }

    protected override void OnEnable()
    {
        _personalization.OnNextStageClick += Complete;
        _personalization.RaycasterInitialised += RaycasterInitialised;
        if (World.Container.TryResolve<CharactersManager>(out var characters))
        {
            heardCharacters = characters;
            characters.OnHideClothesDown += HideClothesDown;
        }
    }

    protected override void OnDisable()
    {
        _personalization.OnNextStageClick -= Complete;
        _personalization.RaycasterInitialised -= RaycasterInitialised;
        if (heardCharacters is { } characters)
        {
            characters.OnHideClothesDown -= HideClothesDown;
            heardCharacters = null;
        }
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        if (mannequin is null || !input.GetMouseButton(0) || IsOverControls() || (World.Container.TryResolve<CameraManager>(out var rig) && rig.IsMoveCamera))
        {
            return;
        }

        DragTurn.Turn(mannequin.Transform, input, speedRotate);
    }

    private bool IsOverControls() => raycaster.IsAlive() && raycaster.IsOverUi(World.Input.PointerPosition);

    private void RaycasterInitialised(HitTester hitTester) => raycaster = hitTester;

    private void HideClothesDown(bool hidden)
    {
        if (MannequinRenderer is { } renderer && meshMannequin.Length > 1 && meshMannequin[hidden ? 1 : 0] is { } mesh)
        {
            renderer.SharedMesh = mesh;
        }
    }

    private IEnumerator LaunchSteps()
    {
        Destroy(cloneBrassiere);
        cloneBrassiere = null;
        if (LevelInfo?.CharacterConfig.IsPaintMannequin ?? false)
        {
            PaintMannequin();
        }

        if (Brassiere is { } back)
        {
            Game?.SetDefaultRoot();
            back.Transform.SetParent(contentModule?.Transform, false);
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
        brassiere = bra;
        var replay = game.IsReloadLevel;
        bra.Transform.SetParent(contentModule?.Transform, true);
        corset = DefaultPart(ItemType.Corset, game.SetDefaultCorset, replay);
        harness = DefaultPart(ItemType.Harness, game.SetDefaultHarness, replay);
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
            material.SetColor(Material.ColorProperty, mainColorPaintMannequin);
            material.SetColor(Material.ShadowColorProperty, shadowColorPaintMannequin);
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
        part.Transform.SetParent(replay ? Brassiere?.Transform : contentModule?.Transform, false);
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
