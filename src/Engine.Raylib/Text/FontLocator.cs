/*
 * Picks the path of a sans-serif font file for regular or bold text, or null when the search finds
 * none. Each search asks fontconfig through a child process, except on Windows, and only a null
 * answer there leads on to the fixed candidate paths. Nothing is cached, so each search starts the
 * process and checks the disk again. A returned path has only passed an existence check, so
 * loading the font can still fail.
 */
using System.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>Finds a TrueType font installed on the machine: fontconfig's choice first, then well-known files.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is priority, since the first existing file wins. KnownBold lists the same families in
    /// the same order, so both weights tend to match when both searches get this far.
    /// </summary>
    private static readonly string[] KnownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] KnownBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>Path of a regular sans-serif TrueType font, or null when none is found.</summary>
    public static string? FindRegular() => FromFontconfig("sans-serif") ?? FirstExisting(KnownRegular, WindowsFont("segoeui.ttf", "arial.ttf"));

    /// <summary>Path of a bold sans-serif TrueType font, or null when none is found.</summary>
    public static string? FindBold() => FromFontconfig("sans-serif:bold") ?? FirstExisting(KnownBold, WindowsFont("segoeuib.ttf", "arialbd.ttf"));

    /// <summary>
    /// Checks lazily and stops at the first hit; the Windows paths come last, and no hit gives
    /// null.
    /// </summary>
    private static string? FirstExisting(string[] candidates, IEnumerable<string> more) =>
        candidates.Concat(more).FirstOrDefault(File.Exists);

    private static IEnumerable<string> WindowsFont(params string[] names)
    {
        if (!OperatingSystem.IsWindows())
        {
            return [];
        }

        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return names.Select(n => Path.Combine(folder, n));
    }

    // fc-match always answers with some font; only TrueType/OpenType files that exist are taken.
    private static string? FromFontconfig(string pattern)
    {
        // Null makes the caller's ?? go on to the file lists.
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            // The format prints just the matched file's path, and the argument list needs no shell
            // quoting. Redirecting output requires UseShellExecute to be false.
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            var ext = Path.GetExtension(path);
            // A .ttc or .pfb answer, for example, is turned down here, and the caller then tries
            // its known files.
            var isTrueType = ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && isTrueType && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed, which counts as no answer.
            return null;
        }
    }
}
