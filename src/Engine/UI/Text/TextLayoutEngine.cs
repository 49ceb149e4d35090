/*
 * Lays out styled text in one forward pass, with no state kept between calls. The spans are
 * flattened into measured glyphs, then taken word by word, and a line builder collects them until
 * a break turns the pending glyphs into a finished line. The main loop decides where to break by
 * asking the builder for its running widths, so a line must be finished before the glyph that
 * starts the next one is added.
 */
namespace Engine.UI;

/// <summary>
/// Breaks styled text into lines: at line feeds, at spaces when a word would pass the width, and inside a word that
/// is longer than a whole line. Spaces at a soft break are dropped.
/// </summary>
public static class TextLayoutEngine
{
    public static TextLayout Layout(IReadOnlyList<TextSpan> spans, int fontSize, float maxWidth, float lineSpacing, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(spans);
        ArgumentNullException.ThrowIfNull(metrics);
        var glyphs = Flatten(spans, fontSize, metrics);
        var lineHeight = metrics.LineHeight(fontSize) * lineSpacing;
        var builder = new LineBuilder(spans, lineHeight);
        var wordsBroken = false;
        var i = 0;
        while (i < glyphs.Count)
        {
            var g = glyphs[i];
            if (g.Character == '\n')
            {
                builder.Finish(g.Index + 1, LineEnd.Hard);
                i++;
                continue;
            }

            if (g.Character == ' ')
            {
                builder.Add(g);
                i++;
                continue;
            }

            var end = i;
            var wordWidth = 0f;
            while (end < glyphs.Count && glyphs[end].Character is not (' ' or '\n'))
            {
                wordWidth += glyphs[end].Advance;
                end++;
            }

            // Spaces between words count only when another word follows them. With a width of 50,
            // content of 30, a pending space of 5 and a word of 20, the sum of 55 breaks the line;
            // a sum of exactly 50 stays. A line holding only spaces is not broken, so leading
            // spaces remain before their word.
            if (builder.HasWord && builder.ContentWidth + builder.PendingSpaces + wordWidth > maxWidth)
            {
                builder.Finish(glyphs[i].Index, LineEnd.Soft);
            }

            // Tested after the possible break above, so an overlong word starts on a fresh line
            // unless only spaces precede it. An infinite width never gets here.
            if (wordWidth > maxWidth)
            {
                // A word longer than a line: as many characters per line as fit, at least one.
                wordsBroken = true;
                for (var k = i; k < end; k++)
                {
                    // Without the HasWord test, a character wider than the line would finish an
                    // empty line before itself; with it, such a character is placed alone and
                    // overflows.
                    if (builder.HasWord && builder.ContentWidth + builder.PendingSpaces + glyphs[k].Advance > maxWidth)
                    {
                        builder.Finish(glyphs[k].Index, LineEnd.Soft);
                    }

                    builder.Add(glyphs[k]);
                }
            }
            else
            {
                for (var k = i; k < end; k++)
                {
                    builder.Add(glyphs[k]);
                }
            }

            i = end;
        }

        var last = glyphs.Count > 0 ? glyphs[^1].Index + 1 : 0;
        builder.Finish(last, LineEnd.Final);
        return new TextLayout(fontSize, lineHeight, builder.Lines, wordsBroken);
    }

    private static List<Glyph> Flatten(IReadOnlyList<TextSpan> spans, int fontSize, IFontMetrics metrics)
    {
        var glyphs = new List<Glyph>();
        var index = 0;
        for (var s = 0; s < spans.Count; s++)
        {
            foreach (var c in spans[s].Text)
            {
                // A tab becomes a plain space, so it is measured as one and allows a break.
                var ch = c == '\t' ? ' ' : c;
                var advance = ch is '\n' or '\r' ? 0f : metrics.Advance(ch, fontSize, spans[s].Bold);
                // A carriage return yields no glyph but still advances the index, which keeps line
                // starts aligned with the source string. In "a\r\nb" the line feed has index 2 and
                // the second line starts at 3.
                if (ch != '\r')
                {
                    glyphs.Add(new Glyph(ch, s, index, advance));
                }

                index++;
            }
        }

        return glyphs;
    }

    /// <summary>
    /// Span is the position in the span list, used to recover colour and weight; Index counts
    /// characters across the joined span texts.
    /// </summary>
    private readonly record struct Glyph(char Character, int Span, int Index, float Advance);

    private enum LineEnd
    {
        Soft,
        Hard,
        Final,
    }

    private sealed class LineBuilder(IReadOnlyList<TextSpan> spans, float lineHeight)
    {
        private readonly List<Glyph> _glyphs = [];
        private int _lineStart;
        /// <summary>
        /// Tells text that ends in a line feed, which gets an empty last line, from text with no
        /// characters at all.
        /// </summary>
        private bool _afterHardBreak;

        public List<TextLine> Lines { get; } = [];

        public bool HasWord { get; private set; }

        /// <summary>Width up to the end of the last non-space character.</summary>
        public float ContentWidth { get; private set; }

        /// <summary>Width of the spaces after the last word.</summary>
        public float PendingSpaces { get; private set; }

        /// <summary>
        /// Spaces stay pending until a word follows, so trailing ones never widen the line. With
        /// letters of 10 and spaces of 5, "a b " gives a content width of 25 and 5 pending.
        /// </summary>
        public void Add(Glyph g)
        {
            _glyphs.Add(g);
            if (g.Character == ' ')
            {
                PendingSpaces += g.Advance;
                return;
            }

            ContentWidth += PendingSpaces + g.Advance;
            PendingSpaces = 0f;
            HasWord = true;
        }

        /// <summary>Ends the line; <paramref name="nextStart"/> is the index of the next line's first character.</summary>
        public void Finish(int nextStart, LineEnd end)
        {
            // Empty text has no line; text ending in a line feed has an empty last line.
            if (end == LineEnd.Final && _glyphs.Count == 0 && !_afterHardBreak)
            {
                return;
            }

            var count = _glyphs.Count;
            // Only a soft break trims spaces. Hard and final ends keep them in the runs and
            // offsets, so there the last offset can exceed the line's width.
            while (end == LineEnd.Soft && count > 0 && _glyphs[count - 1].Character == ' ')
            {
                count--;
            }

            var offsets = new float[count + 1];
            var runs = new List<TextLayoutRun>();
            var x = 0f;
            var runStart = 0;
            for (var k = 0; k < count; k++)
            {
                offsets[k] = x;
                x += _glyphs[k].Advance;
                // A run closes at the last kept glyph or where the next glyph belongs to another
                // span, so each run has a single style.
                if (k == count - 1 || _glyphs[k + 1].Span != _glyphs[k].Span)
                {
                    var span = spans[_glyphs[k].Span];
                    var text = new string([.. _glyphs.Skip(runStart).Take(k - runStart + 1).Select(g => g.Character)]);
                    runs.Add(new TextLayoutRun(text, offsets[runStart], x - offsets[runStart], span.Color, span.Bold));
                    runStart = k + 1;
                }
            }

            offsets[count] = x;
            Lines.Add(new TextLine(runs, Lines.Count * lineHeight, ContentWidth, _lineStart, offsets));
            _glyphs.Clear();
            HasWord = false;
            ContentWidth = 0f;
            PendingSpaces = 0f;
            _afterHardBreak = end == LineEnd.Hard;
            _lineStart = nextStart;
        }
    }
}
