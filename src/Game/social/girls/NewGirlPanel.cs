using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using LacePress.Screens;
using LacePress.Screens.Show;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>
/// What the two new-girl screens share: the live preview of the girl with her name, the glow and particles, the
/// hint arrows a long press dismisses or that fade by themselves, and the preview camera switched off when the screen goes.
/// </summary>
public abstract class NewGirlPanel : UiPanelBase
{
    public Label? GirlName;
    public UiBaseAnimUtil? Animation;
    public MousePressCounter? MousePressCounter;
    public float TimeToShowArrows = 3f;
    public float TimeToFadeArrows = 2f;
    public ParticleSystem? BackgroundParticle;
    public UiBaseAnimUtil? EffectAnimation;
    public RawImage? RawImage;
    public ParticleSystem? EffectBack;
    public ParticleSystem? EffectFront;

    [Inject]
    protected UiManager? _uiManager;

    private NewGirlStage? _stage;
    private PanelClips? _clips;

    public bool ArrowsPending => Stage.ArrowsPending;

    private protected NewGirlStage Stage => _stage ??= new NewGirlStage(this, Clips);

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    public override bool IsInAnimation() => Stage.IsInAnimation;

    public void InitPreviewCharacter() => Stage.InitPreviewCharacter(RawImage, GirlName);

    public void OnPressComplete() => Stage.PressComplete(OnPressComplete);

    protected override void OnDestroy()
    {
        _stage?.StopListening(OnPressComplete);
        _stage?.SwitchCameraOff();
    }
}
