/*
 * Runs the press-stage HUD, from its entry clip to the clip that precedes going home. Init picks
 * the entry animation, subscribes to the module signals and starts or hides the tutorial. When the
 * press completes, the panel either brings in the held-press slider and follows the dynamic
 * signals, or just hides the level icon. The signal handlers remove themselves after their one
 * use, and OnDestroy removes whatever is left.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>
/// The HUD of the press stage (panel "MainUI"): the level icon, home and settings, and the progress slider of the
/// held press.
/// </summary>
public sealed class MainPanel : UiPanelBase
{
    /// <summary>
    /// These are positions in the tweener list that MainUiScene assigns to Animation, so the two
    /// must change together. Positions 0 and 2 are missing here because they are played by type, as
    /// Show and Hide.
    /// </summary>
    public const int EntryClip = 1;
    public const int ExitClip = 3;
    public const int SliderInClip = 4;
    public const int SliderOutClip = 5;
    public const int ExitWithoutIconsClip = 6;

    public Image? LevelImage;
    public UiBaseAnimUtil? Animation;
    public IPressTutorial? TutorialController;
    public Button? HomeButton;
    public DaysText? DaysText;
    public Slider? SliderProgress;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly PressSignals _signals = null!;

    private PanelClips? _clips;
    private bool _levelIconsHidden;

    public bool LevelIconsHidden => _levelIconsHidden;

    /// <summary>
    /// The lambda reads Animation each time it is called, so the clips can be created before that
    /// field is assigned.
    /// </summary>
    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    public override void Init()
    {
        base.Init();
        if (LevelImage.IsAlive())
        {
            LevelImage.Sprite = Game?.LevelManager.CurrentLevel?.LevelIcon ?? LevelImage.Sprite;
        }

        // The flag is written back as false, so a later Init takes the plain Show branch unless it
        // is set again. The day badge is shown only on this path.
        if (ReadMenuOpened())
        {
            World.Container.AddPanelsParams(MenuPanel.MenuOpen, false);
            Clips.PlayByIndex(EntryClip);
            DaysText?.Show();
        }
        else
        {
            Clips.PlayByType(AnimType.Show);
        }

        _signals.Module.OnCompletePress += CompletePress;
        _signals.Module.PressStartMoveDown += PressStartMoveDown;
        // A stored tutorial key means the tutorial is not needed, so its object is switched off.
        if (World.Container.Resolve<SaveStorage>().Store.HasKey(SaveData.TutorialKey))
        {
            TutorialController?.GameObject.SetActive(false);
        }
        else
        {
            TutorialController?.InitTutorial();
        }
    }

    public void InitLevelIcon(Sprite sprite)
    {
        if (LevelImage.IsAlive())
        {
            LevelImage.Sprite = sprite;
        }
    }

    public void SettingsButtonClick()
    {
        // Taps are ignored while the camera moves; with no camera rig bound they go through.
        if (CameraRig?.IsMoveCamera ?? false)
        {
            return;
        }

        _uiManager?.ShowUiPanel(GameScenes.Settings, false);
    }

    public void HomeButtonClick()
    {
        if (CameraRig?.IsMoveCamera ?? false)
        {
            return;
        }

        DaysText?.Hide();
        // Once the level icon has been hidden, the exit clip without icons is used. GoHome waits
        // for the clip to end, and the button is disabled below so a second tap cannot start
        // another exit.
        Clips.PlayByIndex(_levelIconsHidden ? ExitWithoutIconsClip : ExitClip, PanelClips.OnEnd(() => Game?.GoHome(true)));
        if (HomeButton.IsAlive())
        {
            HomeButton.Interactable = false;
        }
    }

    public void UpdateSliderValue(float value)
    {
        if (SliderProgress.IsAlive())
        {
            SliderProgress.Value = value;
        }
    }

    /// <summary>Where <paramref name="worldObject"/> is on this panel's canvas, in canvas units.</summary>
    public Vector3 GetPositionOnScreen(GameObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        // Without a main camera or a parent canvas the result is zero, which a caller cannot tell
        // from a real position in the corner.
        if (Camera.MainOf(World) is not { } cam || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return Vector3.Zero;
        }

        var screen = cam.WorldToScreenPoint(worldObject.Transform.Position);
        var size = canvas.Size;
        // Scales screen pixels to canvas units: on a screen 540 wide with a canvas 1080 wide,
        // pixel 270 becomes 270 * 1080 / 540 = 540.
        return new Vector3(screen.X * size.X / World.Screen.Width, screen.Y * size.Y / World.Screen.Height, 0f);
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this holds at whatever stage of the
    /// press the panel is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        _signals.Module.OnCompletePress -= CompletePress;
        _signals.Module.PressStartMoveDown -= PressStartMoveDown;
        _signals.Dynamic.OnProgress -= UpdateSliderValue;
        _signals.Dynamic.OnComplete -= DynamicPressComplete;
    }

    private bool ReadMenuOpened()
    {
        try
        {
            // A missing parameter surfaces as a ResolutionException, which is logged and read as
            // "the menu was not open".
            return GetParam<bool>(MenuPanel.MenuOpen);
        }
        catch (ResolutionException e)
        {
            World.Log.Warning(MenuTexts.ControledException + e.Message);
            return false;
        }
    }

    private void PressStartMoveDown()
    {
        // Once the press starts down, the home button is locked and this handler is finished.
        _signals.Module.PressStartMoveDown -= PressStartMoveDown;
        if (HomeButton.IsAlive())
        {
            HomeButton.Interactable = false;
        }
    }

    private void CompletePress()
    {
        _signals.Module.OnCompletePress -= CompletePress;
        // Read later by HomeButtonClick to choose the exit clip; both branches below take the icon
        // away.
        _levelIconsHidden = true;
        if (TarvikSdk.Of(World).GetGameConfig().IsEnablePressDynamicClick)
        {
            Clips.PlayByIndex(SliderInClip);
            // The slider is emptied before it follows progress, so it does not slide in with an
            // old value.
            UpdateSliderValue(0f);
            _signals.Dynamic.OnProgress += UpdateSliderValue;
            _signals.Dynamic.OnComplete += DynamicPressComplete;
        }
        else
        {
            Clips.PlayByType(AnimType.Hide);
        }
    }

    private void DynamicPressComplete()
    {
        _signals.Dynamic.OnProgress -= UpdateSliderValue;
        _signals.Dynamic.OnComplete -= DynamicPressComplete;
        Clips.PlayByIndex(SliderOutClip);
    }
}
