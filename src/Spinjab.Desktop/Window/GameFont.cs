using System.Numerics;
using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game's text face: a bold sans TrueType font found on the system, rasterised once at a large size and mipmapped so
/// it stays sharp at any size the view is scaled to; raylib's built-in font when none is found.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private const int RasterSize = 96;

    // Preferred faces first; the first is what CI installs, so screenshots look the same there and on most Linux desktops.
    private static readonly string[] Faces =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf",
        "Arial Bold.ttf", "arialbd.ttf", "segoeuib.ttf", "Verdana Bold.ttf", "verdanab.ttf",
    ];

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly float spacingPerSize;
    private readonly Utf8Text utf8 = new();

    private GameFont(Font font, bool ownsFont, float spacingPerSize)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        this.spacingPerSize = spacingPerSize;
    }

    public static GameFont Load(Log log)
    {
        var path = FindFace();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var loaded = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            if (loaded.GlyphCount > 0 && loaded.Texture.Id != 0 && loaded.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                return new GameFont(Prepare(loaded, ownsTexture: true), ownsFont: true, spacingPerSize: 0f);
            log.Warning($"Could not load the font '{path}'; text uses the built-in font.");
        }
        else
        {
            log.Warning("No bold sans TrueType font found (DejaVu Sans Bold, Liberation Sans Bold, Noto Sans Bold, FreeSans Bold); text uses the built-in font.");
        }
        // The built-in font is 10 pixels high with one pixel between letters.
        return new GameFont(Prepare(Raylib.GetFontDefault(), ownsTexture: false), ownsFont: false, spacingPerSize: 0.1f);
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, utf8.Of(text), size, size * spacingPerSize);

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color tint) =>
        Raylib.DrawTextEx(font, utf8.Of(text), topLeft, size, size * spacingPerSize, tint);

    public void Dispose()
    {
        if (ownsFont)
            Raylib.UnloadFont(font);
        else
            Raylib.UnloadTexture(font.Texture);
    }

    private static string? FindFace()
    {
        var search = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        string? best = null;
        var bestRank = Faces.Length;
        foreach (var root in FontFolders())
        {
            if (!Directory.Exists(root))
                continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(root, "*.ttf", search))
                {
                    var name = Path.GetFileName(file);
                    var rank = Array.FindIndex(Faces, face => face.Equals(name, StringComparison.OrdinalIgnoreCase));
                    if (rank >= 0 && rank < bestRank)
                        (best, bestRank) = (file, rank);
                }
            }
            catch (IOException)
            {
                // A folder that vanishes while it is read just holds no fonts for us.
            }
        }
        return best;
    }

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
        }
        else
        {
            yield return "/usr/share/fonts";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>Printable ASCII and Latin-1, and the punctuation a game's texts use.</summary>
    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
            codepoints.Add(c);
        for (var c = 160; c <= 255; c++)
            codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605]);
        return [.. codepoints];
    }

    /// <summary>Replaces the font's atlas with a premultiplied, mipmapped, smoothly filtered copy.</summary>
    private static Font Prepare(Font source, bool ownsTexture)
    {
        var image = Raylib.LoadImageFromTexture(source.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        PremultipliedAlpha.Apply(new Span<byte>(image.Data, image.Width * image.Height * 4));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (ownsTexture)
            Raylib.UnloadTexture(source.Texture);
        var prepared = source;
        prepared.Texture = texture;
        return prepared;
    }
}
