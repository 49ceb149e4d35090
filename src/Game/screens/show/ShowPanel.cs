using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Show;

/// <summary>
/// The show screen (panel "Show") of the presentation stage: the player picks the girl's pose, may turn her by
/// holding, and takes the level photo with Next; Back returns to the mannequin.
/// </summary>
public sealed class ShowPanel : UiPanelBase
{
    public const int ArrowsOffClip = 1;
    public const int NextClip = 2;
    public const int HomeClip = 3;
    public const int ArrowsHintClip = 4;

    public UiBaseAnimUtil? Animation;
    public int PoseCount = 4;
    public MousePressCounter? MousePressCounter;
    public float TimeToShowArrows = 3f;
    public float TimeToFadeArrows = 2f;
    public Image? PhotoFlash;
    public float FlashTime = 0.3f;
    public float FreezeTime = 0.35f;
    public Button? HomeButtonControl;
    public DaysText? DaysText;
    public IShowTutorial? TutorialController;
    public PoseCollection? PoseCollection;
    public Behaviour? ScrollView;

    [Inject]
    private CollectionsController? _collectionsController;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly ShowSignals _signals = null!;

    private Routine? _arrowsTimer;
    private Routine? _arrowsFade;
    private PanelClips? _clips;

    // Set once Next or Home was accepted: the screen is being left and takes no second exit.
    private bool _leaving;

    /// <summary>The path of the photo stored by the last Next, if any.</summary>
    public string? PhotoPath { get; private set; }

    public bool ArrowsPending => _arrowsTimer is { IsRunning: true };

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The show screen needs the photo album.");

    private bool IsCameraMoving => CameraRig?.IsMoveCamera ?? false;

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    public override void Init()
    {
        base.Init();
        var poses = _collectionsController?.PoseAnimationData.GetPoses(PoseCount) ?? [];
        if (ScrollView is not null)
        {
            ScrollView.Enabled = poses.Count > PoseCount;
        }

        PoseCollection?.Init(poses);
        if (PoseCollection is not null)
        {
            PoseCollection.OnPoseSelected += PoseClick;
        }

        Clips.PlayByType(AnimType.Show);
        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete += PressComplete;
        }

        _arrowsTimer = StartRoutine(ArrowsHint());
        TutorialController?.InitTutorial();
        if (GetComponent<HitTester>() is { } hitTester)
        {
            _signals.RaiseRaycasterInitialised(hitTester);
        }
    }

    /// <summary>Takes the level photo once the exit clip has played, then moves on.</summary>
    public void Next()
    {
        if (IsCameraMoving || _leaving)
        {
            return;
        }

        _leaving = true;
        TutorialController?.CompleteTutorial();
        Clips.PlayByIndex(NextClip, PanelClips.OnEnd(() =>
        {
            if (this.IsAlive() && GameObject.ActiveInHierarchy)
            {
                StartRoutine(TakePhoto());
            }
        }));
    }

    /// <summary>Back to the mannequin.</summary>
    public void Prev()
    {
        if (!IsCameraMoving && !_leaving)
        {
            Game?.PrevModule();
        }
    }

    public void SettingsButton()
    {
        if (!IsCameraMoving)
        {
            _uiManager?.ShowUiPanel(GameScenes.Settings, false);
        }
    }

    public void HomeButton()
    {
        if (IsCameraMoving || _leaving)
        {
            return;
        }

        _leaving = true;
        DaysText?.Hide();
        Clips.PlayByIndex(HomeClip, PanelClips.OnEnd(() => Game?.GoHome(true)));
        if (HomeButtonControl.IsAlive())
        {
            HomeButtonControl.Interactable = false;
        }
    }

    /// <summary>The handler of the pose row's choice: the pose's animation key from the full pose list.</summary>
    public void PoseClick(string id)
    {
        if (_collectionsController?.UnlimitedPoseAnimationData.GetAnimationKey(id) is { } key)
        {
            _signals.RaisePoseClick(key);
            GameSound.Of(World).Play(SoundNames.Pose);
        }
        else
        {
            World.Log.Warning($"ShowPanel: no animation for pose '{id}'");
        }
    }

    protected override void OnDestroy()
    {
        if (PoseCollection is not null)
        {
            PoseCollection.OnPoseSelected -= PoseClick;
        }

        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete -= PressComplete;
        }
    }

    private IEnumerator TakePhoto()
    {
        GameSound.Of(World).Play(SoundNames.Shutter);
        if (CameraRig?.ScreenshotCamera is { TargetTexture: not null } camera)
        {
            // Switched on only while the photo is taken: the album draws it itself, so it does not also draw in the
            // frame's own pass (twice the photo's render in one frame).
            yield return WaitForEndOfFrame.Instance;
            camera.Enabled = true;
            var photo = Album.Take(camera);
            camera.Enabled = false;
            yield return WaitForEndOfFrame.Instance;
            PhotoPath = Album.SaveTexture(photo, true);
        }
        else
        {
            World.Log.Error("ShowPanel: no photo camera with a target; the level photo was not taken");
        }

        yield return CameraFlash();

        // The post screen moves the saved day on: it comes once the day's photo is on disk.
        while (Album.IsWriting)
        {
            yield return null;
        }

        _signals.RaiseNextStageClick();
        GameAnalytics.AnalyticsCompleteLevel(World);
    }

    // The white flash of the camera fading out, then the picture held still a moment before the post.
    private IEnumerator CameraFlash()
    {
        if (!PhotoFlash.IsAlive())
        {
            yield break;
        }

        PhotoFlash.GameObject.SetActive(true);
        for (var t = 0f; t < FlashTime; t += World.Time.UnscaledDeltaTime)
        {
            PhotoFlash.Color = Color.White with { A = 1f - (t / FlashTime) };
            yield return null;
        }

        PhotoFlash.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(FreezeTime);
    }

    private IEnumerator ArrowsHint()
    {
        yield return new WaitForSecondsRealtime(TimeToShowArrows);
        _arrowsTimer = null;
        Clips.PlayByIndex(ArrowsHintClip);
        _arrowsFade = StartRoutine(FadeArrows());
    }

    // The hint stays a moment, then goes by itself if the player has not turned the girl yet.
    private IEnumerator FadeArrows()
    {
        yield return new WaitForSecondsRealtime(TimeToFadeArrows);
        _arrowsFade = null;
        PressComplete();
    }

    private void PressComplete()
    {
        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete -= PressComplete;
        }

        if (_arrowsTimer is not null)
        {
            StopRoutine(_arrowsTimer);
            _arrowsTimer = null;
            return;
        }

        StopRoutine(_arrowsFade);
        _arrowsFade = null;
        Clips.PlayByIndex(ArrowsOffClip);
    }
}
