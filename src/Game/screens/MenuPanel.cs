using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>
/// The home screen between levels (panel "Menu"): the day counter, Play, and the buttons to the photo feed, the
/// ranks, the girl collection and the settings.
/// </summary>
public sealed class MenuPanel : UiPanelBase
{
    public const string CollectionKey = "Collection";
    public const string MenuOpen = "MenuOpened";
    public const string ShowDaysKey = "ShowDays";
    public const string NeedToShowRankKey = "NeedToShowRank";
    public const int ExitToBraSelectionClip = 2;

    public static readonly Vector2 UpperButtonPosition = new(0f, 238f);
    public static readonly Vector2 LowerButtonPosition = new(0f, -135f);

    public UiBaseAnimUtil? _animation;
    public GameObject? _instagramButton;
    public GameObject? _rankButton;
    public GameObject? _girlsButton;
    public GameObject? _newRankImage;
    public GameObject? _newGirlsIcon;
    public Label? _daysText;
    public int _levelToShowRateUs = 3;
    public IRankProgressCollection? _rankProgressCollection;
    public RanksConfig? _ranksConfig;

    /// <summary>The Play button (the scene wires its click to <see cref="Play"/>).</summary>
    public Button? _playButton;

    [Inject]
    public UiManager? uiManager;

    private PanelClips? clips;

    // Set when a button has started leaving the menu: a second tap during the exit clip does nothing.
    private bool leaving;

    public Button? PlayButton => _playButton;

    public IRankProgressView? ActiveRankProgress => _rankProgressCollection?.ActiveRankProgress;

    /// <summary>A clip of the menu is playing.</summary>
    public bool InAnimation => Clips.IsPlaying;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The menu needs the saved progress.");

    public override void Init()
    {
        base.Init();
        leaving = false;
        var level = Save.Level;
        if (_daysText.IsAlive())
        {
            _daysText.Text = MenuTexts.Day(level);
        }

        _instagramButton?.SetActive(level > 1);
        _rankButton?.SetActive(_ranksConfig is not null && _ranksConfig.GetFirstRankLevelRequirements() <= level);
        var girls = Game?.LevelManager.AllCharacterConfigsCollectionRequirementDay.Count(g => g.RequirementDay <= level) ?? 0;
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection)
        {
            _girlsButton?.SetActive(girls > 1);
            Place(_rankButton, UpperButtonPosition);
            Place(_girlsButton, LowerButtonPosition);
        }
        else
        {
            _girlsButton?.SetActive(false);
            Place(_rankButton, LowerButtonPosition);
            Place(_girlsButton, UpperButtonPosition);
        }

        _newGirlsIcon?.SetActive(Save.NewGirl);
        World.Container.AddPanelsParams(MenuOpen, true);
        _newRankImage?.SetActive(Save.NewRank);
        if (ReadFlag(NeedToShowRankKey))
        {
            uiManager?.ShowUiPanel(GameScenes.RewardRank, true);
        }
        else
        {
            ShowAnimation();
        }

        if (IsLevelToShowRateUs())
        {
            ShowRateUsPanel();
        }

        _rankProgressCollection?.Init();
    }

    public override void Show()
    {
        base.Show();
        leaving = false;
    }

    public void ShowAnimation()
    {
        Clips.PlayByType(AnimType.Show);
        if (ReadFlag(ShowDaysKey) && ActiveRankProgress is { } progress)
        {
            progress.Show();
        }
    }

    public void HideAnimation(Action<int>? onComplete)
    {
        Clips.PlayByType(AnimType.Hide, onComplete);
        ActiveRankProgress?.Hide();
    }

    public bool IsLevelToShowRateUs() => Save.Level == _levelToShowRateUs && !Save.RateUsPressed;

    public void ShowRateUsPanel() => uiManager?.ShowUiPanel(GameScenes.RateUs, false);

    public void Play()
    {
        if (!StartLeaving())
        {
            return;
        }

        World.Container.AddPanelsParams(CollectionKey, true);
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableLevelVariants && Save.Level != 1)
        {
            ActiveRankProgress?.Hide();
            Clips.PlayByIndex(ExitToBraSelectionClip, PanelClips.OnEnd(() => uiManager?.ShowUiPanel(GameScenes.BraSelection, true)));
            return;
        }

        HideAnimation(PanelClips.OnEnd(() => Game?.LaunchCurrentLevel()));
    }

    public void OpenCollection()
    {
        if (!StartLeaving())
        {
            return;
        }

        HideAnimation(PanelClips.OnEnd(() =>
        {
            World.Container.AddPanelsParams(CollectionKey, false);
            TarvikAdsManager.Of(World).LaunchInterstitialInstagram();
            uiManager?.ShowUiPanel(GameScenes.Instgram, true);
        }));
    }

    public void OpenGirlsCollection()
    {
        if (!StartLeaving())
        {
            return;
        }

        HideAnimation(PanelClips.OnEnd(() =>
        {
            TarvikAdsManager.Of(World).LaunchInterstitialGirlCollection();
            uiManager?.ShowUiPanel(GameScenes.GirlCollection, true);
        }));
    }

    public void OpenRanks()
    {
        if (!StartLeaving())
        {
            return;
        }

        Save.NewRank = false;
        HideAnimation(PanelClips.OnEnd(() =>
        {
            TarvikAdsManager.Of(World).LaunchInterstitialRank();
            uiManager?.ShowUiPanel(GameScenes.Ranks, true);
        }));
    }

    public void SettingsButtonClick()
    {
        if (CameraRig?.IsMoveCamera ?? false)
        {
            return;
        }

        uiManager?.ShowUiPanel(GameScenes.Settings, false);
    }

    private bool StartLeaving()
    {
        if (leaving)
        {
            return false;
        }

        leaving = true;
        return true;
    }

    private bool ReadFlag(string key)
    {
        try
        {
            return GetParam<bool>(key);
        }
        catch (ResolutionException e)
        {
            World.Log.Warning(MenuTexts.ControledException + e.Message);
            return false;
        }
    }

    private static void Place(GameObject? button, Vector2 position)
    {
        if (button.IsAlive() && button.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
    }
}
