// Fails (exit 1) when a screenshot is missing, unreadable, or blank: a picture of one flat colour, or nearly so.
// Usage: dotnet run .ci/ScreenshotCheck.cs -- shot.png
#:project ../tests/Spinjab.Visual/Spinjab.Visual.csproj
using Spinjab.Visual;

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

RgbPicture picture;
try
{
    picture = Png.Read(path);
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"screenshot check: {e.Message}");
    return 1;
}
var colours = new HashSet<int>();
long varied = 0;
var bytes = picture.Pixels;
// Pixels are three bytes each, packed here into one integer. The first pixel, the top of the
// array, is the reference that the others are compared with.
var first = bytes[0] << 16 | bytes[1] << 8 | bytes[2];
for (var i = 0; i < bytes.Length; i += 3)
{
    var p = bytes[i] << 16 | bytes[i + 1] << 8 | bytes[i + 2];
    // The set stops growing at 100,000 entries, which bounds its memory; the printed count is
    // therefore capped, while the test below needs only 16.
    if (colours.Count < 100_000)
        colours.Add(p);
    if (p != first)
        varied++;
}
var share = varied / (double)(picture.Width * picture.Height);
Console.WriteLine($"screenshot check: {path}: {picture.Width}x{picture.Height}, {colours.Count} colours, {share:P1} differs from the corner");
// Either sign alone is enough. A 1000x500 picture needs at least 25,000 pixels unlike the first,
// and 16 colours as well.
if (colours.Count < 16 || share < 0.05)
{
    Console.Error.WriteLine("screenshot check: the picture is blank");
    return 1;
}
return 0;
