/*
 * Scans the text once from left to right, gathering visible characters in a buffer and turning the
 * buffer into a span whenever a tag is recognised. The style at any point lives in two independent
 * pieces of state, a stack of colours and a count of open bold tags, so the two kinds of tag may
 * overlap without closing in order. TryTag decides whether a '<' opens a real tag by looking at
 * that state, and Flush stamps the state onto the buffered text. Strip runs the same parse and
 * joins the span texts.
 */
using System.Text;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Splits text with the tags <c>&lt;color=#rrggbb&gt;</c> (also #rrggbbaa or a colour name), <c>&lt;/color&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;/b&gt;</c> into styled spans. Tags nest; anything else that looks like a tag stays
/// visible text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lookup ignores case, so "Red" and "RED" both match; a name missing here makes TryColor fail,
    /// and its tag stays visible text.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>The spans of <paramref name="text"/>; with <paramref name="parseTags"/> false, one span of the raw text.</summary>
    public static List<TextSpan> Parse(string text, bool parseTags)
    {
        var spans = new List<TextSpan>();
        // Without a '<' no tag is possible, so the scan is skipped; empty text gives an empty
        // list, not an empty span.
        if (!parseTags || !text.Contains('<'))
        {
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text, null, false));
            }

            return spans;
        }

        var colors = new Stack<Color>();
        var bold = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var tag))
            {
                // Must come before the state changes, because the buffered text belongs to the
                // style in force before this tag. In "a<b>c", "a" is flushed with bold 0 and "c"
                // later with bold 1.
                Flush(spans, current, colors, bold);
                switch (tag.Kind)
                {
                    case TagKind.ColorOpen:
                        colors.Push(tag.Color);
                        break;
                    case TagKind.ColorClose:
                        colors.Pop();
                        break;
                    case TagKind.BoldOpen:
                        bold++;
                        break;
                    default:
                        bold--;
                        break;
                }

                i += length;
                continue;
            }

            current.Append(text[i]);
            i++;
        }

        Flush(spans, current, colors, bold);
        return spans;

        // Reads the live bold count and colour stack: a closing tag with nothing open returns
        // false and stays text, which keeps Pop off an empty stack and bold from going negative.
        // The length is meaningful only when the result is true.
        bool TryTag(string s, int start, out int length, out Tag tag)
        {
            length = 0;
            tag = default;
            var end = s.IndexOf('>', start);
            if (end < 0)
            {
                return false;
            }

            var body = s.AsSpan(start + 1, end - start - 1);
            length = end - start + 1;
            if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                tag = new Tag(TagKind.BoldOpen, default);
                return true;
            }

            if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                tag = new Tag(TagKind.BoldClose, default);
                return bold > 0;
            }

            if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                tag = new Tag(TagKind.ColorClose, default);
                return colors.Count > 0;
            }

            // Spaces and then quotes are trimmed from the value, so <color="red"> gives red.
            if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(body[6..].Trim().Trim('"').ToString(), out var color))
            {
                tag = new Tag(TagKind.ColorOpen, color);
                return true;
            }

            return false;
        }
    }

    /// <summary>The visible text without tags.</summary>
    public static string Strip(string text, bool parseTags) =>
        string.Concat(Parse(text, parseTags).Select(s => s.Text));

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }

        return Named.TryGetValue(value, out color);
    }

    /// <summary>
    /// Does nothing on an empty buffer, so adjacent tags produce no empty spans. The innermost open
    /// colour wins, and null is stored when none is open.
    /// </summary>
    private static void Flush(List<TextSpan> spans, StringBuilder current, Stack<Color> colors, int bold)
    {
        if (current.Length == 0)
        {
            return;
        }

        spans.Add(new TextSpan(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0));
        current.Clear();
    }

    private enum TagKind
    {
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
    }

    private readonly record struct Tag(TagKind Kind, Color Color);
}
