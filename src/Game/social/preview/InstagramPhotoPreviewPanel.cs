using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Storage;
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
/// name and the day's likes. Close returns to the feed; Play again replays that day's level; Save photo copies it
/// into the player's pictures folder.
/// </summary>
public sealed class InstagramPhotoPreviewPanel : UiPanelBase
{
    public Image? Photo;
    public Label? LikesText;
    public Label? CharacterNameText;
    public UiBaseAnimUtil? Animation;
    public Image? InstagramMiniPhoto;

    /// <summary>The note that says where Save photo put the copy; hidden until then.</summary>
    public Label? SavedText;

    /// <summary>Seconds the note stays up.</summary>
    public float SavedNoteSeconds = 5f;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    private PanelClips? _clips;
    private Sprite? _photoSprite;
    private bool _closing;
    private bool _replaying;
    private Routine? _noteRoutine;

    /// <summary>The day shown.</summary>
    public int Day { get; private set; }

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The preview needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The preview needs the photo album.");


    public override void Init()
    {
        base.Init();
        _closing = false;
        _replaying = false;
        Day = PanelParameters.Read(World, InstagramPanel.PreviewLevelKey, 0);
        SetName(Save.CharacterName);
        if (LikesText.IsAlive())
        {
            LikesText.Text = Save.FormatValue(Save.GetLikeCount(Day)) ?? string.Empty;
        }

        ShowSavedNote(null);
        ReleasePhoto();
        _photoSprite = Album.LoadSprite(Day);
        if (Photo.IsAlive())
        {
            Photo.Sprite = _photoSprite;
        }

        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection && Game?.LevelManager.GetSelectedCharacterConfig() is { } girl)
        {
            if (InstagramMiniPhoto.IsAlive() && girl.IconProgress is { } portrait)
            {
                InstagramMiniPhoto.Sprite = portrait;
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
        if (_closing)
        {
            return;
        }

        _closing = true;
        _socialSignals.RaiseClosePreview();
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() =>
        {
            _uiManager?.HidePanel(GameScenes.InstagramPhotoPreview);
            TarvikAdsManager.Of(World).LaunchInterstitialSelectPhotoInstagram();
        }));
    }

    /// <summary>Replays the shown day's level (days beyond the stored photos are ignored by the game).</summary>
    public void PlayAgain()
    {
        if (_closing || _replaying)
        {
            return;
        }

        _replaying = true;
        var day = PanelParameters.Read(World, InstagramPanel.PreviewLevelKey, Day);
        Game?.LaunchReloadLevel(day);
        _socialSignals.RaiseClosePreview();
    }

    /// <summary>Copies the shown photo into the player's pictures folder and says where it went.</summary>
    public void SavePhoto()
    {
        if (_closing)
        {
            return;
        }

        var saved = PhotoExport.For(World).Save(World.Container.Resolve<DataFolder>().Root, Day);
        ShowSavedNote(saved is null ? "The photo could not be saved." : $"Saved to {Path.GetDirectoryName(saved)}\n{Path.GetFileName(saved)}");
    }

    protected override void OnDestroy() => ReleasePhoto();

    private void ShowSavedNote(string? text)
    {
        if (!SavedText.IsAlive() || SavedText.Transform.Parent is not { } note)
        {
            return;
        }

        StopRoutine(_noteRoutine);
        SavedText.Text = text ?? string.Empty;
        note.GameObject.SetActive(text is not null);
        if (text is not null)
        {
            _noteRoutine = StartRoutine(HideSavedNote(note.GameObject));
        }
    }

    private IEnumerator HideSavedNote(GameObject note)
    {
        yield return new WaitForSecondsRealtime(SavedNoteSeconds);
        note.SetActive(false);
    }

    private void SetName(string name)
    {
        if (CharacterNameText.IsAlive())
        {
            CharacterNameText.Text = name;
        }
    }

    private void ReleasePhoto()
    {
        _photoSprite?.Texture.Release();
        _photoSprite = null;
    }
}
