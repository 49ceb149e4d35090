/*
 * Checks the version text and the icon files the app produces. Two tests run a command through
 * DesktopApp.Run and examine what it printed or wrote. The other takes the ICO bytes from
 * IconFiles.Ico and reads the directory field by field, so the layout is checked independently of
 * the code that wrote it. The pictures inside are decoded with PngCodec.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Engine.Imaging;
using LacePress.Desktop;
using LacePress.Desktop.Identity;

namespace Desktop.Tests;

public sealed class IdentityTests
{
    [Fact]
    public void Version_prints_the_plain_version_number_and_exits_0()
    {
        var output = new StringWriter();
        var code = DesktopApp.Run(["--version"], output, TextWriter.Null);

        Assert.Equal(0, code);
        var printed = output.ToString().Trim();
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+$"), printed); // no source revision glued on
        Assert.Equal(AppVersion.Text, printed);
    }

    [Fact]
    public void The_ico_holds_one_png_per_size_at_the_offsets_its_directory_gives()
    {
        int[] sizes = [16, 48, 256];
        var ico = IconFiles.Ico(sizes);

        // An ICO file opens with three little-endian 16-bit values: a reserved 0, the type (1 for
        // icons) and the number of images.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The first image starts right after the 6-byte header and the 16-byte entries: 6 + 16 * 3
        // = 54 for three sizes.
        var end = 6 + (16 * sizes.Length);
        for (var i = 0; i < sizes.Length; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            Assert.Equal(sizes[i] % 256, entry[0]); // 256 is written as 0
            Assert.Equal(sizes[i] % 256, entry[1]);
            // Within an entry, bits per pixel are at byte 6, the image's length at 8 and its
            // offset from the file's start at 12.
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset); // images follow each other without gaps or overlaps
            Assert.True(PngCodec.TryDecode(ico.AsSpan(offset, length), out var image, out var error), error);
            Assert.Equal((sizes[i], sizes[i]), (image.Width, image.Height));
            end = offset + length;
        }

        // No bytes may follow the last image.
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void Write_icon_writes_a_256_png_with_a_clear_background_and_a_solid_logo_and_the_ico()
    {
        // Only a unique name is made here, not the folder, so the command has to create it.
        var dir = Path.Combine(Path.GetTempPath(), "lacepress-icon-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, DesktopApp.Run(["--write-icon", dir], TextWriter.Null, TextWriter.Null));

            Assert.True(PngCodec.TryDecode(File.ReadAllBytes(Path.Combine(dir, IconFiles.PngName)), out var png, out var error), error);
            Assert.Equal((256, 256), (png.Width, png.Height));
            Assert.Equal(0, Alpha(png, 2, 2)); // corner outside the disc
            Assert.Equal(255, Alpha(png, 128, 128)); // the heart
            var ico = File.ReadAllBytes(Path.Combine(dir, IconFiles.IcoName));
            Assert.Equal(IconFiles.IcoSizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        }
        finally
        {
            // The folder is missing if the command failed early, and deleting it then would throw
            // and hide the real failure.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each, with alpha last: (2, 2) in a 256-wide image
    /// is byte (2 * 256 + 2) * 4 + 3 = 2059.
    /// </summary>
    private static byte Alpha(PngImage image, int x, int y) => image.Rgba[(((y * image.Width) + x) * 4) + 3];
}
