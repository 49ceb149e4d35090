/*
 * Defines the tagged value StoreEntries keeps per key: each Of overload fills the slot for its
 * kind and leaves the others at zero or null, so Kind must be checked before Int, Float or Text is
 * read.
 */
namespace Engine.Storage;

internal enum StoreValueKind
{
    Int,
    Float,
    String,
}

/// <summary>One typed value of a store. Floats compare by bits, so setting -0 over 0 is a change.</summary>
internal readonly struct StoreValue
{
    private StoreValue(StoreValueKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoreValueKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoreValue Of(string value) => new(StoreValueKind.String, 0, 0f, value);

    /// <summary>
    /// Comparing bits also makes a NaN equal to an identical NaN, so setting it again is no change;
    /// with == it would count as a change every time.
    /// </summary>
    public bool SameAs(StoreValue other) =>
        Kind == other.Kind
        && Kind switch
        {
            StoreValueKind.Int => Int == other.Int,
            StoreValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };
}
