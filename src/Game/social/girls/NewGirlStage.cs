using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Screens;
using LacePress.Screens.Show;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>
/// What the two new-girl screens share: the live preview of the next girl through the reward camera, the hint
/// arrows that a long press cancels or dismisses and that fade by themselves a moment after they show, the appear routine and the way back to the menu. The camera is
/// switched off when the screen leaves, or at the latest when it is destroyed.
/// </summary>
internal sealed class NewGirlStage(UiPanelBase owner, PanelClips clips)
{
    public const int ArrowsHintClip = 0;
    public const int ArrowsOffClip = 1;

    private Routine? _arrowsWait;
    private Routine? _arrowsFade;
    private MousePressCounter? _counter;
    private Action? _onPressComplete;
    private bool _cameraOn;
    private bool _exited;
    private bool _appearing;

    /// <summary>The girl previewed: the one who opens on this level.</summary>
    public CharacterConfig? Girl { get; private set; }

    public bool ArrowsPending => _arrowsWait is { IsRunning: true };

    /// <summary>The screen is coming up or a clip of it is playing.</summary>
    public bool IsInAnimation => _appearing || clips.IsPlaying;

    /// <summary>True from the first exit step on: the screen takes no second exit.</summary>
    public bool Leaving { get; set; }

    private DiContainer Container => owner.World.Container;

    private GameManager? Game => Container.TryResolve<GameManager>(out var game) ? game : null;

    private CharactersManager? Characters => Container.TryResolve<CharactersManager>(out var characters) ? characters : null;

    private RewardCamera? Camera => Container.TryResolve<RewardCamera>(out var camera) ? camera : null;

    /// <summary>Builds the next girl's preview away from the set and on the reward camera's layer, films her into <paramref name="rawImage"/> and names her.</summary>
    public void InitPreviewCharacter(RawImage? rawImage, Label? girlName)
    {
        Girl = Game?.LevelManager.GetNextCharacterConfig;
        if (Characters?.InstancePreviewNextCharacter() is { } girl)
        {
            girl.Position += RewardCamera.PreviewOffset;
            RewardCamera.MoveToPreviewLayer(girl);
        }

        if (Camera is { } camera)
        {
            camera.SetState(true);
            _cameraOn = true;
            if (rawImage.IsAlive())
            {
                rawImage!.Texture = camera.RenderTexture;
            }
        }

        if (girlName.IsAlive())
        {
            girlName!.Text = Girl?.NameCharacter ?? string.Empty;
        }
    }

    /// <summary>Opens the previewed girl (saved at once).</summary>
    public void OpenGirl()
    {
        if (Girl is not null)
        {
            Girl.IsOpen = true;
        }
    }

    public void ListenToPress(MousePressCounter? pressCounter, Action onPressComplete)
    {
        _counter = pressCounter;
        _onPressComplete = onPressComplete;
        if (_counter is not null)
        {
            _counter.PressComplete += onPressComplete;
        }
    }

    public void StopListening(Action onPressComplete)
    {
        if (_counter is not null)
        {
            _counter.PressComplete -= onPressComplete;
        }
    }

    /// <summary>A long press: the pending hint is cancelled for good, or the hint on screen is dismissed.</summary>
    public void PressComplete(Action onPressComplete)
    {
        StopListening(onPressComplete);
        if (_arrowsWait is not null)
        {
            owner.StopRoutine(_arrowsWait);
            _arrowsWait = null;
            return;
        }

        if (_arrowsFade is not null)
        {
            owner.StopRoutine(_arrowsFade);
            _arrowsFade = null;
        }

        clips.PlayByIndex(ArrowsOffClip);
    }

    /// <summary>Shows the hint arrows after <paramref name="delay"/> seconds and fades them <paramref name="showFor"/> seconds later.</summary>
    public void StartArrowsWait(float delay, float showFor) => _arrowsWait = owner.StartRoutine(ArrowsWait(delay, showFor));

    /// <summary>Waits two frame ends, bursts the effects, plays the Show clip, then runs <paramref name="onShown"/>.</summary>
    public void StartAppear(ParticleSystem? effectFront, ParticleSystem? effectBack, Action onShown)
    {
        _appearing = true;
        owner.StartRoutine(Appear(effectFront, effectBack, onShown));
    }

    /// <summary>Plays the Hide clip, then shows the menu, saves the new girl when asked, and flies the camera home.</summary>
    public void HideToMenu(UiManager? uiManager, bool saveOpenNewGirl) =>
        clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => ExitToMenu(uiManager, saveOpenNewGirl)));

    /// <summary>The end of the screen, once: the menu replaces it, the reward camera goes off, the camera flies to the menu.</summary>
    public void ExitToMenu(UiManager? uiManager, bool saveOpenNewGirl)
    {
        if (_exited)
        {
            return;
        }

        _exited = true;
        uiManager?.ShowUiPanel(GameScenes.Menu, true);
        if (saveOpenNewGirl)
        {
            Game?.SaveOpenNewGirl();
        }

        SwitchCameraOff();
        if (Container.TryResolve<CameraManager>(out var rig))
        {
            rig.MoveToMenu(null, false);
        }
    }

    public void SwitchCameraOff()
    {
        if (!_cameraOn)
        {
            return;
        }

        _cameraOn = false;
        if (Camera is { } camera && camera.IsAlive())
        {
            camera.SetState(false);
        }
    }

    private IEnumerator ArrowsWait(float delay, float showFor)
    {
        yield return new WaitForSecondsRealtime(delay);
        _arrowsWait = null;
        clips.PlayByIndex(ArrowsHintClip);
        _arrowsFade = owner.StartRoutine(FadeArrows(showFor));
    }

    // The hint goes by itself if the player has not turned the girl yet.
    private IEnumerator FadeArrows(float showFor)
    {
        yield return new WaitForSecondsRealtime(showFor);
        _arrowsFade = null;
        if (_onPressComplete is not null)
        {
            PressComplete(_onPressComplete);
        }
    }

    private IEnumerator Appear(ParticleSystem? effectFront, ParticleSystem? effectBack, Action onShown)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        effectFront?.Play();
        effectBack?.Play();
        clips.PlayByType(AnimType.Show, PanelClips.OnEnd(() =>
        {
            _appearing = false;
            onShown();
        }));
    }
}
