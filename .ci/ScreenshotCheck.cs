// Fails (exit 1) when a screenshot is missing, unreadable, or blank: a picture of one flat colour, or nearly so.
// Usage: dotnet run .ci/ScreenshotCheck.cs -- shot.png
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ScreenshotCheck <file.png>");
    return 2;
}
var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"screenshot check: {path} is missing");
    return 1;
}

try
{
    var (width, height, pixels) = Png.Decode(File.ReadAllBytes(path));
    var colours = new HashSet<uint>();
    long varied = 0;
    // The top left pixel is what the others are compared with. A picture of height 0 has no
    // pixels, so this index throws and the catch below reports the file as unreadable.
    var first = pixels[0];
    foreach (var p in pixels)
    {
        if (colours.Count < 100_000)
            colours.Add(p);
        if (p != first)
            varied++;
    }
    var share = varied / (double)pixels.Length;
    Console.WriteLine($"screenshot check: {path}: {width}x{height}, {colours.Count} colours, {share:P1} differs from the corner");
    // Two colours in equal halves fail the first test although half the pixels differ. A flat
    // 540x960 picture with a small detailed icon can pass the first but fails the second unless at
    // least 25,920 of its 518,400 pixels differ from the corner.
    if (colours.Count < 16 || share < 0.05)
    {
        Console.Error.WriteLine("screenshot check: the picture is blank");
        return 1;
    }
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException)
{
    Console.Error.WriteLine($"screenshot check: {path} is not a readable PNG: {e.Message}");
    return 1;
}

/// <summary>Just enough PNG reading for 8-bit RGB and RGBA pictures without interlacing, as screenshots are written.</summary>
static class Png
{
    public static (int Width, int Height, uint[] Pixels) Decode(byte[] file)
    {
        if (file.Length < 8 || file[1] != 'P' || file[2] != 'N' || file[3] != 'G')
            throw new InvalidDataException("no PNG signature");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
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
                // The pixel data is one zlib stream that may be cut across several IDAT chunks, so
                // the parts are joined in file order before inflating.
                compressed.Write(data);
            }
            // Steps over the length, type and checksum, 4 bytes each, and the data: IHDR at 8 with
            // 13 bytes of data leads to 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
            z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each stored row has a filter byte before its pixels: with width 10 and 3 channels,
            // row 2 starts at 2 * 31 = 62.
            var offset = y * (stride + 1);
            var filter = raw[offset];
            for (var x = 0; x < stride; x++)
            {
                // These are the same channel of the pixels to the left, above and above left,
                // already unfiltered; outside the picture they count as 0.
                int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                var value = raw[offset + 1 + x];
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 gives
                // 44.
                row[x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var i = x * channels;
                // Alpha is dropped, so pixels that differ in transparency alone count as one
                // colour.
                pixels[y * width + x] = (uint)(row[i] << 16 | row[i + 1] << 8 | row[i + 2]);
            }
            (previous, row) = (row, previous);
        }
        return (width, height, pixels);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18 and the distances are 8, 2 and 6, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
