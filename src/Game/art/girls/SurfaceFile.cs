/*
 * Packs a SurfaceData into one byte array and rebuilds it, using a private Writer that appends to
 * a growing list and a private Reader that steps through a span. The layout exists only as the
 * order of calls in Write and TryRead, so a change to one needs the same change in the other.
 * TryRead works in stages: checksum, header, total length, then vertices, indices and parts, with
 * a refusal possible at each check. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>
/// A generated surface as bytes, for the art cache: a header (magic, vertex count, the submeshes' index counts,
/// whether vertex parts follow), the vertex arrays and indices in little-endian order, and a SHA-256 of all of it at
/// the end. Reading checks every count, index and the checksum, so a torn or damaged file is refused, never half used.
/// </summary>
public static class SurfaceFile
{
    private const uint Magic = 0x4653504C; // "LPSF"
    private const int HashLength = 32;
    /// <summary>
    /// With IntsPerVertex this makes 16 values, or 64 bytes, per vertex; the length check in
    /// TryRead depends on it matching what Write emits.
    /// </summary>
    private const int FloatsPerVertex = 3 + 3 + 2 + 4;
    private const int IntsPerVertex = 4;

    /// <summary>
    /// Parts, when given, must hold one entry per vertex, in vertex order; null leaves them out and
    /// sets the flag to 0. TryRead accepts at most 64 submeshes, each with an index count divisible
    /// by three.
    /// </summary>
    public static byte[] Write(SurfaceData data, IReadOnlyList<BodyPart>? parts = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (parts is not null && parts.Count != data.VertexCount)
        {
            throw new ArgumentException($"{parts.Count} parts for {data.VertexCount} vertices.", nameof(parts));
        }

        var writer = new Writer();
        writer.UInt(Magic);
        writer.Int(data.VertexCount);
        writer.Int(data.Submeshes.Length);
        foreach (var submesh in data.Submeshes)
        {
            writer.Int(submesh.Length);
        }

        writer.Int(parts is null ? 0 : 1);
        for (var i = 0; i < data.VertexCount; i++)
        {
            var (p, n, uv, w) = (data.Positions[i], data.Normals[i], data.Uvs[i], data.Weights[i]);
            writer.Floats(p.X, p.Y, p.Z, n.X, n.Y, n.Z, uv.X, uv.Y, w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            writer.Int(w.BoneIndex0);
            writer.Int(w.BoneIndex1);
            writer.Int(w.BoneIndex2);
            writer.Int(w.BoneIndex3);
        }

        foreach (var submesh in data.Submeshes)
        {
            foreach (var index in submesh)
            {
                writer.Int(index);
            }
        }

        if (parts is not null)
        {
            foreach (var part in parts)
            {
                writer.Int((int)part);
            }
        }

        return writer.Finish();
    }

    /// <summary>The surface in <paramref name="bytes"/>, with its vertex parts when the file has them; false for anything damaged.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out SurfaceData data, out BodyPart[]? parts)
    {
        data = null!;
        parts = null;
        // The smallest body is 16 bytes: magic, vertex count, submesh count and parts flag. The
        // length test must come first, because slicing off the hash would throw on a shorter
        // input.
        if (bytes.Length < HashLength + 16 || !SHA256.HashData(bytes[..^HashLength]).AsSpan().SequenceEqual(bytes[^HashLength..]))
        {
            return false;
        }

        var reader = new Reader(bytes[..^HashLength]);
        if (reader.UInt() != Magic || reader.Int() is not (>= 0 and var vertices) || reader.Int() is not (>= 0 and <= 64 and var submeshCount))
        {
            return false;
        }

        var lengths = new int[submeshCount];
        for (var s = 0; s < submeshCount; s++)
        {
            lengths[s] = reader.Int();
        }

        var hasParts = reader.Int();
        // The size is worked out in long so that large counts cannot wrap, and compared before the
        // arrays are allocated, so a wrong count cannot ask for more than the file holds. For 100
        // vertices and one submesh of 300 indices it is 6400 + 1200 = 7600 bytes, or 8000 with
        // parts.
        long expected = ((long)vertices * (FloatsPerVertex + IntsPerVertex) * 4) + (lengths.Sum(static l => (long)l) * 4) + (hasParts == 1 ? vertices * 4L : 0);
        if (hasParts is not (0 or 1) || lengths.Any(static l => l < 0 || l % 3 != 0) || reader.Remaining != expected)
        {
            return false;
        }

        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var weights = new BoneWeight[vertices];
        for (var i = 0; i < vertices; i++)
        {
            positions[i] = new Vector3(reader.Float(), reader.Float(), reader.Float());
            normals[i] = new Vector3(reader.Float(), reader.Float(), reader.Float());
            uvs[i] = new Vector2(reader.Float(), reader.Float());
            // The four weights precede the four bone indices in the file, so they are read into
            // locals first; the constructor below takes them in pairs, and its arguments are
            // evaluated left to right.
            var (w0, w1, w2, w3) = (reader.Float(), reader.Float(), reader.Float(), reader.Float());
            weights[i] = new BoneWeight(reader.Int(), w0, reader.Int(), w1, reader.Int(), w2, reader.Int(), w3);
        }

        var submeshes = new int[submeshCount][];
        for (var s = 0; s < submeshCount; s++)
        {
            submeshes[s] = new int[lengths[s]];
            for (var k = 0; k < lengths[s]; k++)
            {
                // An index must name an existing vertex, so with 100 vertices 99 passes and 100 or
                // -1 refuses the file.
                if (reader.Int() is not (>= 0 and var index) || index >= vertices)
                {
                    return false;
                }

                submeshes[s][k] = index;
            }
        }

        if (hasParts == 1)
        {
            parts = new BodyPart[vertices];
            for (var i = 0; i < vertices; i++)
            {
                var part = reader.Int();
                if (!Enum.IsDefined((BodyPart)part))
                {
                    return false;
                }

                parts[i] = (BodyPart)part;
            }
        }

        data = new SurfaceData(positions, normals, uvs, weights, submeshes);
        return true;
    }

    private sealed class Writer
    {
        private readonly List<byte> _bytes = [];

        public void UInt(uint value)
        {
            Span<byte> span = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(span, value);
            _bytes.AddRange(span);
        }

        public void Int(int value) => UInt(unchecked((uint)value));

        public void Floats(params ReadOnlySpan<float> values)
        {
            foreach (var value in values)
            {
                // Storing the raw bits brings each float back exactly, with no rounding.
                UInt(BitConverter.SingleToUInt32Bits(value));
            }
        }

        public byte[] Finish()
        {
            // This span views the list's own storage, so nothing may be appended while it is in
            // use.
            var body = CollectionsMarshal.AsSpan(_bytes);
            var result = new byte[body.Length + HashLength];
            body.CopyTo(result);
            SHA256.HashData(body, result.AsSpan(body.Length));
            return result;
        }
    }

    /// <summary>
    /// Reading advances _at inside the struct, so keep it in one mutable local; a copy would
    /// advance separately.
    /// </summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _at;

        public readonly long Remaining => _bytes.Length - _at;

        public uint UInt()
        {
            // A read past the end gives 0 and moves to the end instead of throwing, which lets the
            // header loop finish before the lengths are judged.
            if (_at + 4 > _bytes.Length)
            {
                _at = _bytes.Length;
                return 0;
            }

            var value = BinaryPrimitives.ReadUInt32LittleEndian(_bytes[_at..]);
            _at += 4;
            return value;
        }

        public int Int() => unchecked((int)UInt());

        public float Float() => BitConverter.UInt32BitsToSingle(UInt());
    }
}
