using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Persistence;

namespace LacePress.Social.Preview;

/// <summary>
/// Takes a day's photo out of the game: copies its PNG into the player's pictures folder (the platform's own),
/// or, where there is none or it cannot be written, into a folder of the data folder. Files are named by the
/// day ("LacePress Day 3.png"); an existing file is never replaced, the next free "(2)", "(3)"… is taken.
/// </summary>
public sealed class PhotoExport(string? picturesFolder, string fallbackFolder, Log log)
{
    /// <summary>The folder in the data folder used when the pictures folder cannot be written.</summary>
    public const string FallbackFolderName = "Saved photos";

    // Copies of one day's photo tried before giving up (a folder full of them is not a folder to fill further).
    private const int MaxCopies = 1000;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The export bound in the world's container, else one into the platform's pictures folder.</summary>
    public static PhotoExport For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Container.TryResolve<PhotoExport>(out var bound))
        {
            return bound;
        }

        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        var data = world.Container.Resolve<DataFolder>().Root;
        return new PhotoExport(pictures, Path.Combine(data, FallbackFolderName), world.Log);
    }

    public static string FileName(int day, int copy) => copy <= 1
        ? string.Create(CultureInfo.InvariantCulture, $"LacePress Day {day}.png")
        : string.Create(CultureInfo.InvariantCulture, $"LacePress Day {day} ({copy}).png");

    /// <summary>Writes the day's photo and returns where it went; null (with a line in the log) when it could not.</summary>
    public string? Save(string dataRoot, int day)
    {
        var source = Path.Combine(dataRoot, PhotoAlbum.InstagramPath, PhotoAlbum.FileName(day));
        byte[] png;
        try
        {
            png = File.ReadAllBytes(source);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The photo of day {day} could not be read ({ex.Message}).");
            return null;
        }

        if (!png.AsSpan().StartsWith(PngSignature))
        {
            log.Warning($"The photo of day {day} is not a PNG file; nothing was saved.");
            return null;
        }

        foreach (var folder in Folders())
        {
            if (TryWrite(folder, day, png) is { } written)
            {
                log.Info($"Photo of day {day} saved to {written}.");
                return written;
            }
        }

        log.Warning($"The photo of day {day} could not be saved to the pictures folder or to '{fallbackFolder}'.");
        return null;
    }

    // CreateNew: a file that exists, even one made a moment ago by someone else, is never replaced.
    private static FileStream? Create(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    private IEnumerable<string> Folders()
    {
        if (!string.IsNullOrWhiteSpace(picturesFolder) && Path.IsPathFullyQualified(picturesFolder))
        {
            yield return picturesFolder;
        }

        yield return fallbackFolder;
    }

    private string? TryWrite(string folder, int day, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (var copy = 1; copy <= MaxCopies; copy++)
            {
                var path = Path.Combine(folder, FileName(day, copy));
                if (Create(path) is not { } stream)
                {
                    continue;
                }

                try
                {
                    using (stream)
                    {
                        stream.Write(png);
                    }

                    return path;
                }
                catch (IOException)
                {
                    // A half-written copy (a full disk) is not left behind.
                    File.Delete(path);
                    throw;
                }
            }

            log.Warning($"'{folder}' already holds {MaxCopies} copies of the photo of day {day}.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"The photo could not be saved in '{folder}' ({ex.Message}).");
            return null;
        }
    }
}
