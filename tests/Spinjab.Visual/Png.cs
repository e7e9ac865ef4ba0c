/*
 * Turns an RgbPicture into PNG bytes and back. Encode filters the rows into one buffer, compresses
 * it whole and wraps it in checksummed chunks; Decode leaves the parsing to PngCodec and copies
 * the colours over. Read and Write add the file access around them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Spinjab.Engine.Platform;

namespace Spinjab.Visual;

/// <summary>
/// Just enough PNG for screenshots and the pictures made from them: reads through the game's own codec, and writes 8-bit
/// RGB, choosing each row's filter by the smallest sum of its bytes, which keeps the references small (the game's codec
/// writes RGBA with one filter, as suits a quick screenshot).
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <exception cref="InvalidDataException">The file is not a PNG this reads.</exception>
    public static RgbPicture Read(string path)
    {
        // Damaged bytes can surface as any of these three exceptions, which become one type with
        // the path in its message; a missing file's own exception passes through.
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

    /// <summary>Reads with the game's own codec, dropping alpha, as a screenshot's is opaque.</summary>
    public static RgbPicture Decode(byte[] file)
    {
        var image = PngCodec.Decode(file) ?? throw new InvalidDataException("not an 8-bit RGB or RGBA PNG without interlacing, or cut short");
        var picture = new RgbPicture(image.Width, image.Height);
        for (var i = 0; i < image.Width * image.Height; i++)
            image.Rgba.AsSpan(i * 4, 3).CopyTo(picture.Pixels.AsSpan(i * 3));
        return picture;
    }

    public static byte[] Encode(RgbPicture picture)
    {
        var stride = picture.Width * 3;
        // Each row is preceded by a byte for its filter number, so row y starts at y * (stride +
        // 1): a 2 by 2 picture has a stride of 6 and takes 14 bytes.
        var raw = new byte[(stride + 1) * picture.Height];
        var candidate = new byte[stride];
        for (var y = 0; y < picture.Height; y++)
        {
            var row = picture.Pixels.AsSpan(y * stride, stride);
            // The format treats the row above the first as zeros.
            var above = y > 0 ? picture.Pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var best = long.MaxValue;
            for (byte filter = 0; filter <= 4; filter++)
            {
                Filter(filter, row, above, candidate);
                var cost = 0L;
                // A byte costs its distance from zero as a signed value: 255 costs 1, 128 costs
                // 128.
                foreach (var b in candidate)
                    cost += (sbyte)b < 0 ? -(sbyte)b : b;
                // On a tie the lower filter number stays. Filter 0 is below the starting maximum,
                // so a row is always stored.
                if (cost >= best)
                    continue;
                best = cost;
                raw[y * (stride + 1)] = filter;
                candidate.CopyTo(raw, y * (stride + 1) + 1);
            }
        }
        using var deflated = new MemoryStream();
        // Disposing the compressor writes out its last data and checksum, so this must end before
        // deflated is read.
        using (var z = new ZLibStream(deflated, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        // Bit depth 8 and colour type 2, which is RGB; the three bytes left at zero mean deflate,
        // the standard filters and no interlacing.
        header[8] = 8;
        header[9] = 2;
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", deflated.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> into)
    {
        for (var x = 0; x < row.Length; x++)
        {
            // Neighbours lie three bytes back, so red is predicted from red; those left of the
            // picture count as zero.
            int a = x >= 3 ? row[x - 3] : 0, b = above[x], c = x >= 3 ? above[x - 3] : 0;
            // The cast keeps the low eight bits: 5 - 10 is stored as 251, and adding 10 modulo 256
            // gives 5 back.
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
        // Ties must go to a, then b, as decoders do the same. With a = 10, b = 20, c = 15, p is 15
        // and c wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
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
            // Each entry is the remainder of one byte value after eight shifts, which lets Crc
            // take a byte at a time.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
