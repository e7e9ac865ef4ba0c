using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>A picture's uploaded texture, in the form it was uploaded in, with the filter it is drawn with.</summary>
internal sealed class PictureTexture(Texture2D texture, int version, TextureForm form)
{
    private TextureFilter filter = TextureFilter.Bilinear;

    public Texture2D Texture { get; } = texture;
    public int Version { get; } = version;
    public TextureForm Form { get; } = form;

    /// <summary>Texels of the texture to a pixel of the picture.</summary>
    public float Scale => Form.Scale;

    /// <summary>Filters between the mipmaps while the picture is drawn small, which keeps it from shimmering, and
    /// between the nearest pixels otherwise: a software renderer pays for mipmap filtering on every pixel, even where
    /// it would pick the full-size picture anyway. A picture drawn texel for pixel takes its nearest texel, which is
    /// what filtering gives there, for less work.</summary>
    public void FilterFor(bool minified, bool texelForPixel)
    {
        var wanted = texelForPixel ? TextureFilter.Point : Form.Mipmapped && minified ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        if (wanted == filter)
            return;
        // Draws of this texture waiting in the batch keep the filter they were made with.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(Texture, wanted);
        filter = wanted;
    }
}
