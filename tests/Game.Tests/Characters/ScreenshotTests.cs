/*
 * Checks PhotoAlbum against real files in the data folder of a headless host. The constructor
 * installs the save services, resolves the album and initialises it, and Dispose ends the host.
 * The tests put PNG files in place either through the album or by writing to the folder behind its
 * back, then compare what the album lists and loads. Pictures are built in memory by Filled, Png
 * and PngHeaderOf in one plain colour. A texture 2 pixels wide is the sign of a blank, so the
 * stored pictures that are loaded have other widths.
 */
using Engine.Hosting;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Persistence;

namespace Game.Tests.Characters;

/// <summary>The level photos on disk: natural listing order, the kept listing, replacing a level's pair, the preview
/// size, the sprites made from them, what the album refuses to read, and the full reset.</summary>
public sealed class ScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and theory row, so the album's kept
    /// listing and the log entries counted below belong to one case.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly PhotoAlbum album;

    public ScreenshotTests()
    {
        // The installer runs before Resolve, which looks the album up in the container.
        host.World.Container.Install(new SaveInstaller());
        album = host.World.Container.Resolve<PhotoAlbum>();
        album.Init();
    }

    [Fact]
    public void Photos_list_in_level_order_and_an_empty_folder_lists_nothing()
    {
        // Written out of order, with a two-digit level: a plain text sort would put Level_10
        // before Level_2. The files are in place before the first listing, because that listing is
        // kept.
        foreach (var level in new[] { 1, 10, 2 })
        {
            host.DataFolder.WriteAllBytes($"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(level)}", Png(4, 4, Color.White));
        }

        Assert.Equal(["Level_1.png", "Level_2.png", "Level_10.png"], album.LoadAllTexturesPath().Select(Path.GetFileName));
        Assert.Equal(3, album.TextureAmount());
        Assert.Empty(album.LoadAllPreviewTexturesPath());
    }

    [Fact]
    public void The_listing_is_read_once_and_refreshed_when_the_album_stores_or_clears_photos()
    {
        // These first calls fix both listings while the folders are empty. The write that follows
        // goes round the album, so the count stays 0 although a file exists.
        var photos = album.LoadAllTexturesPath();
        var previews = album.LoadAllPreviewTexturesPath();
        host.DataFolder.WriteAllBytes($"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(3)}", Png(4, 4, Color.White));

        Assert.Same(photos, album.LoadAllTexturesPath());
        Assert.Same(previews, album.LoadAllPreviewTexturesPath());
        Assert.Equal(0, album.TextureAmount());

        // Storing level 2 makes the album read its folders again, so the Level_3 file written
        // earlier turns up too. It has no preview, hence the single preview entry.
        album.SavePhoto(2, Png(4, 4, Color.Red), Png(2, 2, Color.Red));

        Assert.Equal(["Level_2.png", "Level_3.png"], album.LoadAllTexturesPath().Select(Path.GetFileName));
        Assert.Equal(["Level_2.png"], album.LoadAllPreviewTexturesPath().Select(Path.GetFileName));
        Assert.Same(album.LoadAllTexturesPath(), album.LoadAllTexturesPath());

        // The level key is set so that its absence after the call shows that clearing removes
        // saved progress as well as pictures.
        host.Store.SetInt(SaveData.CONST_LEVEL, 4);
        album.ClearAllTextures();

        Assert.Empty(album.LoadAllTexturesPath());
        Assert.Empty(album.LoadAllPreviewTexturesPath());
        Assert.Empty(host.DataFolder.ListFiles(PhotoAlbum.InstagramPath));
        Assert.False(host.Store.HasKey(SaveData.CONST_LEVEL));
    }

    [Fact]
    public void Saving_a_level_again_replaces_its_photo_and_preview()
    {
        // No level has been stored, so both saves go to Level_1 and the second must overwrite the
        // first. The blue pixel below tells them apart.
        album.SaveTexture(Filled(54, 96, Color.Red), resize: true);
        var path = album.SaveTexture(Filled(54, 96, Color.Blue), resize: true);

        Assert.Equal(host.DataFolder.CombinePath($"{PhotoAlbum.InstagramPath}/Level_1.png"), path);
        Assert.Single(album.LoadAllTexturesPath());
        Assert.Single(album.LoadAllPreviewTexturesPath());
        var photo = album.LoadTexture(path);
        Assert.Equal((54, 96), (photo.Width, photo.Height));
        Assert.Equal(Color.Blue, photo.GetPixel(10, 10));
        var preview = album.LoadTexture(album.LoadAllPreviewTexturesPath()[0]);
        // The photo keeps its 54 × 96 size, while the preview is a square whatever the shape of
        // the photo.
        Assert.Equal((PhotoAlbum.PreviewSize, PhotoAlbum.PreviewSize), (preview.Width, preview.Height));
    }

    [Fact]
    public void Missing_photos_give_blank_sprites_and_stored_ones_their_image()
    {
        // With nothing stored, the loads return a 2 × 2 blank instead of null or an exception.
        var last = album.LoadLastTexture();
        Assert.Equal((2, 2), (last.Texture.Width, last.Texture.Height));
        Assert.Equal(2, album.LoadSprite(3).Texture.Width);

        // Level 3 was asked for and missing a moment ago. Finding it now shows that a missing file
        // is not remembered as unusable.
        host.DataFolder.WriteAllBytes($"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(3)}", Png(8, 6, Color.Green));
        var sprite = album.LoadSprite(3);

        Assert.Equal((8, 6), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f), sprite.Pivot);
    }

    /// <summary>
    /// The rows cover the data root, a neighbouring folder, a path that enters a folder and climbs
    /// out again, a path above the root, and an empty path.
    /// </summary>
    public static TheoryData<string> PathsOutsideThePhotoFolders => new()
    {
        "Level_1.png",
        "Other/Level_1.png",
        "Screenshots/../Level_1.png",
        "../Level_1.png",
        string.Empty,
    };

    [Theory]
    [MemberData(nameof(PathsOutsideThePhotoFolders))]
    public void Only_files_of_the_photo_folders_are_read(string relative)
    {
        // Valid 8 × 6 images lie where the first three rows lead, so a width of 2 there means the
        // path was refused, not that the file was missing.
        host.DataFolder.WriteAllBytes("Level_1.png", Png(8, 6, Color.Green));
        host.DataFolder.WriteAllBytes("Other/Level_1.png", Png(8, 6, Color.Green));
        // This file lies beside the data root. The Guid keeps parallel runs from sharing a name,
        // and the finally block deletes it because it is not in the host's own folder.
        var outside = Path.Combine(Path.GetDirectoryName(host.DataFolder.Root)!, $"lacepress-outside-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(outside, Png(8, 6, Color.Green));
        try
        {
            Assert.Equal(2, album.LoadTexture(relative).Width);
            // CombinePath can return null for a path it does not accept; the relative form is then
            // tried once more.
            Assert.Equal(2, album.LoadTexture(host.DataFolder.CombinePath(relative) ?? relative).Width);
            Assert.Equal(2, album.LoadTexture(outside).Width);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Each row holds a damage name, the file to spoil and a piece of the expected warning. The
    /// name must equal a case label in the test below, or no file is written. The size limit
    /// depends on the folder: 1024 for photos, 256 for previews.
    /// </summary>
    public static TheoryData<string, string, string> UnusablePhotoFiles() => new()
    {
        { "photo wider than the camera's", $"{PhotoAlbum.InstagramPath}/Level_1.png", "larger than the 1024 × 1024" },
        { "preview larger than a preview", $"{PhotoAlbum.PreviewPath}/Level_1.png", "larger than the 256 × 256" },
        { "8192 × 8192 header", $"{PhotoAlbum.InstagramPath}/Level_1.png", "larger than the 1024 × 1024" },
        { "empty file", $"{PhotoAlbum.InstagramPath}/Level_1.png", "too few for a PNG image" },
        { "text", $"{PhotoAlbum.PreviewPath}/Level_1.png", "not a PNG file" },
        { "cut after the header", $"{PhotoAlbum.InstagramPath}/Level_1.png", "the file ends" },
        { "folder in its place", $"{PhotoAlbum.PreviewPath}/Level_1.png", "it is a folder, not a file" },
        { "longer than any photo", $"{PhotoAlbum.PreviewPath}/Level_1.png", "more than a 256 × 256 photo can take" },
    };

    [Theory]
    [MemberData(nameof(UnusablePhotoFiles))]
    public void An_unusable_photo_is_refused_with_one_warning_however_often_it_is_loaded(string damage, string relative, string reason)
    {
        var full = host.DataFolder.CombinePath(relative)!;
        switch (damage)
        {
            case "photo wider than the camera's":
                // One pixel over the limit in width alone, 1025 × 2, so a check of the height or
                // the total area would miss it.
                host.DataFolder.WriteAllBytes(relative, Png(PhotoAlbum.MaxPhotoSize + 1, 2, Color.Red));
                break;
            case "preview larger than a preview":
                host.DataFolder.WriteAllBytes(relative, Png(PhotoAlbum.PreviewSize + 1, PhotoAlbum.PreviewSize, Color.Red));
                break;
            case "8192 × 8192 header":
                // The header of a huge image, followed by too little data to hold it: only the header may be read.
                var huge = PngHeaderOf(8192, 8192);
                // At four bytes a pixel, 8192 × 8192 would unpack to 268,435,456 bytes, against
                // the 200 supplied here.
                host.DataFolder.WriteAllBytes(relative, [.. huge, .. new byte[200]]);
                break;
            case "empty file":
                host.DataFolder.WriteAllBytes(relative, []);
                break;
            case "text":
                host.DataFolder.WriteAllText(relative, new string('x', 400));
                break;
            case "cut after the header":
                // The first 80 bytes hold the whole 33-byte signature and header, so the size
                // check passes and the failure comes from the image data.
                host.DataFolder.WriteAllBytes(relative, Png(64, 64, Color.Red).AsSpan(0, 80));
                break;
            case "folder in its place":
                Directory.CreateDirectory(full);
                break;
            case "longer than any photo":
                // The picture itself is a valid 4 × 4, so the refusal has to come from the file's
                // length. A 256 × 256 preview has 262,144 bytes of raw pixels, far below the
                // million added.
                host.DataFolder.WriteAllBytes(relative, [.. Png(4, 4, Color.Red), .. new byte[1_000_000]]);
                break;
        }

        // Each round loads the file by relative path and again by full path, six loads in all. The
        // single warning below therefore requires both spellings to count as the same refused
        // file.
        for (var load = 0; load < 3; load++)
        {
            Assert.False(album.TryLoadTexture(relative, out var texture));
            Assert.Null(texture);
            Assert.Equal(2, album.LoadTexture(full).Width);
        }

        // The filter takes in errors too, so an extra entry of higher level would fail the test as
        // well.
        var warning = Assert.Single(host.World.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
        Assert.Equal(Engine.Diagnostics.LogLevel.Warning, warning.Level);
        Assert.True(warning.Text.Contains(reason, StringComparison.Ordinal), $"{damage}: {warning.Text}");
        Assert.StartsWith($"Photo '{relative}' is damaged", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_photo_is_read_again_once_the_album_stores_a_new_one_in_its_place()
    {
        var relative = $"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(1)}";
        // The empty file makes the album remember a refusal for this path. SavePhoto has to drop
        // it, or the good picture stored next would still be refused.
        host.DataFolder.WriteAllBytes(relative, []);
        Assert.False(album.TryLoadTexture(relative, out _));

        album.SavePhoto(1, Png(8, 6, Color.Green), Png(4, 4, Color.Green));

        Assert.True(album.TryLoadTexture(relative, out var photo));
        Assert.Equal((8, 6), (photo.Width, photo.Height));
    }

    [Fact]
    public void The_album_accepts_the_largest_photo_the_game_takes()
    {
        // Ties the album's limit to the size the main scene uses. If the scene's size alone were
        // raised, the album would refuse the game's own photos.
        Assert.Equal(LacePress.App.Scenes.MainSceneBuilder.PhotoSize, PhotoAlbum.MaxPhotoSize);
        host.DataFolder.WriteAllBytes($"{PhotoAlbum.InstagramPath}/Level_1.png", Png(PhotoAlbum.MaxPhotoSize, PhotoAlbum.MaxPhotoSize, Color.Red));

        // The limit is inclusive: 1024 loads here, while 1025 is refused in the test above.
        Assert.True(album.TryLoadTexture($"{PhotoAlbum.InstagramPath}/Level_1.png", out var photo));
        Assert.Equal(PhotoAlbum.MaxPhotoSize, photo.Width);
    }

    public void Dispose() => host.Dispose();

    // A PNG signature and IHDR chunk (with its checksum) for an RGBA image of that size.
    private static byte[] PngHeaderOf(int width, int height)
    {
        // Starting from a real 1 × 1 PNG keeps the signature, chunk length, type and colour fields
        // valid, so just the size and checksum need patching.
        var header = Png(1, 1, Color.Red)[..PngCodec.HeaderBytes];
        // The width sits at offset 16, after 8 signature bytes, 4 of chunk length and 4 of chunk
        // type. The height follows at 20, and PNG stores both high byte first.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        // Must come after both sizes are written. The checksum covers the chunk type and its 13
        // data bytes, 17 from offset 12, and is stored right behind them at 29.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(29), Crc32(header.AsSpan(12, 17)));
        return header;
    }

    // The PNG chunk checksum (CRC-32, reflected, polynomial 0xEDB88320).
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        // CRC-32 starts with all bits set and is inverted at the end; without either step the
        // result would not match the one in PNG files.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                // The bit shifted out decides whether the polynomial is mixed in, lowest bit
                // first.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    private static Texture2D Filled(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Encode takes raw RGBA bytes with the top row first, so the texture is converted before it is
    /// encoded.
    /// </summary>
    private static byte[] Png(int width, int height, Color color) =>
        PngCodec.Encode(width, height, Filled(width, height, color).ToTopDownRgba());
}
