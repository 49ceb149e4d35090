/*
 * Runs the home menu. Init turns the saved level into the day text and decides which buttons and
 * badges show, then plays the entrance clip or opens the rank reward panel instead. Play and the
 * feed, girls and ranks buttons first pass StartLeaving, which lets one tap through, and they
 * navigate only once the exit clip played by PanelClips reports its end. Init and Show open that
 * gate again. Flags travel between panels as keyed container parameters, which ReadFlag reads.
 */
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
    /// <summary>
    /// Counts from zero into the Tweeners list that MenuScene builds, where Show is 0 and Hide is
    /// 1, so reordering that list means changing this number.
    /// </summary>
    public const int ExitToBraSelectionClip = 2;

    public static readonly Vector2 UpperButtonPosition = new(0f, 238f);
    public static readonly Vector2 LowerButtonPosition = new(0f, -135f);

    public UiBaseAnimUtil? Animation;
    public GameObject? InstagramButton;
    public GameObject? RankButton;
    public GameObject? GirlsButton;
    public GameObject? NewRankImage;
    public GameObject? NewGirlsIcon;
    public Label? DaysText;
    public int LevelToShowRateUs = 3;
    public IRankProgressCollection? RankProgressCollection;
    public RanksConfig? RanksConfig;

    /// <summary>The Play button (the scene wires its click to <see cref="Play"/>).</summary>
    public Button? PlayButton;

    [Inject]
    private UiManager? _uiManager;

    /// <summary>
    /// Kept as one instance because it holds the count of running clips behind InAnimation.
    /// </summary>
    private PanelClips? _clips;

    // Set when a button has started leaving the menu: a second tap during the exit clip does nothing.
    private bool _leaving;

    public IRankProgressView? ActiveRankProgress => RankProgressCollection?.ActiveRankProgress;

    /// <summary>A clip of the menu is playing.</summary>
    public bool InAnimation => Clips.IsPlaying;

    /// <summary>
    /// The lambda looks up Animation at each play, so the field may be assigned after the wrapper
    /// is made. When it is null, PanelClips reports start and end at once, and navigation still
    /// happens.
    /// </summary>
    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    /// <summary>
    /// Progress is required, so a missing save throws, while a missing GameManager or CameraManager
    /// only gives null.
    /// </summary>
    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The menu needs the saved progress.");

    public override void Init()
    {
        base.Init();
        _leaving = false;
        var level = Save.Level;
        if (DaysText.IsAlive())
        {
            DaysText.Text = MenuTexts.Day(level);
        }

        InstagramButton?.SetActive(level > 1);
        RankButton?.SetActive(RanksConfig is not null && RanksConfig.GetFirstRankLevelRequirements() <= level);
        // Counts the girls whose required day has come. With days 1, 4 and 9, level 3 gives 1 and
        // the button stays hidden, while level 4 gives 2 and passes the test below. Without a
        // GameManager the count is 0.
        var girls = Game?.LevelManager.AllCharacterConfigsCollectionRequirementDay.Count(g => g.RequirementDay <= level) ?? 0;
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection)
        {
            GirlsButton?.SetActive(girls > 1);
            Place(RankButton, UpperButtonPosition);
            Place(GirlsButton, LowerButtonPosition);
        }
        else
        {
            GirlsButton?.SetActive(false);
            // With the collection off, the ranks button moves down into the slot the hidden girls
            // button would have used.
            Place(RankButton, LowerButtonPosition);
            Place(GirlsButton, UpperButtonPosition);
        }

        NewGirlsIcon?.SetActive(Save.NewGirl);
        World.Container.AddPanelsParams(MenuOpen, true);
        NewRankImage?.SetActive(Save.NewRank);
        // When the reward panel opens, Init does not play the Show clip, so that needs a separate
        // call to ShowAnimation.
        if (ReadFlag(NeedToShowRankKey))
        {
            _uiManager?.ShowUiPanel(GameScenes.RewardRank, true);
        }
        else
        {
            ShowAnimation();
        }

        if (IsLevelToShowRateUs())
        {
            ShowRateUsPanel();
        }

        RankProgressCollection?.Init();
    }

    public override void Show()
    {
        base.Show();
        _leaving = false;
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

    /// <summary>
    /// Tests for equality, not a minimum: with the default of 3, each Init at level 3 asks until
    /// RateUsPressed is set, and level 4 no longer asks.
    /// </summary>
    public bool IsLevelToShowRateUs() => Save.Level == LevelToShowRateUs && !Save.RateUsPressed;

    public void ShowRateUsPanel() => _uiManager?.ShowUiPanel(GameScenes.RateUs, false);

    public void Play()
    {
        if (!StartLeaving())
        {
            return;
        }

        World.Container.AddPanelsParams(CollectionKey, true);
        // Level 1 skips the variant choice even when it is enabled and launches straight after the
        // Hide clip.
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableLevelVariants && Save.Level != 1)
        {
            // This path does not go through HideAnimation, so the rank bar has to be hidden here.
            ActiveRankProgress?.Hide();
            Clips.PlayByIndex(ExitToBraSelectionClip, PanelClips.OnEnd(() => _uiManager?.ShowUiPanel(GameScenes.BraSelection, true)));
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
            _uiManager?.ShowUiPanel(GameScenes.Instagram, true);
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
            _uiManager?.ShowUiPanel(GameScenes.GirlCollection, true);
        }));
    }

    public void OpenRanks()
    {
        if (!StartLeaving())
        {
            return;
        }

        // Cleared on the tap, before the clip ends; the badge itself is refreshed by the next
        // Init.
        Save.NewRank = false;
        HideAnimation(PanelClips.OnEnd(() =>
        {
            TarvikAdsManager.Of(World).LaunchInterstitialRank();
            _uiManager?.ShowUiPanel(GameScenes.Ranks, true);
        }));
    }

    /// <summary>
    /// Plays no exit clip and leaves the leaving flag alone, so the menu's other buttons still
    /// respond afterwards. Without a CameraManager the tap goes through.
    /// </summary>
    public void SettingsButtonClick()
    {
        if (CameraRig?.IsMoveCamera ?? false)
        {
            return;
        }

        _uiManager?.ShowUiPanel(GameScenes.Settings, false);
    }

    /// <summary>
    /// Gives true to the first caller and false to later ones until Init or Show resets the flag.
    /// Callers must stop on false, or a second exit clip and navigation would start.
    /// </summary>
    private bool StartLeaving()
    {
        if (_leaving)
        {
            return false;
        }

        _leaving = true;
        return true;
    }

    /// <summary>
    /// A parameter that cannot be resolved counts as false and leaves a warning in the log; other
    /// exceptions pass through.
    /// </summary>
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
