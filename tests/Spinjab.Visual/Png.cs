using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Spinjab.Visual;

/// <summary>
/// Just enough PNG for screenshots and the pictures made from them: reads 8-bit RGB and RGBA without interlacing (what the
/// window's screenshots are; alpha is dropped, as a screenshot's is opaque), and writes 8-bit RGB, choosing each row's
/// filter by the smallest sum of its bytes, which keeps the references small.
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <exception cref="InvalidDataException">The file is not a PNG this reads.</exception>
    public static RgbPicture Read(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{path} is not a readable PNG: {e.Message}", e);
        }
    }

    public static void Write(string path, RgbPicture picture) => File.WriteAllBytes(path, Encode(picture));

    public static RgbPicture Decode(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("no PNG signature");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not RGB or RGBA") };
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException("only 8-bit pictures without interlacing are read");
            }
            else if (type == "IDAT")
            {
                compressed.Write(data);
            }
            at += 12 + length;
        }
        if (channels == 0)
            throw new InvalidDataException("no header");
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
            z.CopyTo(inflated);
        return Unfilter(inflated.GetBuffer().AsSpan(0, (int)inflated.Length), width, height, channels);
    }

    public static byte[] Encode(RgbPicture picture)
    {
        var stride = picture.Width * 3;
        var raw = new byte[(stride + 1) * picture.Height];
        var candidate = new byte[stride];
        for (var y = 0; y < picture.Height; y++)
        {
            var row = picture.Pixels.AsSpan(y * stride, stride);
            var above = y > 0 ? picture.Pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var best = long.MaxValue;
            for (byte filter = 0; filter <= 4; filter++)
            {
                Filter(filter, row, above, candidate);
                var cost = 0L;
                foreach (var b in candidate)
                    cost += (sbyte)b < 0 ? -(sbyte)b : b;
                if (cost >= best)
                    continue;
                best = cost;
                raw[y * (stride + 1)] = filter;
                candidate.CopyTo(raw, y * (stride + 1) + 1);
            }
        }
        using var deflated = new MemoryStream();
        using (var z = new ZLibStream(deflated, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8;
        header[9] = 2;
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", deflated.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static RgbPicture Unfilter(ReadOnlySpan<byte> raw, int width, int height, int channels)
    {
        var stride = width * channels;
        if (raw.Length < (stride + 1) * height)
            throw new InvalidDataException("the picture's data is cut short");
        var previous = new byte[stride];
        var row = new byte[stride];
        var picture = new RgbPicture(width, height);
        for (var y = 0; y < height; y++)
        {
            var line = raw.Slice(y * (stride + 1), stride + 1);
            for (var x = 0; x < stride; x++)
            {
                int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                row[x] = (byte)(line[0] switch
                {
                    0 => line[1 + x],
                    1 => line[1 + x] + a,
                    2 => line[1 + x] + b,
                    3 => line[1 + x] + (a + b) / 2,
                    4 => line[1 + x] + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {line[0]}"),
                });
            }
            for (var x = 0; x < width; x++)
                row.AsSpan(x * channels, 3).CopyTo(picture.Pixels.AsSpan((y * width + x) * 3));
            (previous, row) = (row, previous);
        }
        return picture;
    }

    private static void Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> into)
    {
        for (var x = 0; x < row.Length; x++)
        {
            int a = x >= 3 ? row[x - 3] : 0, b = above[x], c = x >= 3 ? above[x - 3] : 0;
            into[x] = (byte)(filter switch
            {
                0 => row[x],
                1 => row[x] - a,
                2 => row[x] - b,
                3 => row[x] - (a + b) / 2,
                _ => row[x] - Paeth(a, b, c),
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
