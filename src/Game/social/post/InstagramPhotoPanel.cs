using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Effects;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Post;

/// <summary>
/// The photo post after a level (panel "InstagramPhoto"): the photo as a card with the girl's name and a like
/// counter. It advances the day, adds the post's subscribers, counts the likes up under rising hearts while fan
/// comments float up, then opens the feed beneath itself and flies the card into the new day's cell. Skip goes
/// straight home.
/// </summary>
public sealed partial class InstagramPhotoPanel : UiPanelBase
{
    public const string LikesEffectName = "Likes";
    public const string CurrentSubKey = "CurrentSub";
    public const string NewSubKey = "NewSub";
    public const string NewRankKey = "NewRank";
    public const string NeedToShowRankKey = "NeedToShowRank";
    public const string QuickLoadInstagramKey = "QuickLoadInstagram";

    public Image? PhotoImage;
    public FanCreator? FanCreator;
    public InstagramPhotoAnimation? InstagramPhotoAnimation;
    public float TimeToShowNextScreen = 2f;
    public UiBaseAnimUtil? Animation;
    public float TimeToIncrementLikes = 2f;
    public Label? LikesText;
    public Label? CharacterNameText;
    public GameObject? SkipButton;
    public SubsConfig? SubsConfig;

    /// <summary>Where the likes effect plays.</summary>
    public Transform? HeartIcon;
    public int SkipAmount = 4;
    public RanksConfig? RankConfig;
    public Image? InstagramMiniPhoto;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private EffectManager? _effectManager;

    private bool _initialised;
    private bool _subscribersIncremented;
    private bool _skipped;

    // Set once this post's likes have been drawn; until then the saved likes are the previous post's.
    private bool _likesDrawn;
    private PanelClips? _clips;
    private EffectPlayer? _likesEffect;

    public bool IsInitialised => _initialised;

    /// <summary>The post's subscribers have been added (once per post).</summary>
    public bool SubscribersIncremented => _subscribersIncremented;

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The photo post needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The photo post needs the photo album.");

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private bool IsReplay => Game?.IsReloadLevel ?? false;

    public override void Init()
    {
        base.Init();
        var save = Save;
        if (save.Subscriber == 0 && SubsConfig is { } subs)
        {
            save.Subscriber = subs.StartSubsCount;
            save.Likes = subs.StartLikesCount;
        }

        SetText(CharacterNameText, save.CharacterName);
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection && Game?.LevelManager.GetSelectedCharacterConfig() is { } girl)
        {
            if (InstagramMiniPhoto.IsAlive() && girl.IconProgress is { } portrait)
            {
                InstagramMiniPhoto.Sprite = portrait;
            }

            SetText(CharacterNameText, girl.CharacterConfigCollection.nameCharacter);
        }

        if (PhotoImage.IsAlive())
        {
            PhotoImage.Sprite = Album.LoadLastTexture();
        }

        SetText(LikesText, "0");
        Game?.DestroyModules();
        Clips.PlayByType(AnimType.Show, EndShowAnimation);
        FanCreator?.Init();
        _socialSignals.LastDayAvailable += OnLastDatAvailable;
        var replay = IsReplay;
        if (!replay)
        {
            save.NextLevel();
        }

        if (save.Level <= 2 && !replay)
        {
            SkipButton?.SetActive(false);
        }

        if (World.Container.TryResolve<ICharacterStage>(out var characters))
        {
            characters.EnableCharacter(false);
        }

        _initialised = true;
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>The Show clip's play state: when it has ended, adds the subscribers and counts the likes up.</summary>
    public void EndShowAnimation(int state)
    {
        if (state != -1 || _skipped || _subscribersIncremented)
        {
            return;
        }

        IncrementSubscribers();
        _subscribersIncremented = true;
        StartRoutine(ShowLikes(TimeToIncrementLikes, () => StartRoutine(OpenFeed())));
    }

    /// <summary>
    /// Adds this post's subscribers (none on a replay) and hands the before and after counts to the feed; on a new
    /// post also marks a rank reached at the new day.
    /// </summary>
    public void IncrementSubscribers()
    {
        var save = Save;
        var from = save.Subscriber;
        var replay = IsReplay;
        var to = replay ? from : save.GetNewSubscriber();
        World.Container.AddPanelsParams(CurrentSubKey, from);
        World.Container.AddPanelsParams(NewSubKey, to);
        if (replay)
        {
            return;
        }

        // The parameters describe this post alone: a rank reached by an earlier post has had its celebration
        // (or its chance of one) and must not be celebrated again by this post's feed.
        var newRank = RankConfig?.NeedToShowNewRank(save.Level) ?? false;
        if (newRank != save.NewRank)
        {
            save.NewRank = newRank;
        }

        World.Container.AddPanelsParams(NewRankKey, newRank);
        World.Container.AddPanelsParams(NeedToShowRankKey, newRank);
    }

    /// <summary>Stores the saved likes as the finished day's like count (the replayed day on a replay).</summary>
    public void IncrementLikes()
    {
        var save = Save;
        save.SaveLikeCount(IsReplay ? save.Level : save.Level - 1, save.Likes);
    }

    /// <summary>Draws the post's likes and counts the label up to them over <paramref name="totalTime"/>, a heart rising every few frames.</summary>
    public IEnumerator ShowLikes(float totalTime, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var likes = Save.GetNewLike();
        _likesDrawn = true;
        var emitter = PlayLikesEffect();
        var elapsed = 0f;
        var frames = 0;
        while (elapsed < totalTime)
        {
            frames++;
            ShowLikesValue((long)(likes * (double)Math.Clamp(elapsed / totalTime, 0f, 1f)));
            elapsed += World.Time.FrameDeltaTime;
            VibroManager.Of(World).Selection();
            if (frames == SkipAmount)
            {
                if (emitter is { IsDestroyed: false })
                {
                    emitter.Emit(1);
                }

                GameSound.Of(World).Play(SoundNames.Like((int)(SoundNames.LikeSteps * elapsed / totalTime)));

                frames = 0;
            }

            yield return WaitForEndOfFrame.Instance;
        }

        ShowLikesValue(likes);
        onComplete();
    }

    /// <summary>Leaves the post for the menu at once; the post's numbers are settled first.</summary>
    public void Skip()
    {
        if (_skipped)
        {
            return;
        }

        _skipped = true;
        if (Animation.IsAlive())
        {
            Animation.Stop();
            Animation.StopAllRoutines();
        }

        StopAllRoutines();
        _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        if (!_subscribersIncremented)
        {
            IncrementSubscribers();
            _subscribersIncremented = true;
        }

        // Without the feed no one else stores the day's likes; a skip before the count-up draws them first.
        if (!_likesDrawn)
        {
            Save.GetNewLike();
            _likesDrawn = true;
        }

        IncrementLikes();
        if (_likesEffect is { } effect && effect.IsAlive() && effect.IsPlaying)
        {
            effect.Fade();
        }

        Game?.GoHome(true);
    }

    /// <summary>The feed has laid out the finished day's cell: the card flies into it.</summary>
    public void OnLastDatAvailable(GameObject lastDay)
    {
        _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        if (InstagramPhotoAnimation.IsAlive() && lastDay.IsAlive())
        {
            InstagramPhotoAnimation.Init(lastDay, _uiManager, CompleteAnimationHandlers);
        }
    }

    protected override void OnDestroy()
    {
        if (_initialised)
        {
            _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        }
    }

    private IEnumerator OpenFeed()
    {
        World.Container.AddPanelsParams(QuickLoadInstagramKey, true);
        yield return new WaitForSeconds(TimeToShowNextScreen);
        _uiManager?.ShowUiPanel(GameScenes.Instagram, false);
    }

    private ParticleSystem? PlayLikesEffect()
    {
        _likesEffect = _effectManager?.PlayEffect(LikesEffectName, null, Vector3.Zero, Quaternion.Identity);
        if (!_likesEffect.IsAlive())
        {
            return null;
        }

        if (HeartIcon.IsAlive())
        {
            _likesEffect.Transform.Position = HeartIcon.Position;
        }

        return _likesEffect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    private void ShowLikesValue(long likes) => SetText(LikesText, Save.FormatValue(likes));

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }
}
