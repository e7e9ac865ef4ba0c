using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The texture boxes, bars and outlines are drawn through: white all over, sized and sampled as most pictures are (not a
/// power of two on a side, filtered between pixels, clamped at its edges). A software renderer builds its drawing code for
/// every mix of blending and sampling it meets, the first time it meets it, and raylib's own 1×1 texture for shapes is a
/// mix of its own; drawn through this one, the shapes share the pictures' code, and a first start builds one mix fewer.
/// </summary>
internal sealed unsafe class ShapesTexture : IDisposable
{
    private const int Side = 3;

    private readonly Texture2D texture;

    public ShapesTexture()
    {
        var white = new byte[Side * Side * 4];
        Array.Fill(white, (byte)255);
        fixed (byte* data = white)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetShapesTexture(texture, new Rectangle(0, 0, Side, Side));
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
