using System.Buffers.Binary;
using Engine.Imaging;
using LacePress.Art.Ui;

namespace LacePress.Desktop.Identity;

/// <summary>Writes the icon files the player builds carry: a 256² PNG for Linux and an ICO for Windows.</summary>
internal static class IconFiles
{
    public const string PngName = "lacepress.png";
    public const string IcoName = "lacepress.ico";

    /// <summary>The sizes inside the ICO, smallest first.</summary>
    public static readonly int[] IcoSizes = [16, 32, 48, 256];

    public static byte[] Png(int size) => PngCodec.Encode(size, size, AppIcon.Rgba(size));

    /// <summary>An ICO container holding one PNG-compressed entry per size (valid since Windows Vista).</summary>
    public static byte[] Ico(IReadOnlyList<int> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var images = sizes.Select(Png).ToArray();
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        var offset = HeaderBytes + (EntryBytes * images.Length);
        var file = new byte[offset + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type 1: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var size = sizes[i];
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var entry = span[(HeaderBytes + (EntryBytes * i))..];
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 means 256
            entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }

        return file;
    }

    /// <summary>Writes <see cref="PngName"/> (256²) and <see cref="IcoName"/> into <paramref name="directory"/>.</summary>
    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, PngName), Png(256));
        File.WriteAllBytes(Path.Combine(directory, IcoName), Ico(IcoSizes));
    }
}
