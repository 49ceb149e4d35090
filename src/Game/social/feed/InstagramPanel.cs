using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Feed;

/// <summary>
/// The photo feed (panel "Instgram"): the girl's profile with her name, portrait, posts, subscribers and rank badge
/// over a grid of day tiles. Browsing from the menu it takes taps: a photo opens its preview, the home button leaves.
/// After a level's post it takes none: once the card has landed it counts the subscribers up and moves on to the
/// new-rank celebration, the new-girl screen or the menu.
/// </summary>
public sealed class InstagramPanel : UiPanelBase
{
    public const string QuickLoadKey = "QuickLoadInstagram";
    public const string CurrentSubKey = "CurrentSub";
    public const string NewSubKey = "NewSub";
    public const string NewRankKey = "NewRank";
    public const string RankImageKey = "RankImage";
    public const string PreviewLevelKey = "PreviewLevel";
    public const int ReturnFromPreviewClip = 1;
    public const int OpenPreviewClip = 2;

    public InstagramPaginationManager? InstagramPaginationManager;
    public GameObject? NextButton;
    public Label? SubscribersText;
    public SubscriberFlight? SubscriberFlight;
    public Label? PostsText;
    public float TimeToIncrementSubs = 1f;
    public float DelayBeforeIncrementSubs = 1f;
    public UiBaseAnimUtil? Animation;
    public UiBaseAnimUtil? NextAnimation;
    public InputField? CharacterNameInputField;
    public CharacterNameInputFieldAdditional? InputFieldAdditional;
    public RanksConfig? RanksConfig;
    public Image? RankImage;
    public float TimeToShowNextScreen = 1f;
    public Image? InstagramMiniPhoto;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    private bool _newRank;
    private HitTester? _inputReceiver;
    private bool _nextButtonInAction;
    private FeedMode _mode;
    private PanelClips? _clips;
    private PanelClips? _nextClips;

    public FeedMode Mode => _mode;

    /// <summary>True once a next/home tap has been accepted: the feed is being left.</summary>
    public bool IsLeaving => _nextButtonInAction;

    /// <summary>The panel takes taps (browsing only).</summary>
    public bool TakesInput => _inputReceiver.IsAlive() && _inputReceiver.Enabled;

    /// <summary>A new collection girl is to be shown when the feed is left.</summary>
    public bool NeedShowNewGirl =>
        TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection
        && (Game?.LevelManager.IsWillNewCharacterCollection ?? false)
        && !Save.IsShowedGirl(Save.Level);

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private PanelClips NextClips => _nextClips ??= new PanelClips(() => NextAnimation);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The feed needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The feed needs the photo album.");

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private GameObject? CharacterObject => World.Container.TryResolve<CharactersManager>(out var characters) ? characters.CurrentCharacter?.GameObject : null;

    public override void Init()
    {
        base.Init();
        var subscribers = PanelParameters.Read(World, CurrentSubKey, Save.Subscriber);
        _newRank = PanelParameters.Read(World, NewRankKey, false);
        var game = PanelParameters.Read(World, MenuPanel.CollectionKey, false);
        InitName();
        if (PostsText.IsAlive())
        {
            PostsText.Text = FeedTexts.Posts(Album.TextureAmount());
        }

        InputFieldAdditional?.Init();
        _mode = (Game?.IsReloadLevel ?? false) ? FeedMode.AfterReplay : game ? FeedMode.AfterLevel : FeedMode.Browsing;
        var browsing = _mode == FeedMode.Browsing;
        NextButton?.SetActive(browsing);
        SetInput(browsing);
        if (browsing)
        {
            subscribers = Save.Subscriber;
        }

        ShowSubscriberCount(subscribers);
        IncreaseLikes();
        InstagramPaginationManager?.Init(game, LevelSelected);
        LoadWithAnimation();
        _socialSignals.OnCompleteAnimation -= OnInstagramPhotoCompleteAnimation;
        _socialSignals.OnCompleteAnimation += OnInstagramPhotoCompleteAnimation;
        InitRank();
        World.Container.AddPanelsParams(RankImageKey, RankImage);
        CharacterObject?.SetActive(false);
    }

    /// <summary>True while the body clip plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>A day was tapped: a stored photo opens its preview; a placeholder does nothing.</summary>
    public void LevelSelected(int day)
    {
        if (day > Album.LoadAllTexturesPath().Count)
        {
            return;
        }

        World.Container.AddPanelsParams(PreviewLevelKey, day);
        _uiManager?.ShowUiPanel(GameScenes.InstagramPhotoPreview, false);
        NextClips.PlayByIndex(OpenPreviewClip);
        Clips.PlayByIndex(OpenPreviewClip);
        _socialSignals.ClosePreview -= OnClosePreview;
        _socialSignals.ClosePreview += OnClosePreview;
    }

    /// <summary>The preview is closing: the feed comes back.</summary>
    public void OnClosePreview()
    {
        _socialSignals.ClosePreview -= OnClosePreview;
        Clips.PlayByIndex(ReturnFromPreviewClip);
        NextClips.PlayByIndex(ReturnFromPreviewClip);
    }

    public void NextButtonClick() => HomeButtonClick();

    /// <summary>Leaves the feed, once; taps while the body clip plays are ignored.</summary>
    public void HomeButtonClick()
    {
        if (Clips.IsPlaying || _nextButtonInAction)
        {
            return;
        }

        _nextButtonInAction = true;
        StartRoutine(Leave());
    }

    /// <summary>Opens the new-girl screen over the feed (with the advert offer when rewarded unlocking is on).</summary>
    public void ProcessNextScreen()
    {
        var rewarded = TarvikSdk.Of(World).GetGameConfig().IsEnableRVGirlCollection;
        Save.ShowGirl(Save.Level);
        SubscribeGirlPanels(true);
        _uiManager?.ShowUiPanel(rewarded ? GameScenes.GirlReward : GameScenes.GirlWithoutReward, false);
    }

    /// <summary>The subscriber count-up from "CurrentSub" to "NewSub", then the way out.</summary>
    public IEnumerator ShowSubscribers(float totalTime, float delay)
    {
        var from = PanelParameters.Read(World, CurrentSubKey, Save.Subscriber);
        var to = PanelParameters.Read(World, NewSubKey, from);
        var skip = from == to;
        yield return new WaitForSeconds(delay);
        if (!skip)
        {
            SubscriberFlight?.Fly(PostedDay(_mode == FeedMode.AfterReplay), to - from, totalTime);
            var elapsed = 0f;
            while (elapsed < totalTime)
            {
                ShowSubscriberCount(CountUpValue(from, to, elapsed, totalTime));
                GameSound.Of(World).PlayEvery(SoundNames.SubscriberTick, elapsed, World.Time.DeltaTime);
                elapsed += World.Time.DeltaTime;
                yield return WaitForEndOfFrame.Instance;
            }
        }

        ShowSubscriberCount(to);
        if (!_newRank)
        {
            yield return new WaitForSeconds(TimeToShowNextScreen);
            HomeButtonClick();
            yield break;
        }

        Game?.GoHome(false);
        _uiManager?.ShowUiPanel(GameScenes.RewardRank, false);
        _socialSignals.CloseRewardRankPanel -= Hide;
        _socialSignals.CloseRewardRankPanel += Hide;
    }

    /// <summary>The count shown <paramref name="elapsed"/> seconds into the count-up, in single precision.</summary>
    public static long CountUpValue(long from, long to, float elapsed, float totalTime)
    {
        var t = totalTime > 0f ? Math.Clamp(elapsed / totalTime, 0f, 1f) : 1f;
        return (long)MathF.Truncate(from + ((to - from) * t));
    }

    /// <summary>The new-rank celebration has closed: the badge keeps its card, the girl comes back, then the menu.</summary>
    public void Hide()
    {
        _socialSignals.CloseRewardRankPanel -= Hide;
        UpdateRankGraphicAfterReward();
        CharacterObject?.SetActive(true);
        HideClips(() => _uiManager?.ShowUiPanel(GameScenes.Menu, true));
    }

    /// <summary>The badge shows the rank before the new one until the celebration, else the rank of the day.</summary>
    public void InitRank()
    {
        var level = Save.Level;
        var rank = _newRank ? RanksConfig?.GetPreviousRank(level) : RanksConfig?.GetRank(level);
        SetRankGraphic(rank, miniSprite: true);
    }

    /// <summary>
    /// Shows <paramref name="rank"/>'s mini or full sprite, or the default icon without a rank. The new-rank
    /// parameter has been read by now and is cleared either way, so a later feed does not celebrate again.
    /// </summary>
    public void SetRankGraphic(Rank? rank, bool miniSprite)
    {
        World.Container.AddPanelsParams(NewRankKey, false);
        if (!RankImage.IsAlive())
        {
            return;
        }

        RankImage.Sprite = rank is null ? RanksConfig?.DefaultIcon : miniSprite ? rank.MiniRankSprite : rank.RankSprite;
    }

    /// <summary>The badge takes the new rank's full sprite but is no longer drawn: the celebration's card sits on it.</summary>
    public void UpdateRankGraphicAfterReward()
    {
        if (!RankImage.IsAlive())
        {
            return;
        }

        RankImage.Sprite = RanksConfig?.GetRank(Save.Level)?.RankSprite;
        RankImage.Enabled = false;
    }

    /// <summary>Saves a non-empty name; an empty one is left unsaved.</summary>
    public void OnCharacterNameChanged(string val)
    {
        if (!string.IsNullOrEmpty(val))
        {
            Save.CharacterName = val;
        }
    }

    /// <summary>The posted card has landed: the count-up starts.</summary>
    public void OnInstagramPhotoCompleteAnimation()
    {
        _socialSignals.OnCompleteAnimation -= OnInstagramPhotoCompleteAnimation;
        StartRoutine(ShowSubscribers(TimeToIncrementSubs, DelayBeforeIncrementSubs));
    }

    /// <summary>
    /// Stores the saved likes as the like count of the day just posted (the replayed day while replaying). Browsing
    /// only fills in a day that has no count yet: the saved likes may belong to a replayed day by then.
    /// </summary>
    public void IncreaseLikes()
    {
        var day = PostedDay(_mode == FeedMode.AfterReplay);
        if (_mode == FeedMode.Browsing && Save.GetLikeCount(day) != 0)
        {
            return;
        }

        Save.SaveLikeCount(day, Save.Likes);
    }

    /// <summary>Plays the Show clips unless the post panel asked for a quick open; the request is used up.</summary>
    public void LoadWithAnimation()
    {
        if (!PanelParameters.Read(World, QuickLoadKey, false))
        {
            Clips.PlayByType(AnimType.Show);
            NextClips.PlayByType(AnimType.Show);
        }

        World.Container.AddPanelsParams(QuickLoadKey, false);
    }

    protected override void Awake() => _inputReceiver = GetComponent<HitTester>();

    protected override void OnDestroy()
    {
        _socialSignals.OnCompleteAnimation -= OnInstagramPhotoCompleteAnimation;
        _socialSignals.ClosePreview -= OnClosePreview;
        _socialSignals.CloseRewardRankPanel -= Hide;
        SubscribeGirlPanels(false);
        if (CharacterNameInputField.IsAlive())
        {
            CharacterNameInputField.OnEndEdit.RemoveListener(OnCharacterNameChanged);
        }
    }

    private int PostedDay(bool reload) => InstagramPaginationManager.LastDay(Save.Level, reload);

    private void InitName()
    {
        var field = CharacterNameInputField;
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection)
        {
            var girl = Game?.LevelManager.GetSelectedCurrentCharacterConfig();
            if (InstagramMiniPhoto.IsAlive() && girl?.IconProgress is { } portrait)
            {
                InstagramMiniPhoto.Sprite = portrait;
            }

            if (field.IsAlive())
            {
                field.SetTextWithoutNotify(girl?.CharacterConfigCollection.nameCharacter ?? Save.CharacterName);
                field.ReadOnly = true;
                field.Interactable = false;
            }

            InputFieldAdditional?.DisablePen();
            return;
        }

        if (field.IsAlive())
        {
            field.SetTextWithoutNotify(Save.CharacterName);
            field.ReadOnly = false;
            field.Interactable = true;
            field.OnEndEdit.RemoveListener(OnCharacterNameChanged);
            field.OnEndEdit.AddListener(OnCharacterNameChanged);
        }
    }

    private void SetInput(bool enabled)
    {
        if (_inputReceiver.IsAlive())
        {
            _inputReceiver.Enabled = enabled;
        }
    }

    private void ShowSubscriberCount(long subscribers)
    {
        if (SubscribersText.IsAlive())
        {
            SubscribersText.Text = Save.FormatValue(subscribers);
        }
    }

    private IEnumerator Leave()
    {
        World.Container.AddPanelsParams(MenuPanel.CollectionKey, false);
        World.Container.AddPanelsParams(MenuPanel.ShowDaysKey, true);
        if (NeedShowNewGirl)
        {
            Save.NewGirl = true;
            ProcessNextScreen();
            if (World.Container.TryResolve<CameraManager>(out var rig))
            {
                rig.MoveToPreview();
            }

            yield break;
        }

        Game?.GoHome(false);
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        HideClips(() => _uiManager?.ShowUiPanel(GameScenes.Menu, true));
    }

    private void OnGirlPanelOpen()
    {
        SubscribeGirlPanels(false);
        HideClips(() => _uiManager?.HidePanel(GameScenes.Instagram));
    }

    private void SubscribeGirlPanels(bool subscribe)
    {
        _socialSignals.GirlRewardOpen -= OnGirlPanelOpen;
        _socialSignals.GirlWithoutRewardOpen -= OnGirlPanelOpen;
        if (subscribe)
        {
            _socialSignals.GirlRewardOpen += OnGirlPanelOpen;
            _socialSignals.GirlWithoutRewardOpen += OnGirlPanelOpen;
        }
    }

    private void HideClips(Action onHidden)
    {
        NextClips.PlayByType(AnimType.Hide);
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(onHidden));
    }
}
