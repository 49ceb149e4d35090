using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Device;
using LacePress.Effects;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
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

    public Image? _photoImage;
    public FanCreator? _fanCreator;
    public InstagramPhotoAnimation? _instagramPhotoAnimation;
    public float _timeToShowNextScreen = 2f;
    public UiBaseAnimUtil? _animation;
    public float _timeToIncrementLikes = 2f;
    public Label? _likesText;
    public Label? _characterNameText;
    public GameObject? _skipButton;
    public SubsConfig? _subsConfig;

    /// <summary>Where the likes effect plays.</summary>
    public Transform? _heartIcon;
    public int _skipAmount = 4;
    public RanksConfig? _rankConfig;
    public Image? _instagramMiniPhoto;

    [Inject]
    public UiManager? uiManager;

    [Inject]
    public EffectManager? effectManager;

    private bool initialised;
    private bool subscribersIncremented;
    private bool skipped;
    private PanelClips? clips;
    private EffectPlayer? likesEffect;

    public bool IsInitialised => initialised;

    /// <summary>The post's subscribers have been added (once per post).</summary>
    public bool SubscribersIncremented => subscribersIncremented;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The photo post needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The photo post needs the photo album.");

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private bool IsReplay => Game?.IsReloadLevel ?? false;

    public override void Init()
    {
        base.Init();
        var save = Save;
        if (save.Subscriber == 0 && _subsConfig is { } subs)
        {
            save.Subscriber = subs.StartSubsCount;
            save.Likes = subs.StartLikesCount;
        }

        SetText(_characterNameText, save.CharacterName);
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection && Game?.LevelManager.GetSelectedCharacterConfig() is { } girl)
        {
            if (_instagramMiniPhoto.IsAlive() && girl.IconProgress is { } portrait)
            {
                _instagramMiniPhoto.Sprite = portrait;
            }

            SetText(_characterNameText, girl.CharacterConfigCollection.nameCharacter);
        }

        if (_photoImage.IsAlive())
        {
            _photoImage.Sprite = Album.LoadLastTexture();
        }

        SetText(_likesText, "0");
        Game?.DestroyModules();
        Clips.PlayByType(AnimType.Show, EndShowAnimation);
        _fanCreator?.Init();
        _socialSignals.LastDayAvailable += OnLastDatAvailable;
        var replay = IsReplay;
        if (!replay)
        {
            save.NextLevel();
        }

        if (save.Level <= 2 && !replay)
        {
            _skipButton?.SetActive(false);
        }

        if (World.Container.TryResolve<ICharacterStage>(out var characters))
        {
            characters.EnableCharacter(false);
        }

        initialised = true;
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>The Show clip's play state: when it has ended, adds the subscribers and counts the likes up.</summary>
    public void EndShowAnimation(int state)
    {
        if (state != -1 || skipped || subscribersIncremented)
        {
            return;
        }

        IncrementSubscribers();
        subscribersIncremented = true;
        StartRoutine(ShowLikes(_timeToIncrementLikes, () => StartRoutine(OpenFeed())));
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

        var newRank = _rankConfig?.NeedToShowNewRank(save.Level) ?? false;
        if (newRank != save.NewRank)
        {
            save.NewRank = newRank;
            World.Container.AddPanelsParams(NewRankKey, newRank);
            World.Container.AddPanelsParams(NeedToShowRankKey, newRank);
        }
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
        var emitter = PlayLikesEffect();
        var elapsed = 0f;
        var frames = 0;
        while (elapsed < totalTime)
        {
            frames++;
            ShowLikesValue((long)(likes * (double)Math.Clamp(elapsed / totalTime, 0f, 1f)));
            elapsed += World.Time.FrameDeltaTime;
            VibroManager.Of(World).Selection();
            if (frames == _skipAmount)
            {
                if (emitter is { IsDestroyed: false })
                {
                    emitter.Emit(1);
                }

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
        if (skipped)
        {
            return;
        }

        skipped = true;
        if (_animation.IsAlive())
        {
            _animation.Stop();
            _animation.StopAllRoutines();
        }

        StopAllRoutines();
        _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        if (!subscribersIncremented)
        {
            IncrementSubscribers();
            subscribersIncremented = true;
        }

        // Without the feed no one else stores the day's likes.
        IncrementLikes();
        if (likesEffect is { } effect && effect.IsAlive() && effect.IsPlaying)
        {
            effect.Fade();
        }

        Game?.GoHome(true);
    }

    /// <summary>The feed has laid out the finished day's cell: the card flies into it.</summary>
    public void OnLastDatAvailable(GameObject lastDay)
    {
        _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        if (_instagramPhotoAnimation.IsAlive() && lastDay.IsAlive())
        {
            _instagramPhotoAnimation.Init(lastDay, uiManager, CompleteAnimationHandlers);
        }
    }

    protected override void OnDestroy()
    {
        if (initialised)
        {
            _socialSignals.LastDayAvailable -= OnLastDatAvailable;
        }
    }

    private IEnumerator OpenFeed()
    {
        World.Container.AddPanelsParams(QuickLoadInstagramKey, true);
        yield return new WaitForSeconds(_timeToShowNextScreen);
        uiManager?.ShowUiPanel(GameScenes.Instgram, false);
    }

    private ParticleSystem? PlayLikesEffect()
    {
        likesEffect = effectManager?.PlayEffect(LikesEffectName, null, Vector3.Zero, Quaternion.Identity);
        if (!likesEffect.IsAlive())
        {
            return null;
        }

        if (_heartIcon.IsAlive())
        {
            likesEffect.Transform.Position = _heartIcon.Position;
        }

        return likesEffect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    private void ShowLikesValue(long likes) => SetText(_likesText, Save.FormatValue(likes));

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }
}
