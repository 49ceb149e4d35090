using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Persistence;
using LacePress.Social.Grid;

namespace LacePress.Social.Feed;

/// <summary>
/// One day tile of the feed: the day's photo, or a placeholder reading "Day {0}" with an icon. The tile of the
/// photo being posted keeps its placeholder until the post panel reports that the card has landed.
/// </summary>
public sealed class InstagramPhotoDay : SelectionGridCell<ItemData>
{
    public Sprite? BasicImageSprite;
    public Color BasicImageColor = Color.White;
    public Color BasicTextColor = Color.Black;
    public Label? DaysText;
    public Image? Image;
    public Image? Icon;

    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    // Kept for the tile of the photo being posted, drawn as a photo when the card lands.
    private ItemData? _cachedData;

    // The sprite of the loaded photo and the file it came from; the tile owns the sprite and its texture.
    private Sprite? _screenShotSprite;
    private string? _shownPath;

    private bool _waitingForCard;

    public int Day { get; private set; }

    /// <summary>True while the tile waits for the posted card to land.</summary>
    public bool IsWaitingForCard => _waitingForCard;

    /// <summary>True while the tile shows a photo rather than its placeholder.</summary>
    public bool ShowsPhoto => _screenShotSprite is not null;

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("A feed tile needs the photo album.");

    public override void UpdateContent(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        StopWaitingForCard();
        Day = itemData.Day;
        if (itemData.Fake)
        {
            _cachedData = itemData;
            _waitingForCard = true;
            _socialSignals.OnCompleteAnimation += OnCompleteAnimation;
            SetGraphicDay(itemData);
        }
        else if (itemData.CurrentDay || itemData.ImagePath.Length == 0)
        {
            SetGraphicDay(itemData);
        }
        else
        {
            SetGraphicImage(itemData);
        }
    }

    /// <summary>The placeholder: "Day {0}" and the icon in the text colour over the basic sprite.</summary>
    public void SetGraphicDay(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (DaysText.IsAlive())
        {
            DaysText.Text = FeedTexts.Day(itemData.Day);
            DaysText.Color = BasicTextColor;
            DaysText.Enabled = true;
        }

        if (Icon.IsAlive())
        {
            Icon.Color = BasicTextColor;
            Icon.Enabled = true;
        }

        if (Image.IsAlive())
        {
            Image.Sprite = BasicImageSprite;
            Image.Type = ImageType.Sliced;
            Image.Color = BasicImageColor;
        }

        DestroyCachedSprite();
    }

    /// <summary>
    /// The photo of the day, loaded from its file (or from the previews the feed decoded before); the icon and the days text are hidden. A photo that cannot be
    /// loaded (unreadable or damaged; the album warns once) leaves the day's placeholder. A tile bound again to
    /// the photo it already shows (the grid binds every cell again when the selection changes) keeps it.
    /// </summary>
    public void SetGraphicImage(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (_screenShotSprite is not null && _shownPath == itemData.ImagePath && Image.IsAlive() && Image.Sprite == _screenShotSprite)
        {
            return;
        }

        DestroyCachedSprite();
        if (!FeedPreviews.Of(World).TryLoad(Album, itemData.ImagePath, out var photo))
        {
            SetGraphicDay(itemData);
            return;
        }

        _screenShotSprite = PhotoAlbum.CreateSprite(photo);
        _shownPath = itemData.ImagePath;
        if (Image.IsAlive())
        {
            Image.Sprite = _screenShotSprite;
            Image.Type = ImageType.Simple;
            Image.Color = Color.White;
        }

        if (Icon.IsAlive())
        {
            Icon.Enabled = false;
        }

        if (DaysText.IsAlive())
        {
            DaysText.Enabled = false;
        }
    }

    /// <summary>Releases the photo sprite's texture, if any.</summary>
    public void DestroyCachedSprite()
    {
        if (_screenShotSprite is null)
        {
            return;
        }

        if (Image.IsAlive() && Image.Sprite == _screenShotSprite)
        {
            Image.Sprite = BasicImageSprite;
        }

        _screenShotSprite.Texture.Release();
        _screenShotSprite = null;
        _shownPath = null;
    }

    /// <summary>The posted card has landed on this tile: it shows the photo.</summary>
    public void OnCompleteAnimation()
    {
        var data = _cachedData;
        StopWaitingForCard();
        if (data is not null && !IsDestroyed)
        {
            SetGraphicImage(data);
        }
    }

    protected override void OnDestroy()
    {
        StopWaitingForCard();
        DestroyCachedSprite();
        base.OnDestroy();
    }

    // A tile given other data, or destroyed, no longer waits for the card.
    private void StopWaitingForCard()
    {
        if (_waitingForCard)
        {
            _socialSignals.OnCompleteAnimation -= OnCompleteAnimation;
            _waitingForCard = false;
        }

        _cachedData = null;
    }
}
