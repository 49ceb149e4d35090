using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Persistence;

namespace LacePress.Characters;

/// <summary>
/// The level photos: one PNG per completed level in the photo folder, with a 256 × 256 preview beside it in the
/// preview folder, listed in natural order (Level_2 before Level_10).
/// </summary>
public static partial class Screenshot
{
    public const string InstagramPath = "Screenshots";
    public const string PreviewPath = "ScreenshotsPreview";
    public const int PreviewSize = 256;

    private static Texture2D? lastTakenTexture;

    public static Texture2D? LastTakenTexture => lastTakenTexture;

    public static void Init()
    {
        if (SaveStorage.Folder is { } folder)
        {
            folder.CreateDirectory(InstagramPath);
            folder.CreateDirectory(PreviewPath);
        }
    }

    /// <summary>Renders <paramref name="camera"/> into its target and reads it back; the previous photo is released.</summary>
    public static Texture2D Take(Camera camera)
    {
        var graphics = camera.World.GetSystem<GraphicsDevice>();
        var remembered = graphics.ActiveTarget;
        var target = camera.TargetTexture ?? throw new InvalidOperationException("The photo camera has no target texture.");
        graphics.ActiveTarget = target;
        camera.Render();
        target.Name = "TargetTexture";
        var photo = new Texture2D(target.Width, target.Height);
        graphics.ReadPixels(photo, new Rect(0, 0, target.Width, target.Height), 0, 0);
        photo.Apply();
        graphics.ActiveTarget = remembered;
        lastTakenTexture?.Release();
        lastTakenTexture = photo;
        return photo;
    }

    /// <summary>Stores the photo of the current level (and its preview) and returns the photo file's path.</summary>
    public static string SaveTexture(Texture2D texture, bool resize)
    {
        var name = FileName(SaveData.Instance?.Level ?? 1);
        var full = PngCodec.Encode(texture.Width, texture.Height, texture.ToTopDownRgba());
        var preview = resize ? Resize(texture, PreviewSize, PreviewSize) : new Texture2D(2, 2);
        var previewPng = PngCodec.Encode(preview.Width, preview.Height, preview.ToTopDownRgba());
        preview.Release();
        var folder = SaveStorage.Folder;
        if (folder is null)
        {
            SaveStorage.Log.Error("No data folder: the level photo was not stored");
            return string.Empty;
        }

        folder.WriteAllBytes($"{InstagramPath}/{name}", full);
        folder.WriteAllBytes($"{PreviewPath}/{name}", previewPng);
        return folder.CombinePath($"{InstagramPath}/{name}") ?? string.Empty;
    }

    /// <summary>A new texture of the given size: the source scaled to fit with bilinear filtering.</summary>
    public static Texture2D Resize(Texture2D texture, int width, int height)
    {
        var result = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result.SetPixel(x, y, texture.Sample((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        result.Apply();
        return result;
    }

    /// <summary>The decoded image at <paramref name="path"/>, or a blank 2 × 2 texture when it is missing or broken.</summary>
    public static Texture2D LoadTexture(string path)
    {
        var texture = new Texture2D(2, 2);
        if (!File.Exists(path))
        {
            return texture;
        }

        var image = PngCodec.Decode(File.ReadAllBytes(path), SaveStorage.Log, path);
        texture.LoadTopDownRgba(image.Rgba, image.Width, image.Height);
        texture.Apply();
        return texture;
    }

    /// <summary>A sprite of the image at <paramref name="path"/> (blank when it is missing).</summary>
    public static Sprite LoadSprite(string path) => CreateSprite(LoadTexture(path));

    /// <summary>A sprite of the stored photo of <paramref name="level"/> (blank when there is none).</summary>
    public static Sprite LoadSprite(int level) =>
        LoadSprite(SaveStorage.Folder?.CombinePath($"{InstagramPath}/{FileName(level)}") ?? string.Empty);

    /// <summary>A sprite of the photo taken last, or of a blank texture before the first photo.</summary>
    public static Sprite LoadLastTexture() => CreateSprite(lastTakenTexture);

    /// <summary>A sprite over the whole texture, pivot at the centre; a missing texture becomes a blank 2 × 2 one.</summary>
    public static Sprite CreateSprite(Texture2D? texture)
    {
        texture ??= new Texture2D(2, 2);
        return new Sprite(texture, pivot: new Vector2(0.5f)) { Name = texture.Name };
    }

    public static int TextureAmount() => LoadAllTexturesPath().Count;

    public static List<string> LoadAllTexturesPath() => ListNatural(InstagramPath);

    public static List<string> LoadAllPreviewTexturesPath() => ListNatural(PreviewPath);

    /// <summary>Full reset of progress: every photo and preview, and every saved value.</summary>
    public static void ClearAllTextures()
    {
        foreach (var path in LoadAllTexturesPath().Concat(LoadAllPreviewTexturesPath()))
        {
            File.Delete(path);
        }

        if (SaveStorage.IsAttached)
        {
            SaveStorage.Store.DeleteAll();
        }
    }

    public static string FileName(int level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level_{0}", level) + ".png";

    /// <summary>Drops the last photo; called when a game is torn down.</summary>
    public static void Reset()
    {
        lastTakenTexture?.Release();
        lastTakenTexture = null;
    }

    private static List<string> ListNatural(string folderName)
    {
        if (SaveStorage.Folder is not { } folder)
        {
            return [];
        }

        var files = folder.ListFiles(folderName, "*.png").Select(f => folder.CombinePath($"{folderName}/{Path.GetFileName(f)}") ?? f).ToList();
        if (files.Count == 0)
        {
            return files;
        }

        var maxLen = files.Max(f => f.Length);
        return [.. files.OrderBy(f => SortKey(f, maxLen), StringComparer.Ordinal)];
    }

    private static string SortKey(string path, int maxLen) =>
        Runs().Replace(path, m => m.Value.PadLeft(maxLen, char.IsDigit(m.Value[0]) ? ' ' : '\uffff'));

    [GeneratedRegex(@"(\d+)|(\D+)")]
    private static partial Regex Runs();
}
