using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A text label: font size in canvas units, colour, 9-way alignment, wrapping and overflow, line spacing, best-fit
/// sizing between a minimum and a maximum, and rich tags (colour and bold). It is laid out with the world's
/// <see cref="IFontMetrics"/> when drawn or measured; <see cref="Rebuild"/> lays it out at once.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private int _fontSize = 36;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private float _lineSpacing = 1f;
    private bool _richText = true;

    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private TextLayout? _measure;
    private LayoutKey _measureKey;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    /// <summary>Chooses the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public bool SupportRichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Shared drawing settings (underlay); null for none.</summary>
    public FontMaterial? FontMaterial { get; set; }

    /// <summary>The visible text, without rich tags.</summary>
    public string VisibleText => RichText.Strip(_text, _richText);

    /// <summary>The layout for the current rectangle, computed when something changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var rect = RectTransform.Rect;
            var key = KeyFor(rect.Size);
            if (_layout is null || key != _layoutKey)
            {
                _layout = Generate(rect.Size);
                _layoutKey = key;
            }

            return _layout;
        }
    }

    /// <summary>The font size the layout uses (the best fit when on).</summary>
    public int ResolvedFontSize => Layout.FontSize;

    public float MinWidth => 0f;

    /// <summary>Width of the longest line without wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).Width;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>Height of the text wrapped to the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight =>
        Measure(_horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity).Height;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    private IFontMetrics Metrics => Ui.FontMetrics;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Lays the text out now and refreshes the layout of its rectangle and the groups around it.</summary>
    public TextLayout Rebuild()
    {
        _layout = null;
        _measure = null;
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);
        return Layout;
    }

    /// <summary>The local position of the caret before character <paramref name="index"/> of the visible text: top of the line and x.</summary>
    public Vector2 CaretPosition(int index, out float lineHeight)
    {
        var layout = Layout;
        var rect = RectTransform.Rect;
        lineHeight = layout.LineHeight;
        if (layout.Lines.Count == 0)
        {
            var emptyTop = rect.YMax - BlockOffset(rect, layout.LineHeight);
            return new Vector2(rect.X + LineOffset(rect, 0f), emptyTop);
        }

        var line = layout.Lines[^1];
        foreach (var l in layout.Lines)
        {
            if (index < l.CharacterStart + l.CharacterCount + 1)
            {
                line = l;
                break;
            }
        }

        var column = Math.Clamp(index - line.CharacterStart, 0, line.CharacterCount);
        var top = rect.YMax - BlockOffset(rect, layout.Height) - line.Top;
        return new Vector2(rect.X + LineOffset(rect, line.Width) + line.Offsets[column], top);
    }

    protected override void OnPopulateMesh(UiMeshBuilder mesh, Rect rect)
    {
    }

    internal override void Draw(UiDrawList list, float alpha)
    {
        var layout = Layout;
        if (layout.Lines.Count == 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var m = Transform.LocalToWorldMatrix;
        var scale = new Vector2(m.M11, m.M12).Length();
        var rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        var tint = TintColor;
        var multiplier = tint with { A = tint.A * alpha };
        var underlay = FontMaterial?.UnderlayColor ?? Color.Clear;
        var underlayOffset = (FontMaterial?.UnderlayOffset ?? Vector2.Zero) * scale;
        var top = rect.YMax - BlockOffset(rect, layout.Height);
        var start = list.BeginText();
        foreach (var line in layout.Lines)
        {
            var left = rect.X + LineOffset(rect, line.Width);
            foreach (var run in line.Runs)
            {
                if (string.IsNullOrWhiteSpace(run.Text))
                {
                    continue;
                }

                var position = Vector2.Transform(new Vector2(left + run.X, top - line.Top), m);
                var color = (run.Color ?? Color) * multiplier;
                var bold = run.Bold || _fontStyle == FontStyle.Bold;
                list.AddRun(new UiTextRun(
                    run.Text,
                    position,
                    layout.FontSize * scale,
                    color,
                    bold,
                    run.Width * scale,
                    layout.LineHeight * scale,
                    rotation,
                    underlay with { A = underlay.A * multiplier.A },
                    underlayOffset));
            }
        }

        list.EndText(this, start);
    }

    private float LineOffset(Rect rect, float lineWidth) => ((int)_alignment % 3) switch
    {
        0 => 0f,
        1 => (rect.Width - lineWidth) * 0.5f,
        _ => rect.Width - lineWidth,
    };

    private float BlockOffset(Rect rect, float blockHeight) => ((int)_alignment / 3) switch
    {
        0 => 0f,
        1 => (rect.Height - blockHeight) * 0.5f,
        _ => rect.Height - blockHeight,
    };

    private TextLayout Generate(Vector2 size)
    {
        var spans = RichText.Parse(_text, _richText);
        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        var width = wrap ? size.X : float.PositiveInfinity;
        var fontSize = _fontSize;
        if (_bestFit)
        {
            fontSize = BestFitSize(spans, size, width, wrap);
        }

        var layout = LayOut(spans, fontSize, width);
        return _verticalOverflow == VerticalWrapMode.Truncate ? layout.Truncate(size.Y) : layout;
    }

    // The largest size that fits: all lines within the height, no word split (wrapping) or no line too wide (not wrapping).
    private int BestFitSize(List<TextSpan> spans, Vector2 size, float width, bool wrap)
    {
        var low = Math.Min(_minSize, _maxSize);
        var high = Math.Max(_minSize, _maxSize);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var layout = LayOut(spans, mid, width);
            var fits = layout.Height <= size.Y + 0.001f && (wrap ? !layout.WordsBroken : layout.Width <= size.X + 0.001f);
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private TextLayout Measure(float width)
    {
        var key = KeyFor(new Vector2(width, float.PositiveInfinity)) with { BestFit = false };
        if (_measure is null || key != _measureKey)
        {
            _measure = LayOut(RichText.Parse(_text, _richText), _fontSize, width);
            _measureKey = key;
        }

        return _measure;
    }

    private TextLayout LayOut(List<TextSpan> spans, int fontSize, float width)
    {
        var styled = _fontStyle == FontStyle.Bold ? spans.ConvertAll(s => s with { Bold = true }) : spans;
        return TextLayoutEngine.Layout(styled, fontSize, width, _lineSpacing, Metrics);
    }

    private LayoutKey KeyFor(Vector2 size) => new(
        _text, _fontSize, _fontStyle, _horizontalOverflow, _verticalOverflow, _bestFit, _minSize, _maxSize, _lineSpacing, _richText, size, Metrics);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private readonly record struct LayoutKey(
        string Text,
        int FontSize,
        FontStyle Style,
        HorizontalWrapMode Horizontal,
        VerticalWrapMode Vertical,
        bool BestFit,
        int MinSize,
        int MaxSize,
        float LineSpacing,
        bool RichText,
        Vector2 Size,
        IFontMetrics Metrics);
}
