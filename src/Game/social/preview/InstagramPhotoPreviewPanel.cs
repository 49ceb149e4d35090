using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Ads;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
using LacePress.Social.Feed;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Preview;

/// <summary>
/// The photo preview (panel "InstagramPhotoPreview") over the feed: one stored photo as a big card with the girl's
/// name and the day's likes. Close returns to the feed; Play again replays that day's level.
/// </summary>
public sealed class InstagramPhotoPreviewPanel : UiPanelBase
{
    public Image? _photo;
    public Label? _likesText;
    public Label? _characterNameText;
    public UiBaseAnimUtil? _animation;
    public Image? _instagramMiniPhoto;

    [Inject]
    public UiManager? uiManager;

    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    private PanelClips? clips;
    private Sprite? photoSprite;
    private bool closing;
    private bool replaying;

    /// <summary>The day shown.</summary>
    public int Day { get; private set; }

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The preview needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The preview needs the photo album.");


    public override void Init()
    {
        base.Init();
        closing = false;
        replaying = false;
        Day = PanelParameters.Read(World, InstagramPanel.PreviewLevelKey, 0);
        SetName(Save.CharacterName);
        if (_likesText.IsAlive())
        {
            _likesText.Text = Save.FormatValue(Save.GetLikeCount(Day)) ?? string.Empty;
        }

        ReleasePhoto();
        photoSprite = Album.LoadSprite(Day);
        if (_photo.IsAlive())
        {
            _photo.Sprite = photoSprite;
        }

        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection && Game?.LevelManager.GetSelectedCharacterConfig() is { } girl)
        {
            if (_instagramMiniPhoto.IsAlive() && girl.IconProgress is { } portrait)
            {
                _instagramMiniPhoto.Sprite = portrait;
            }

            SetName(girl.CharacterConfigCollection.nameCharacter);
        }

        Clips.PlayByType(AnimType.Show);
    }

    /// <summary>True while the Show or Hide clip plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>Back to the feed: it plays its return clips, the preview hides and the photo-selection advert is asked for.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        _socialSignals.RaiseClosePreview();
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() =>
        {
            uiManager?.HidePanel(GameScenes.InstagramPhotoPreview);
            TarvikAdsManager.Of(World).LaunchInterstitialSelectPhotoInstagram();
        }));
    }

    /// <summary>Replays the shown day's level (days beyond the stored photos are ignored by the game).</summary>
    public void PlayAgain()
    {
        if (closing || replaying)
        {
            return;
        }

        replaying = true;
        var day = PanelParameters.Read(World, InstagramPanel.PreviewLevelKey, Day);
        Game?.LaunchReloadLevel(day);
        _socialSignals.RaiseClosePreview();
    }

    protected override void OnDestroy() => ReleasePhoto();

    private void SetName(string name)
    {
        if (_characterNameText.IsAlive())
        {
            _characterNameText.Text = name;
        }
    }

    private void ReleasePhoto()
    {
        photoSprite?.Texture.Release();
        photoSprite = null;
    }
}
