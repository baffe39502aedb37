/*
 * Decodes a PNG file into rows of RGBA bytes, top row first, so that tests can compare pixels.
 * Read checks the signature, walks the chunks, joins the compressed data and inflates it; Unfilter
 * then rebuilds the real bytes, calling Paeth for filter 4. RGB input gets an alpha of 255, so
 * Pixel and DistinctColours can rely on four bytes per pixel. Unsupported formats and short pixel
 * data throw InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace NetCafe.Tests.Desktop;

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Only the array's bounds are checked: x equal to Width gives the first pixel of the next
        // row, so callers keep x below Width.
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        // Packs the four bytes into one number, so colours that differ only in alpha count
        // separately.
        for (int i = 0; i < _rgba.Length; i += 4)
            seen.Add(BinaryPrimitives.ReadUInt32BigEndian(_rgba.AsSpan(i, 4)));
        return seen.Count;
    }

    public static PngImage Read(string file)
    {
        byte[] data = File.ReadAllBytes(file);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"{file} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            ReadOnlySpan<byte> body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte depth = body[8], colourType = body[9], interlace = body[12];
                channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"{file}: only 8-bit RGB/RGBA without interlacing is read here (depth {depth}, colour type {colourType})");
            }
            else if (type == "IDAT")
            {
                // The chunks are pieces of one zlib stream, which can be cut anywhere, so they are
                // joined before inflating.
                idat.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Length, type and checksum take 4 bytes each around the body; the checksum is not
            // verified. A 13-byte IHDR at 8 puts the next chunk at 33.
            pos += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row starts with one filter byte: 10 RGB pixels take 31 bytes.
        if (raw.Length < (stride + 1) * height)
            throw new InvalidDataException("PNG image data is shorter than its size says");
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            ReadOnlySpan<byte> src = raw.AsSpan(y * (stride + 1) + 1, stride);
            Span<byte> row = rows.AsSpan(y * stride, stride);
            // The first row has nothing above it, so its predictors see zeros.
            ReadOnlySpan<byte> up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are whole pixels away, so red is predicted from red. They come from
                // rebuilt bytes, which is why rows run downwards and bytes left to right.
                int a = i >= channels ? row[i - channels] : 0;
                int b = up[i];
                int c = i >= channels ? up[i - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the low 8 bits, as PNG's modulo-256 filters need: 200 + 100 gives
                // 44.
                row[i] = (byte)(src[i] + predictor);
            }
        }
        if (channels == 4)
            return rows;
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * 3];
            rgba[p * 4 + 1] = rows[p * 3 + 1];
            rgba[p * 4 + 2] = rows[p * 3 + 2];
            rgba[p * 4 + 3] = 255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
