using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>
/// A software renderer builds its drawing code for each mix of blending, filtering and texture the first time a draw
/// meets it, some tens of milliseconds each on a first start (the driver keeps them on disk for later starts). Meeting
/// them all before the first frame would hold the window blank for a quarter of a second; meeting them as the pictures
/// first come would stall the frame that brings them. So a window that follows the clock meets them one to a frame from
/// its first frames on, while the pictures still show as veils (<see cref="Done"/> tells when they may show), and takes
/// more in a frame only while the driver hands them over built. A run that waits for its frames meets them all before its
/// first, so that its first frames draw every picture. The draws land on one pixel at the top left of the back buffer,
/// which the frame then paints over.
/// </summary>
internal sealed unsafe class DrawingWarmUp : IDisposable
{
    // Not a power of two on a side, as nearly every picture is: the driver builds other code for those.
    private const int Side = 3;

    // A mix the driver already built costs well under a millisecond to meet; one it builds costs tens.
    private const double BuiltMixMs = 4;

    private static readonly Raylib_cs.Color Unseen = new(0, 0, 0, 0);

    private readonly Texture2D plain = Texture(mipmapped: false);
    private readonly Texture2D mipmapped = Texture(mipmapped: true);
    private readonly Action[] mixes;
    private int next;

    public DrawingWarmUp(GameFont font)
    {
        mixes =
        [
            // What the first frames draw: boxes and bars through the shapes' texture, and text.
            () => Draw(plain, TextureFilter.Bilinear),
            () => font.Draw("S", Vector2.Zero, 1f, Unseen),
            // The pictures as they are drawn: texel for pixel, filtered, and (those with mipmaps) filtered between them.
            () => Draw(plain, TextureFilter.Point),
            () => Draw(mipmapped, TextureFilter.Point),
            () => Draw(mipmapped, TextureFilter.Bilinear),
            () => Draw(mipmapped, TextureFilter.Trilinear),
            // The view's opaque cover, drawn without blending (RaylibRenderer), filtered or texel for pixel.
            () => Opaque(TextureFilter.Point),
            () => Opaque(TextureFilter.Bilinear),
        ];
    }

    /// <summary>Whether every mix has been met, so that no draw builds drawing code any more.</summary>
    public bool Done => next == mixes.Length;

    /// <summary>Meets the next mix, and those after it while they come built; called at the start of a frame, in the
    /// premultiplied blending the frame draws with.</summary>
    public void MeetSome()
    {
        var start = Stopwatch.GetTimestamp();
        while (!Done)
        {
            Meet();
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > BuiltMixMs)
                return;
        }
    }

    /// <summary>Meets every mix now.</summary>
    public void MeetAll()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        while (!Done)
            Meet();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(plain);
        Raylib.UnloadTexture(mipmapped);
    }

    private void Meet()
    {
        mixes[next++]();
        // Drawn now, while its filter and blending are the ones asked for.
        Rlgl.DrawRenderBatchActive();
    }

    private void Opaque(TextureFilter filter)
    {
        Rlgl.DisableColorBlend();
        Draw(plain, filter);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Draw(Texture2D texture, TextureFilter filter)
    {
        Raylib.SetTextureFilter(texture, filter);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Side, Side), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, Unseen);
    }

    private static Texture2D Texture(bool mipmapped)
    {
        // A 3×3 level and, with mipmaps, the 1×1 level under it.
        var levels = 1;
        var pixels = mipmapped ? MipmapChain.Build(new byte[Side * Side * 4], Side, Side, 4, out levels) : new byte[Side * Side * 4];
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Side, Height = Side, Mipmaps = mipmapped ? levels : 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
