namespace Engine.Imaging;

/// <summary>Turns unfiltered scanlines of any colour type and bit depth into 8-bit RGBA pixels of the image.
/// 16-bit samples are rounded to 8 bits, low-depth grey is scaled up to the full range, and tRNS (a palette alpha
/// table or one transparent grey or RGB sample value) becomes alpha; types with an alpha channel ignore tRNS.</summary>
internal sealed class PngRowConverter
{
    private readonly PngHeader _header;
    private readonly byte[] _palette;
    private readonly int _paletteCount;
    private readonly int[]? _transparentKey;

    /// <param name="palette">PLTE data (RGB triples), empty for non-palette images.</param>
    /// <param name="transparency">tRNS data, or empty.</param>
    public PngRowConverter(PngHeader header, ReadOnlySpan<byte> palette, ReadOnlySpan<byte> transparency)
    {
        _header = header;
        _paletteCount = palette.Length / 3;
        _palette = new byte[_paletteCount * 4];
        for (var i = 0; i < _paletteCount; i++)
        {
            palette.Slice(i * 3, 3).CopyTo(_palette.AsSpan(i * 4));
            _palette[(i * 4) + 3] = i < transparency.Length ? transparency[i] : (byte)255;
        }

        var keySamples = header.ColorType switch
        {
            PngChunks.ColorGray => 1,
            PngChunks.ColorRgb => 3,
            _ => 0,
        };
        if (keySamples > 0 && transparency.Length >= keySamples * 2)
        {
            _transparentKey = new int[keySamples];
            for (var i = 0; i < keySamples; i++)
            {
                _transparentKey[i] = (transparency[i * 2] << 8) | transparency[(i * 2) + 1];
            }
        }
    }

    /// <summary>Writes <paramref name="pixels"/> pixels of <paramref name="row"/> to image row <paramref name="y"/>,
    /// starting at column <paramref name="x0"/> and stepping <paramref name="dx"/> columns (interlace passes).</summary>
    public void Convert(ReadOnlySpan<byte> row, int pixels, Span<byte> rgba, int y, int x0, int dx)
    {
        var rowStart = y * _header.Width * 4;
        if (_header.ColorType == PngChunks.ColorRgba && _header.BitDepth == 8 && dx == 1)
        {
            row[..(pixels * 4)].CopyTo(rgba[rowStart..]);
            return;
        }

        for (var x = 0; x < pixels; x++)
        {
            var pixel = rgba.Slice(rowStart + ((x0 + (x * dx)) * 4), 4);
            switch (_header.ColorType)
            {
                case PngChunks.ColorGray:
                    {
                        var gray = Sample(row, x, 0);
                        pixel[0] = pixel[1] = pixel[2] = Scale(gray);
                        pixel[3] = _transparentKey != null && gray == _transparentKey[0] ? (byte)0 : (byte)255;
                        break;
                    }

                case PngChunks.ColorRgb:
                    {
                        int r = Sample(row, x, 0), g = Sample(row, x, 1), b = Sample(row, x, 2);
                        pixel[0] = Scale(r);
                        pixel[1] = Scale(g);
                        pixel[2] = Scale(b);
                        var transparent = _transparentKey != null
                            && r == _transparentKey[0] && g == _transparentKey[1] && b == _transparentKey[2];
                        pixel[3] = transparent ? (byte)0 : (byte)255;
                        break;
                    }

                case PngChunks.ColorPalette:
                    {
                        // An index past the palette is an encoder error; it shows as opaque black.
                        var index = Sample(row, x, 0);
                        if (index < _paletteCount)
                        {
                            _palette.AsSpan(index * 4, 4).CopyTo(pixel);
                        }
                        else
                        {
                            pixel[0] = pixel[1] = pixel[2] = 0;
                            pixel[3] = 255;
                        }

                        break;
                    }

                case PngChunks.ColorGrayAlpha:
                    pixel[0] = pixel[1] = pixel[2] = Scale(Sample(row, x, 0));
                    pixel[3] = Scale(Sample(row, x, 1));
                    break;

                default:
                    for (var c = 0; c < 4; c++)
                    {
                        pixel[c] = Scale(Sample(row, x, c));
                    }

                    break;
            }
        }
    }

    private int Sample(ReadOnlySpan<byte> row, int x, int channel)
    {
        var index = (x * _header.Channels) + channel;
        switch (_header.BitDepth)
        {
            case 8:
                return row[index];
            case 16:
                return (row[index * 2] << 8) | row[(index * 2) + 1];
            default:
                var bit = index * _header.BitDepth;
                var shift = 8 - _header.BitDepth - (bit & 7);
                return (row[bit >> 3] >> shift) & ((1 << _header.BitDepth) - 1);
        }
    }

    private byte Scale(int sample) => _header.BitDepth switch
    {
        8 => (byte)sample,
        16 => (byte)((sample + 128) / 257),
        _ => (byte)(sample * 255 / ((1 << _header.BitDepth) - 1)),
    };
}
