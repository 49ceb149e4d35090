using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Korvane.Core.Ui;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;

namespace LacePress.Screens;

/// <summary>
/// The HUD of the press stage (panel "MainUI"): the level icon, home and settings, and the progress slider of the
/// held press.
/// </summary>
public sealed class MainPanel : UiPanelBase
{
    public const int EntryClip = 1;
    public const int ExitClip = 3;
    public const int SliderInClip = 4;
    public const int SliderOutClip = 5;
    public const int ExitWithoutIconsClip = 6;

    public Image? levelImage;
    public UiBaseAnimUtil? _animation;
    public IPressTutorial? _tutorialController;
    public Button? _homeButton;
    public DaysText? _daysText;
    public Slider? _sliderProgress;

    [Inject]
    public UiManager? uiManager;

    private PanelClips? clips;
    private bool levelIconsHidden;

    public bool LevelIconsHidden => levelIconsHidden;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    public override void Init()
    {
        base.Init();
        if (levelImage.IsAlive())
        {
            levelImage.Sprite = GameManager.Instance?.LevelManager.CurrentLevel?.LevelIcon ?? levelImage.Sprite;
        }

        if (ReadMenuOpened())
        {
            World.Container.AddPanelsParams(MenuPanel.MenuOpen, false);
            Clips.PlayByIndex(EntryClip);
            _daysText?.Show();
        }
        else
        {
            Clips.PlayByType(AnimType.Show);
        }

        PressModule.OnCompletePress += CompletePress;
        PressModule.PressStartMoveDown += PressStartMoveDown;
        if (World.Container.Resolve<SaveStorage>().Store.HasKey(SaveData.TutorialKey))
        {
            _tutorialController?.GameObject.SetActive(false);
        }
        else
        {
            _tutorialController?.InitTutorial();
        }
    }

    public void InitLevelIcon(Sprite sprite)
    {
        if (levelImage.IsAlive())
        {
            levelImage.Sprite = sprite;
        }
    }

    public void SettingsButtonClick()
    {
        if (CameraManager.Instance?.IsMoveCamera ?? false)
        {
            return;
        }

        uiManager?.ShowUiPanel(GameScenes.Settings, false);
    }

    public void HomeButtonClick()
    {
        if (CameraManager.Instance?.IsMoveCamera ?? false)
        {
            return;
        }

        _daysText?.Hide();
        Clips.PlayByIndex(levelIconsHidden ? ExitWithoutIconsClip : ExitClip, PanelClips.OnEnd(() => GameManager.Instance?.GoHome(true)));
        if (_homeButton.IsAlive())
        {
            _homeButton.Interactable = false;
        }
    }

    public void UpdateSliderValue(float value)
    {
        if (_sliderProgress.IsAlive())
        {
            _sliderProgress.Value = value;
        }
    }

    /// <summary>Where <paramref name="worldObject"/> is on this panel's canvas, in canvas units.</summary>
    public Vector3 GetPositionOnScreen(GameObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        if (Camera.MainOf(World) is not { } cam || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return Vector3.Zero;
        }

        var screen = cam.WorldToScreenPoint(worldObject.Transform.Position);
        var size = canvas.Size;
        return new Vector3(screen.X * size.X / World.Screen.Width, screen.Y * size.Y / World.Screen.Height, 0f);
    }

    protected override void OnDestroy()
    {
        PressModule.OnCompletePress -= CompletePress;
        PressModule.PressStartMoveDown -= PressStartMoveDown;
        DynamicClickPress.OnProgress -= UpdateSliderValue;
        DynamicClickPress.OnComplete -= DynamicPressComplete;
    }

    private bool ReadMenuOpened()
    {
        try
        {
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
        PressModule.PressStartMoveDown -= PressStartMoveDown;
        if (_homeButton.IsAlive())
        {
            _homeButton.Interactable = false;
        }
    }

    private void CompletePress()
    {
        PressModule.OnCompletePress -= CompletePress;
        levelIconsHidden = true;
        if (TarvikSdk.GetGameConfig().IsEnablePressDynamicClick)
        {
            Clips.PlayByIndex(SliderInClip);
            UpdateSliderValue(0f);
            DynamicClickPress.OnProgress += UpdateSliderValue;
            DynamicClickPress.OnComplete += DynamicPressComplete;
        }
        else
        {
            Clips.PlayByType(AnimType.Hide);
        }
    }

    private void DynamicPressComplete()
    {
        DynamicClickPress.OnProgress -= UpdateSliderValue;
        DynamicClickPress.OnComplete -= DynamicPressComplete;
        Clips.PlayByIndex(SliderOutClip);
    }
}
