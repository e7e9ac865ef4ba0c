using System.Numerics;
using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>
/// A software renderer builds its drawing code for each mix of blending, filtering and texture the first time a draw
/// meets it, tens of milliseconds each on a first start (the driver keeps them on disk for later starts). Met once while
/// the window opens, with a draw of each kind the renderer makes, they are built while the first screen's pictures are
/// still being painted instead of holding up the first frames that show them. The draws land on one pixel of the back
/// buffer, which the first frame paints over.
/// </summary>
internal static unsafe class DrawingWarmUp
{
    // Not a power of two on a side, as nearly every picture is: the driver builds other code for those.
    private const int Side = 3;

    private static readonly Raylib_cs.Color Unseen = new(0, 0, 0, 0);

    public static void Run(GameFont font)
    {
        var plain = Texture(mipmapped: false);
        var mipmapped = Texture(mipmapped: true);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // The pictures as they are drawn: texel for pixel, filtered, and (those with mipmaps) filtered between them.
        foreach (var texture in (Texture2D[])[plain, mipmapped])
        {
            Draw(texture, TextureFilter.Point);
            Draw(texture, TextureFilter.Bilinear);
        }
        Draw(mipmapped, TextureFilter.Trilinear);
        font.Draw("S", Vector2.Zero, 1f, Unseen);
        // The view's opaque cover, drawn without blending (RaylibRenderer), filtered or texel for pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Draw(plain, TextureFilter.Point);
        Draw(plain, TextureFilter.Bilinear);
        Rlgl.EnableColorBlend();
        Raylib.EndBlendMode();
        Raylib.UnloadTexture(plain);
        Raylib.UnloadTexture(mipmapped);
    }

    private static void Draw(Texture2D texture, TextureFilter filter)
    {
        Raylib.SetTextureFilter(texture, filter);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Side, Side), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, Unseen);
        // Drawn now, while its filter is the one asked for.
        Rlgl.DrawRenderBatchActive();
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
