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
    public Sprite? _basicImageSprite;
    public Color _basicImageColor = Color.White;
    public Color _basicTextColor = Color.Black;
    public Label? _daysText;
    public Image? _image;
    public Image? _icon;

    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    // Kept for the tile of the photo being posted, drawn as a photo when the card lands.
    private ItemData? cachedData;

    // The sprite of the loaded photo; the tile owns it and its texture.
    private Sprite? screenShotSprite;

    private bool waitingForCard;

    public int Day { get; private set; }

    /// <summary>True while the tile waits for the posted card to land.</summary>
    public bool IsWaitingForCard => waitingForCard;

    /// <summary>True while the tile shows a photo rather than its placeholder.</summary>
    public bool ShowsPhoto => screenShotSprite is not null;

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("A feed tile needs the photo album.");

    public override void UpdateContent(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        StopWaitingForCard();
        Day = itemData.Day;
        if (itemData.Fake)
        {
            cachedData = itemData;
            waitingForCard = true;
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
        if (_daysText.IsAlive())
        {
            _daysText.Text = FeedTexts.Day(itemData.Day);
            _daysText.Color = _basicTextColor;
            _daysText.Enabled = true;
        }

        if (_icon.IsAlive())
        {
            _icon.Color = _basicTextColor;
            _icon.Enabled = true;
        }

        if (_image.IsAlive())
        {
            _image.Sprite = _basicImageSprite;
            _image.Type = ImageType.Sliced;
            _image.Color = _basicImageColor;
        }

        DestroyCachedSprite();
    }

    /// <summary>The photo of the day, loaded from its file; the icon and the days text are hidden.</summary>
    public void SetGraphicImage(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        DestroyCachedSprite();
        screenShotSprite = PhotoAlbum.CreateSprite(Album.LoadTexture(itemData.ImagePath));
        if (_image.IsAlive())
        {
            _image.Sprite = screenShotSprite;
            _image.Type = ImageType.Simple;
            _image.Color = Color.White;
        }

        if (_icon.IsAlive())
        {
            _icon.Enabled = false;
        }

        if (_daysText.IsAlive())
        {
            _daysText.Enabled = false;
        }
    }

    /// <summary>Releases the photo sprite's texture, if any.</summary>
    public void DestroyCachedSprite()
    {
        if (screenShotSprite is null)
        {
            return;
        }

        if (_image.IsAlive() && _image.Sprite == screenShotSprite)
        {
            _image.Sprite = _basicImageSprite;
        }

        screenShotSprite.Texture.Release();
        screenShotSprite = null;
    }

    /// <summary>The posted card has landed on this tile: it shows the photo.</summary>
    public void OnCompleteAnimation()
    {
        var data = cachedData;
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
        if (waitingForCard)
        {
            _socialSignals.OnCompleteAnimation -= OnCompleteAnimation;
            waitingForCard = false;
        }

        cachedData = null;
    }
}
