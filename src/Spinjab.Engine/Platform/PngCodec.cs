/*
 * Converts between a ScreenImage and PNG bytes, wholly in memory; ScreenshotWriter does the file
 * work around Encode. Encode filters and compresses the rows, then wraps header, pixels and end
 * mark in chunks, each closed by a CRC. Decode walks the chunks, collects the compressed pixel
 * data, inflates it to the size the header implies and undoes the row filters. Calls share only
 * the CRC table, which nothing changes once it is built.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Spinjab.Engine.Platform;

/// <summary>
/// Writes and reads the PNG files the game makes itself: 8-bit RGBA, not interlaced. Rows are filtered with "Up", which
/// suits screenshots (large flat areas) well and is quick. Reading also accepts 8-bit RGB and every filter type, so a
/// file saved by another program in those forms reads too; anything else is refused.
/// </summary>
public static class PngCodec
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(ScreenImage image)
    {
        // The capacity is only a first guess, about a quarter of the raw pixel bytes; the stream
        // grows if the picture compresses less well.
        using var output = new MemoryStream(image.Width * image.Height + 1024);
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(image));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>The image in a PNG file's bytes, or null when they are not a PNG this codec reads.</summary>
    public static ScreenImage? Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
            return null;
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The 12 bytes are a chunk's fixed cost: 4 for the length, 4 for the type and 4 for the
        // CRC after the data. An empty chunk is therefore exactly 12 bytes long.
        for (var at = Signature.Length; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            if (length < 0 || at + 12 + length > file.Length)
                return null;
            var type = file.Slice(at + 4, 4);
            var data = file.Slice(at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                // The pixel limit also keeps the int sizes further down in range: 64,000,000 RGBA
                // pixels need 256,000,000 bytes plus one filter byte per row, well below
                // int.MaxValue. The product is taken as long so that it can't wrap before the
                // comparison.
                if (data[8] != 8 || channels == 0 || data[12] != 0 || width <= 0 || height <= 0 || (long)width * height > 64_000_000)
                    return null;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // in file order before inflating.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }
        // Still zero when no IHDR chunk was met, so there is no size to decode with.
        if (channels == 0)
            return null;
        try
        {
            return Unfilter(Inflate(compressed, (width * channels + 1) * height), width, height, channels);
        }
        catch (InvalidDataException)
        {
            // Reached for corrupt zlib data and for the unknown filter type that Unfilter throws
            // on.
            return null;
        }
    }

    private static byte[] Compress(ScreenImage image)
    {
        var stride = image.Width * 4;
        var rows = image.Rgba;
        var line = new byte[stride + 1];
        using var output = new MemoryStream(rows.Length / 4);
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var row = rows.AsSpan(y * stride, stride);
                line[0] = 2; // Up
                if (y == 0)
                {
                    // The row above the first counts as zeros, so its Up differences are the bytes
                    // themselves.
                    row.CopyTo(line.AsSpan(1));
                }
                else
                {
                    var above = rows.AsSpan((y - 1) * stride, stride);
                    // Differences wrap modulo 256: 5 below 10 is stored as 251, and reading adds
                    // 251 + 10 = 261, which wraps back to 5.
                    for (var x = 0; x < stride; x++)
                        line[x + 1] = (byte)(row[x] - above[x]);
                }
                zlib.Write(line);
            }
        }
        // Taken only after the zlib stream is disposed, since disposing it writes out the last
        // compressed data.
        return output.ToArray();
    }

    private static byte[] Inflate(MemoryStream compressed, int expected)
    {
        // Writing left the position at the end, so it must be rewound before reading.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[expected];
        zlib.ReadExactly(raw);
        return raw;
    }

    private static ScreenImage Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the first row's filters must see above it.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var line = raw.AsSpan(y * (stride + 1), stride + 1);
            var filter = line[0];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are whole pixels away, so each byte is predicted from the same
                // channel; left of the first pixel counts as 0.
                int left = x >= channels ? current[x - channels] : 0;
                int up = previous[x];
                int corner = x >= channels ? previous[x - channels] : 0;
                current[x] = (byte)(line[x + 1] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    0 => 0,
                    _ => throw new InvalidDataException("unknown row filter"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var to = (y * width + x) * 4;
                var from = x * channels;
                rgba[to] = current[from];
                rgba[to + 1] = current[from + 1];
                rgba[to + 2] = current[from + 2];
                rgba[to + 3] = channels == 4 ? current[from + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new ScreenImage(width, height, rgba);
    }

    private static int Paeth(int left, int up, int corner)
    {
        // Picks the neighbour nearest to left + up - corner. With 10, 20 and 15 the estimate is
        // 15, so corner wins. Ties go to left, then up; the PNG format fixes that order, and
        // changing it would garble rows.
        var estimate = left + up - corner;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toCorner = Math.Abs(estimate - corner);
        if (toLeft <= toUp && toLeft <= toCorner)
            return left;
        return toUp <= toCorner ? up : corner;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        output.Write(type);
        output.Write(data);
        // The CRC covers type and data but not the length. It starts with all bits set, runs on
        // from one span to the next, and is inverted only at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, type), data));
        output.Write(number);
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Runs one byte value through eight shift steps, so Crc can handle a byte per lookup.
            // For 128, seven plain shifts give 1 and the eighth gives 0xEDB88320.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
