/*
 * Gives typed, checked access to one JSON value and carries the path used in error messages.
 * TryGet is the one place where a property is looked up and marked as visited; Get and the
 * shortcuts taking a name go through it. The As methods then check the kind and range of the value
 * itself, and Fail builds the exception from the path and a short description of what was found.
 * Lists call back into a reader with one child node per element, so paths grow as reading goes
 * deeper.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Mathematics;

namespace LacePress.Content.Loading;

/// <summary>
/// A value inside a catalogue file together with its path ("$.bras[2].braPath"). Every typed read either returns
/// the value or throws a <see cref="CatalogueException"/> naming the file, the path, what was expected and what
/// was found. Reading a property marks it as known (see <see cref="ContentFile.CheckAllPropertiesKnown"/>).
/// </summary>
internal readonly struct ContentNode
{
    /// <summary>
    /// The owning file, needed for its name in errors and for recording visited properties.
    /// </summary>
    private readonly ContentFile _file;

    public ContentNode(ContentFile file, string path, JsonElement element)
    {
        _file = file;
        Path = path;
        Element = element;
    }

    public string Path { get; }

    public JsonElement Element { get; }

    public string FileName => _file.Name;

    /// <summary>
    /// Only builds the child node; marking it as visited is left to TryGet.
    /// </summary>
    public ContentNode Child(string name, JsonElement value) => new(_file, Path + "." + name, value);

    public ContentNode Item(int index, JsonElement value) => new(_file, Path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]", value);

    /// <summary>The property <paramref name="name"/>, which must exist.</summary>
    public ContentNode Get(string name)
    {
        // An explicit null counts as missing, so a required property set to null also ends in the
        // "no such property" error.
        if (TryGet(name, out var node))
        {
            return node;
        }

        throw new CatalogueException(FileName, Path + "." + name, DescribeRequired(name), "no such property");
    }

    /// <summary>The property <paramref name="name"/> when it exists and is not null.</summary>
    public bool TryGet(string name, out ContentNode node)
    {
        // Asking a non-object for a property is an error even when the property is optional.
        if (Element.ValueKind != JsonValueKind.Object)
        {
            throw Fail("an object");
        }

        if (Element.TryGetProperty(name, out var value))
        {
            node = Child(name, value);
            // Marked before the null test, so a known property written as null is not reported as
            // unknown later.
            _file.MarkVisited(node.Path);
            if (value.ValueKind != JsonValueKind.Null)
            {
                return true;
            }
        }

        // The default node has no file behind it, so callers must not use it when the result is
        // false.
        node = default;
        return false;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, which lets callers write "throw
    /// node.Fail(...)" inside an expression.
    /// </summary>
    public CatalogueException Fail(string expected) => new(FileName, Path, expected, Describe(Element));

    public string AsString(bool allowEmpty = false)
    {
        if (Element.ValueKind != JsonValueKind.String)
        {
            throw Fail(allowEmpty ? "a string" : "a non-empty string");
        }

        var text = Element.GetString()!;
        return text.Length > 0 || allowEmpty ? text : throw Fail("a non-empty string");
    }

    /// <summary>
    /// A fraction such as 2.5 or a number beyond 32 bits such as 3000000000 makes TryGetInt32
    /// return false, so it fails in the same way as a value below min. The limit is mentioned in
    /// the error only when the caller set one.
    /// </summary>
    public int AsInt(int min = int.MinValue)
    {
        if (Element.ValueKind == JsonValueKind.Number && Element.TryGetInt32(out var value) && value >= min)
        {
            return value;
        }

        throw Fail(min == int.MinValue ? "a whole number" : $"a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Same rules as AsInt with the 64-bit range, so 3000000000 is accepted here.
    /// </summary>
    public long AsLong(long min = long.MinValue)
    {
        if (Element.ValueKind == JsonValueKind.Number && Element.TryGetInt64(out var value) && value >= min)
        {
            return value;
        }

        throw Fail(min == long.MinValue ? "a whole number" : $"a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}");
    }

    public float AsFloat()
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test catches numbers too large for a float, such as 1e39.
        if (Element.ValueKind == JsonValueKind.Number && Element.TryGetSingle(out var value) && float.IsFinite(value))
        {
            return value;
        }

        throw Fail("a finite number");
    }

    /// <summary>
    /// Only the JSON literals count; the string "true" and the number 1 fail.
    /// </summary>
    public bool AsBool() => Element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail("true or false"),
    };

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color AsColor()
    {
        // The separate test for '#' refuses "FF0000" whatever TryParseHex makes of it.
        if (Element.ValueKind == JsonValueKind.String && Color.TryParseHex(Element.GetString(), out var color) && Element.GetString()!.StartsWith('#'))
        {
            return color;
        }

        throw Fail("a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public Vector2 AsVector2()
    {
        var values = Numbers(2);
        return new Vector2(values[0], values[1]);
    }

    public Vector3 AsVector3()
    {
        var values = Numbers(3);
        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>An enumeration value written by name, exactly as declared.</summary>
    public T AsEnum<T>()
        where T : struct, Enum
    {
        if (Element.ValueKind == JsonValueKind.String)
        {
            var text = Element.GetString()!;
            foreach (var value in Enum.GetValues<T>())
            {
                // Comparing names instead of parsing keeps out numeric text such as "1" and names
                // in another case.
                if (value.ToString() == text)
                {
                    return value;
                }
            }
        }

        throw Fail("one of " + string.Join(", ", Enum.GetNames<T>()));
    }

    /// <summary>The elements of an array of at least <paramref name="minCount"/> elements, each read by <paramref name="read"/>.</summary>
    public List<T> AsList<T>(Func<ContentNode, T> read, int minCount = 0)
    {
        if (Element.ValueKind != JsonValueKind.Array)
        {
            throw Fail("an array");
        }

        // The length is checked before any element is read, so a short array is reported as a
        // whole, at the path of the array.
        var count = Element.GetArrayLength();
        if (count < minCount)
        {
            throw Fail($"an array of at least {minCount.ToString(CultureInfo.InvariantCulture)} element{(minCount == 1 ? string.Empty : "s")}");
        }

        var result = new List<T>(count);
        var index = 0;
        foreach (var item in Element.EnumerateArray())
        {
            // The index becomes part of the element's path, so a failure in the third element is
            // reported at [2]. The first failing element ends the read.
            result.Add(read(Item(index++, item)));
        }

        return result;
    }

    /// <summary>The record that this string names in <paramref name="records"/>; <paramref name="what"/> says what kind of id it must be.</summary>
    public T AsReference<T>(IReadOnlyDictionary<string, T> records, string what)
    {
        // A value that is not a string and an id that is not in the index give the same error. The
        // returned record is the one held in the index, so several references share one instance.
        var id = Element.ValueKind == JsonValueKind.String ? Element.GetString()! : null;
        if (id is not null && records.TryGetValue(id, out var record))
        {
            return record;
        }

        throw Fail(what);
    }

    /// <summary>
    /// In these shortcuts, a form without whenMissing requires the property. A form with it uses
    /// the fallback for a missing or null property, but still fails on a value of the wrong kind.
    /// </summary>
    public string String(string name) => Get(name).AsString();

    /// <summary>
    /// Accepts empty text when the property is present, unlike the required form above.
    /// </summary>
    public string String(string name, string whenMissing) => TryGet(name, out var node) ? node.AsString(allowEmpty: true) : whenMissing;

    public int Int(string name, int min = int.MinValue) => Get(name).AsInt(min);

    public float Float(string name) => Get(name).AsFloat();

    public float Float(string name, float whenMissing) => TryGet(name, out var node) ? node.AsFloat() : whenMissing;

    public bool Bool(string name, bool whenMissing) => TryGet(name, out var node) ? node.AsBool() : whenMissing;

    public Color ColorValue(string name) => Get(name).AsColor();

    public Color ColorValue(string name, Color whenMissing) => TryGet(name, out var node) ? node.AsColor() : whenMissing;

    /// <summary>
    /// The array must be present even when minCount is 0; an empty one then passes.
    /// </summary>
    public List<T> Items<T>(string name, Func<ContentNode, T> read, int minCount = 0) => Get(name).AsList(read, minCount);

    /// <summary>An optional array: missing or null reads as empty.</summary>
    public List<T> OptionalItems<T>(string name, Func<ContentNode, T> read) => TryGet(name, out var node) ? node.AsList(read) : [];

    private static string DescribeRequired(string name) => $"a property '{name}'";

    /// <summary>
    /// Words the "found" half of an error. Numbers and booleans are shown as written in the file,
    /// and long strings are cut.
    /// </summary>
    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "the string \"" + Shorten(element.GetString()!) + "\"",
        JsonValueKind.Number => "the number " + element.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"an array of {element.GetArrayLength().ToString(CultureInfo.InvariantCulture)} elements",
        _ => "nothing",
    };

    /// <summary>
    /// Keeps the result within 60 characters: text of 60 stays whole, while text of 61 becomes its
    /// first 57 plus three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 60 ? text : text[..57] + "...";

    /// <summary>
    /// Reads an array of exactly count finite numbers. Any mismatch is reported for the array as a
    /// whole, not for the element at fault.
    /// </summary>
    private float[] Numbers(int count)
    {
        if (Element.ValueKind == JsonValueKind.Array && Element.GetArrayLength() == count)
        {
            var values = new float[count];
            var index = 0;
            foreach (var item in Element.EnumerateArray())
            {
                // Leaving the loop here skips the increment, so index stays below count. For [1,
                // "x", 3] it stops at 1, which differs from 3, and the method goes on to fail.
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out values[index]) || !float.IsFinite(values[index]))
                {
                    break;
                }

                index++;
            }

            if (index == count)
            {
                return values;
            }
        }

        throw Fail($"an array of {count.ToString(CultureInfo.InvariantCulture)} numbers");
    }
}
