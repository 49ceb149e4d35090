using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using LacePress.Characters;
using LacePress.Game;
using LacePress.Press.Mannequin;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace LacePress.Press;

/// <summary>
/// The presentation stage, the last module of a level: the bra flies from the mannequin onto the girl and is
/// skinned to her skeleton, her upper clothes come off and the show screen lets the player pose her and take the
/// photo, after which the photo-post screen opens. It never completes by itself.
/// </summary>
public sealed class PresentationModule : ModuleBase
{
    public const float FlightTime = 1f;

    public GameObject? ContentGirl;
    public float SpeedRotate = 5f;

    private CharacterInfo? _characterInfo;
    private GameObject? _cloneBrassiere;
    private HitTester? _raycaster;
    private bool _startFromUI;
    private long _touchFrame = -1;

    [Inject]
    private readonly ShowSignals _show = null!;

    public CharacterInfo? CharacterInfo => _characterInfo.IsAlive() ? _characterInfo : null;

    /// <summary>The copy of the bra left on the girl while the real one is back on the mannequin.</summary>
    public GameObject? CloneBrassiere => _cloneBrassiere.IsAlive() ? _cloneBrassiere : null;

    /// <summary>The current touch started on the show screen's controls.</summary>
    public bool StartFromUI => _startFromUI;

    public override void Launch()
    {
        Destroy(_cloneBrassiere);
        _cloneBrassiere = null;
        var characters = Characters;
        _characterInfo = characters?.CurrentCharacter;
        var bra = Game?.CurrentBrassiere;
        if (characters is not null && CharacterInfo is { } girl)
        {
            if (ContentGirl is not null)
            {
                characters.SetParent(ContentGirl.Transform);
            }

            characters.HideClothesUp();
            if (bra is not null)
            {
                FlyOnto(bra.Transform, girl.Transform);
            }
        }
        else
        {
            World.Log.Warning("PresentationModule: no girl to put the bra on");
        }

        UiManager?.ShowUiPanel(GameScenes.Show, true);
        if (CharacterInfo?.RootBones?.GetComponentInChildren<SkinnedMeshRenderer>(true) is { } body)
        {
            Game?.SetRoot(body.RootBone!, Array.ConvertAll(body.Bones, static b => b!));
        }
    }

    /// <summary>Leaves a copy of the bra on the girl while the real one goes back to the mannequin.</summary>
    public override void PrevAction()
    {
        if (Game?.CurrentBrassiere is { } bra)
        {
            Destroy(_cloneBrassiere);
            _cloneBrassiere = Instantiate(bra, bra.Transform.Parent);
        }
    }

    protected override void Start() => SpeedRotate *= 0.25f;

    protected override void OnEnable()
    {
        _show.OnNextStageClick += NextStage;
        _show.OnPoseClick += PoseClick;
        _show.RaycasterInitialised += RaycasterInitialised;
    }

    protected override void OnDisable()
    {
        _show.OnNextStageClick -= NextStage;
        _show.OnPoseClick -= PoseClick;
        _show.RaycasterInitialised -= RaycasterInitialised;
        _startFromUI = false;
    }

    protected override void FixedUpdate()
    {
        TrackTouch();
        var input = World.Input;
        if (input.GetMouseButton(0) && !_startFromUI && CharacterInfo is { } girl)
        {
            DragTurn.Turn(girl.Transform, input, SpeedRotate);
        }
    }

    // Also here, for frames without a physics step, so no touch-down is missed.
    protected override void Update() => TrackTouch();

    private static void FlyOnto(Transform bra, Transform girl)
    {
        bra.SetParent(girl, true);
        bra.TweenLocalMove(Vector3.Zero, FlightTime);
        bra.TweenLocalRotate(Quaternion.Identity, FlightTime);
        bra.TweenScale(1f, FlightTime);
    }

    private void TrackTouch()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0) && _touchFrame != World.Time.FrameCount)
        {
            _touchFrame = World.Time.FrameCount;
            _startFromUI = _raycaster.IsAlive() && _raycaster.IsOverUi(input.PointerPosition);
        }

        if (input.GetMouseButtonUp(0))
        {
            _startFromUI = false;
        }
    }

    private void NextStage() => UiManager?.ShowUiPanel(GameScenes.InstagramPhoto, true);

    private void PoseClick(string animationKey) => Characters?.PlayAnimation(animationKey);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CharactersManager? Characters => World.Container.TryResolve<CharactersManager>(out var characters) ? characters : null;

    private void RaycasterInitialised(HitTester hitTester) => _raycaster = hitTester;
}
