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
/// hint arrows a long press dismisses, and the preview camera switched off when the screen goes.
/// </summary>
public abstract class NewGirlPanel : UiPanelBase
{
    public Label? _girlName;
    public UiBaseAnimUtil? _animation;
    public MousePressCounter? _mousePressCounter;
    public float _timeToShowArrows = 3f;
    public ParticleSystem? _backgroundParticle;
    public UiBaseAnimUtil? _effectAnimation;
    public RawImage? _rawImage;
    public ParticleSystem? effectBack;
    public ParticleSystem? effectFront;

    [Inject]
    public UiManager? uiManager;

    private NewGirlStage? stage;
    private PanelClips? clips;

    public bool ArrowsPending => Stage.ArrowsPending;

    private protected NewGirlStage Stage => stage ??= new NewGirlStage(this, Clips);

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    public override bool IsInAnimation() => Stage.IsInAnimation;

    public void InitPreviewCharacter() => Stage.InitPreviewCharacter(_rawImage, _girlName);

    public void OnPressComplete() => Stage.PressComplete(OnPressComplete);

    protected override void OnDestroy()
    {
        stage?.StopListening(OnPressComplete);
        stage?.SwitchCameraOff();
    }
}
