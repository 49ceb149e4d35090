using System.Security.Cryptography;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

/// <summary>
/// The encoder's files, pinned byte for byte: rows filtered in bands on worker threads must give the files a
/// row-by-row encoder wrote (the hashes are those of that encoder's output for the same pictures, with this
/// runtime's deflate).
/// </summary>
public sealed class PngEncoderOutputTests
{
    [Theory]
    [InlineData("noise", 1024, 300, true, "34F7BAD5AA84BC39186D6A721532C3ED6B9730190D4A8B4B76AFE08591F54C9B")]
    [InlineData("gradient", 1024, 1024, true, "5509ADEFF7F42FEFC2CD89A9194F92E745A8B8D84337C07B8FDD7235C13D24C5")]
    [InlineData("blocks", 777, 513, false, "C65DDBE3E33595C95D16BEAB23F6125E51A7B03F4118DFF017DF2FECDDF937E8")]
    [InlineData("noise", 40, 30, true, "B196121B030A45881AE63E815F43ED640FC84E8B1ED678666664D799E86A0CF9")]
    [InlineData("gradient", 1, 700, false, "4CBA7B0B85FC2D5C3B92C2034BA0EC953E1FC957FD7A7F52E852113BAABB576F")]
    public void Files_stay_as_the_row_by_row_encoder_wrote_them(string kind, int width, int height, bool alpha, string sha256)
    {
        var png = PngCodec.Encode(width, height, Picture(kind, width, height), alpha);

        Assert.Equal(sha256, Convert.ToHexString(SHA256.HashData(png)));
        Assert.True(PngCodec.TryDecode(png, out var image, out var error), error);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    // Seeded pictures of the kinds the game writes: noisy, smooth, and flat blocks (rows whose filters tie).
    private static byte[] Picture(string kind, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var random = new Random(17);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                switch (kind)
                {
                    case "noise":
                        random.NextBytes(rgba.AsSpan(i, 4));
                        break;
                    case "gradient":
                        (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 255 / Math.Max(1, width - 1)), (byte)(y * 255 / Math.Max(1, height - 1)), (byte)((x + y) / 3), (byte)(255 - (y % 256)));
                        break;
                    default:
                        var block = ((x / 37) + (y / 23)) % 5;
                        (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(block * 50), (byte)(200 - (block * 30)), (byte)(block * 7), 255);
                        break;
                }
            }
        }

        return rgba;
    }
}
