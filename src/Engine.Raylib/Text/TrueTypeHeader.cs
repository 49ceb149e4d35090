using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>
/// The vertical metrics of a TrueType/OpenType file (units per em, ascender, descender, line gap), read from its
/// 'head' and 'hhea' tables so font sizes can mean the em size, as in every UI toolkit.
/// </summary>
internal readonly record struct TrueTypeHeader(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Height of the ascender-to-descender box per em: what Raylib's pixel size measures.</summary>
    public float BoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Line advance per em.</summary>
    public float LinePerEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public static bool TryRead(ReadOnlySpan<byte> file, out TrueTypeHeader header)
    {
        header = default;
        if (file.Length < 12)
        {
            return false;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + (i * 16);
            if (record + 16 > file.Length)
            {
                return false;
            }

            var tag = file.Slice(record, 4);
            var offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]), int.MaxValue);
            if (tag.SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (tag.SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }

        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 10 > file.Length)
        {
            return false;
        }

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]);
        if (unitsPerEm == 0 || ascender <= descender)
        {
            return false;
        }

        header = new TrueTypeHeader(unitsPerEm, ascender, descender, Math.Max((short)0, lineGap));
        return true;
    }
}
