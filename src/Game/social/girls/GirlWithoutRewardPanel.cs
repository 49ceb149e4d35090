using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Korvane.Core.Ui;
using LacePress.Screens;
using LacePress.Screens.Show;

namespace UI.GirlCollectionAdditional;

/// <summary>
/// The new-girl screen without an advert (panel "GirlWithoutReward"): the girl who becomes available today opens
/// at once and turns in a live preview; Continue makes her the level's girl and goes home.
/// </summary>
public sealed partial class GirlWithoutRewardPanel : UiPanelBase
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

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private NewGirlStage Stage => stage ??= new NewGirlStage(this, Clips);

    public override void Init()
    {
        InitPreviewCharacter();
        Stage.OpenGirl();
        Stage.ListenToPress(_mousePressCounter, OnPressComplete);
        base.Init();
        _effectAnimation?.PlayByIndex(0);
        Stage.StartArrowsWait(_timeToShowArrows);
        Stage.StartAppear(effectFront, effectBack, RaiseOpen);
        _backgroundParticle?.Play();
    }

    public override bool IsInAnimation() => Stage.IsInAnimation;

    public void InitPreviewCharacter() => Stage.InitPreviewCharacter(_rawImage, _girlName);

    /// <summary>The continue button.</summary>
    public void Play() => Hide();

    /// <summary>Leaves for the menu; the new girl becomes the level's girl.</summary>
    public void Hide()
    {
        if (Stage.Leaving)
        {
            return;
        }

        Stage.Leaving = true;
        _effectAnimation?.Stop();
        Stage.HideToMenu(uiManager, saveOpenNewGirl: true);
    }

    public void OnPressComplete() => Stage.PressComplete(OnPressComplete);

    protected override void OnDestroy()
    {
        stage?.StopListening(OnPressComplete);
        stage?.SwitchCameraOff();
    }
}
