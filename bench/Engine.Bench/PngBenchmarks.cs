using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Imaging;

namespace Engine.Bench;

/// <summary>The photo files: decoding a 256 × 256 preview (a feed tile) and encoding a 1024 × 1024 level photo.</summary>
public class PngBenchmarks
{
    private byte[] _preview = [];
    private byte[] _photoPixels = [];
    private readonly Log _log = new();

    [GlobalSetup]
    public void Setup()
    {
        _preview = PngCodec.Encode(256, 256, Pixels(256));
        _photoPixels = Pixels(1024);
    }

    [Benchmark]
    public int DecodePreview() => PngCodec.Decode(_preview, _log, "preview").Width;

    [Benchmark]
    public int EncodePhoto() => PngCodec.Encode(1024, 1024, _photoPixels).Length;

    // A soft gradient with a little noise, like a photo of the studio.
    private static byte[] Pixels(int size)
    {
        var random = new Random(7);
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = ((y * size) + x) * 4;
                rgba[i] = (byte)(200 + (x * 40 / size) + random.Next(6));
                rgba[i + 1] = (byte)(170 + (y * 50 / size) + random.Next(6));
                rgba[i + 2] = (byte)(210 + random.Next(6));
                rgba[i + 3] = 255;
            }
        }

        return rgba;
    }
}
