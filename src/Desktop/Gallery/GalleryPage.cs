using System.Globalization;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// A page of the gallery as named after --gallery: the widgets (the default), one page per family of the game's
/// art, and "girl-N", the N-th girl of the roster in her idle and three poses.
/// </summary>
public readonly record struct GalleryPage(string Family, int Girl = -1)
{
    public const string Widgets = "widgets";
    public const string Set = "set";
    public const string Bras = "bras";
    public const string Walls = "walls";
    public const string Icons = "icons";
    public const string Items = "items";
    public const string Levels = "levels";
    public const string Girls = "girls";
    public const string Sounds = "sounds";
    public const string GirlPrefix = "girl-";

    /// <summary>The families in the order the help lists them (then "girl-N").</summary>
    public static IReadOnlyList<string> Families { get; } = [Widgets, Set, Bras, Walls, Icons, Items, Levels, Girls, Sounds];

    public static GalleryPage Default => new(Widgets);

    /// <summary>The page of girl <paramref name="index"/> (0-based) of the roster.</summary>
    public static GalleryPage OfGirl(int index) => new(GirlPrefix, index);

    public bool IsGirl => Family == GirlPrefix;

    public static bool TryParse(string text, out GalleryPage page, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        var name = text.Trim().ToLowerInvariant();
        error = string.Empty;
        if (Families.Contains(name))
        {
            page = new GalleryPage(name);
            return true;
        }

        if (name.StartsWith(GirlPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(GirlPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= 1)
        {
            page = OfGirl(number - 1);
            return true;
        }

        page = Default;
        error = $"'{text}' is not a gallery page (pages: {string.Join(", ", Families)}, girl-N).";
        return false;
    }

    public override string ToString() => IsGirl ? GirlPrefix + (Girl + 1).ToString(CultureInfo.InvariantCulture) : Family;
}
