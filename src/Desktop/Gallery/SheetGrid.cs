using System.Numerics;
using Engine.Mathematics;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// Where the pictures of an art page go: a grid of <see cref="Columns"/> × <see cref="Rows"/> cells under the
/// page's title band, each a picture with a caption strip under it. Laid out on the 1080 × 1920 reference screen;
/// areas are fractions of the screen from its bottom-left corner, as camera viewports and UI anchors take them.
/// Cells are numbered row by row from the top left.
/// </summary>
internal sealed record SheetGrid(int Columns, int Rows, float CaptionHeight = SheetGrid.DefaultCaption)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const float HeaderHeight = 210f;
    public const float Margin = 30f;
    public const float Gap = 20f;
    public const float DefaultCaption = 92f;

    public int Count => Columns * Rows;

    /// <summary>Size of a cell (picture and caption) in reference units.</summary>
    public Vector2 CellSize => new(
        (ReferenceWidth - (2f * Margin) - ((Columns - 1) * Gap)) / Columns,
        (ReferenceHeight - HeaderHeight - Margin - ((Rows - 1) * Gap)) / Rows);

    /// <summary>Size of a picture in reference units.</summary>
    public Vector2 PictureSize => CellSize - new Vector2(0f, CaptionHeight);

    /// <summary>Width over height of a picture.</summary>
    public float PictureAspect => PictureSize.X / PictureSize.Y;

    public Rect Picture(int index)
    {
        var (left, bottom) = Corner(index);
        return Fraction(left, bottom + CaptionHeight, PictureSize.X, PictureSize.Y);
    }

    public Rect Caption(int index)
    {
        var (left, bottom) = Corner(index);
        return Fraction(left, bottom, CellSize.X, CaptionHeight);
    }

    /// <summary>The title band across the top of the page.</summary>
    public static Rect Header => Fraction(Margin, ReferenceHeight - HeaderHeight, ReferenceWidth - (2f * Margin), HeaderHeight);

    private (float Left, float Bottom) Corner(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var size = CellSize;
        var column = index % Columns;
        var row = index / Columns;
        var top = ReferenceHeight - HeaderHeight - (row * (size.Y + Gap));
        return (Margin + (column * (size.X + Gap)), top - size.Y);
    }

    /// <summary>A rectangle given in reference units from the bottom left, as fractions of the screen.</summary>
    public static Rect Fraction(float x, float y, float width, float height) =>
        new(x / ReferenceWidth, y / ReferenceHeight, width / ReferenceWidth, height / ReferenceHeight);
}
