using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Screens;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>
/// The new-rank celebration (panel "RewardRank"): the rank's big badge and name over twinkling stars. Continue
/// flies the badge onto the feed's rank badge and goes home.
/// </summary>
public sealed partial class RewardRankPanel : UiPanelBase
{
    /// <summary>The panel parameter holding the feed's rank badge image, the target of the closing flight.</summary>
    public const string RankImageKey = "RankImage";
    public const string NewRankKey = "NewRank";

    public Image? RankImage;
    public Label? RankNameText;
    public RanksConfig? RanksConfig;
    public UiBaseAnimUtil? Animation;
    public UiBaseAnimUtil? EffectAnimation;
    public StarsAnimation? StarsAnimation;
    public UiParticleEmitter? BackgroundParticle;
    public RewardRankAnimation? RewardRankAnimation;

    [Inject]
    private UiManager? _uiManager;

    private PanelClips? _clips;
    // Set once Continue has been pressed: later presses do nothing.
    private bool _closing;

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    public override void Init()
    {
        base.Init();
        _closing = false;
        // This is the rank's celebration: neither the menu nor a later feed holds one for it any more.
        World.Container.AddPanelsParams(MenuPanel.NeedToShowRankKey, false);
        World.Container.AddPanelsParams(NewRankKey, false);

        // The panel only opens once a rank has been reached, so the saved level has one.
        if (RanksConfig?.GetRank(SaveData.Of(World)?.Level ?? 1) is { } rank)
        {
            if (RankImage.IsAlive())
            {
                RankImage.Sprite = rank.RankSprite ?? RankImage.Sprite;
            }

            if (RankNameText.IsAlive())
            {
                RankNameText.Text = rank.name;
            }
        }

        Clips.PlayByType(AnimType.Show, PanelClips.OnEnd(StartPlayParticle));
        GameSound.Of(World).PlayFanfare(SoundNames.RankFanfare);
        EffectAnimation?.PlayByIndex(0);
        StarsAnimation?.Play();
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>
    /// The Continue button. With the feed's badge on screen the card flies onto it and the feed takes the player
    /// home; without it (the celebration opened from the menu) the panel fades out and shows the menu itself.
    /// </summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        var badge = FeedBadge();
        EffectAnimation?.Stop();
        if (badge is not null && RewardRankAnimation.IsAlive())
        {
            RewardRankAnimation.Init(badge.RectTransform, _uiManager, Closed);
            return;
        }

        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() =>
        {
            Closed();
            _uiManager?.ShowUiPanel(GameScenes.Menu, true);
        }));
    }

    /// <summary>Starts the backdrop's particles (at the end of the Show clip).</summary>
    public void StartPlayParticle() => BackgroundParticle?.Play();

    private void Closed()
    {
        if (World.Container.TryResolve<GameManager>(out var game))
        {
            game.GoHome(false);
        }

        RaiseCloseRewardRankPanel();
        World.Container.AddPanelsParams(MenuPanel.CollectionKey, false);
        World.Container.AddPanelsParams(MenuPanel.ShowDaysKey, true);
    }

    // The feed's rank badge, when the feed bound one and it still exists.
    private Image? FeedBadge()
    {
        try
        {
            var badge = GetParam<Image>(RankImageKey);
            return badge.IsAlive() ? badge : null;
        }
        catch (ResolutionException e)
        {
            World.Log.Warning(MenuTexts.ControledException + e.Message);
            return null;
        }
    }
}
