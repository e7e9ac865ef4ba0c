using System.Numerics;
using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game's text face: a bold sans TrueType font found on the system, rasterised once at a large size and mipmapped so
/// it stays sharp at any size the view is scaled to; raylib's built-in font when none is found. The rasterising is done
/// on a worker thread while the window opens.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private const int RasterSize = 96;
    private const int GlyphPadding = 4;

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

    /// <summary>Finds the face and rasterises its atlas on a worker thread, which needs no window, so that it is ready by
    /// the time the window is open; <see cref="Load"/> then only uploads it.</summary>
    public static Task<Atlas?> RasteriseAhead(Log log) => Task.Run(() => Rasterise(log));

    /// <summary>Uploads the atlas rasterised ahead into the window; raylib's built-in font when there is none.</summary>
    public static GameFont Load(Task<Atlas?> rasterised)
    {
        if (rasterised.Result is { } atlas)
            return new GameFont(atlas.Upload(), ownsFont: true, spacingPerSize: 0f);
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

    private static Atlas? Rasterise(Log log)
    {
        if (FindFace() is not { } path)
        {
            log.Warning("No bold sans TrueType font found (DejaVu Sans Bold, Liberation Sans Bold, Noto Sans Bold, FreeSans Bold); text uses the built-in font.");
            return null;
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read the font '{path}' ({e.Message}); text uses the built-in font.");
            return null;
        }
        var codepoints = Codepoints();
        var glyphs = RasteriseGlyphs(file, codepoints);
        if (glyphs is null)
        {
            log.Warning($"Could not load the font '{path}'; text uses the built-in font.");
            return null;
        }
        Rectangle* boxes;
        var image = Raylib.GenImageFontAtlas(glyphs, &boxes, codepoints.Length, RasterSize, GlyphPadding, 0);
        return new Atlas(new Font { BaseSize = RasterSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = boxes }, Mipmapped(image));
    }

    /// <summary>The glyphs, rasterised a share of them on each of a few cores, gathered into one array of raylib's own
    /// memory as the font expects. Null when the file is not a font raylib can read.</summary>
    private static GlyphInfo* RasteriseGlyphs(byte[] file, int[] codepoints)
    {
        var shares = Math.Clamp(Environment.ProcessorCount, 1, 4);
        var size = (codepoints.Length + shares - 1) / shares;
        var parts = new nint[shares];
        Parallel.For(0, shares, share =>
        {
            var first = share * size;
            var count = Math.Min(size, codepoints.Length - first);
            fixed (byte* data = file)
            fixed (int* wanted = &codepoints[first])
                parts[share] = (nint)Raylib.LoadFontData(data, file.Length, RasterSize, wanted, count, FontType.Default);
        });
        if (parts.Any(part => part == 0))
        {
            foreach (var part in parts.Where(part => part != 0))
                Raylib.UnloadFontData((GlyphInfo*)part, Math.Min(size, codepoints.Length));
            return null;
        }
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        for (var share = 0; share < shares; share++)
        {
            var count = Math.Min(size, codepoints.Length - share * size);
            new ReadOnlySpan<GlyphInfo>((GlyphInfo*)parts[share], count).CopyTo(new Span<GlyphInfo>(glyphs + share * size, count));
            // The glyph images now belong to the gathered array; only the share's own array goes.
            Raylib.MemFree((void*)parts[share]);
        }
        return glyphs;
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

    /// <summary>Replaces the built-in font's atlas with a premultiplied, mipmapped, smoothly filtered copy.</summary>
    private static Font Prepare(Font source, bool ownsTexture)
    {
        var image = Mipmapped(Raylib.LoadImageFromTexture(source.Texture));
        if (ownsTexture)
            Raylib.UnloadTexture(source.Texture);
        var prepared = source;
        prepared.Texture = image.Upload();
        return prepared;
    }

    /// <summary>The atlas premultiplied, with its mipmaps, in managed memory; the raylib image goes. It stays gray and
    /// alpha, half the bytes of colour, as the glyphs are white: the texture spreads the gray over red, green and blue.</summary>
    private static AtlasImage Mipmapped(Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 2);
        PremultipliedAlpha.ApplyGrayAlpha(pixels);
        var chain = MipmapChain.Build(pixels, image.Width, image.Height, bytesPerPixel: 2, out var levels);
        var atlas = new AtlasImage(chain, image.Width, image.Height, levels);
        Raylib.UnloadImage(image);
        return atlas;
    }

    public sealed record AtlasImage(byte[] Chain, int Width, int Height, int Levels)
    {
        /// <summary>Uploads the atlas, smoothly filtered between its mipmaps.</summary>
        public Texture2D Upload()
        {
            Texture2D texture;
            fixed (byte* data = Chain)
                texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha });
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>A face rasterised into a premultiplied atlas, not yet uploaded.</summary>
    public sealed record Atlas(Font Font, AtlasImage Image)
    {
        public Font Upload() => Font with { Texture = Image.Upload() };
    }
}
