namespace Spinjab.Desktop.Window;

/// <summary>How a picture is uploaded: at half its size (for a picture drawn at half its size or less, which it then
/// shows as filtering the full one down would, in a quarter of the memory), and with mipmaps (for one drawn at less than
/// half the size of its texture).</summary>
internal readonly record struct TextureForm(bool Halved, bool Mipmapped)
{
    /// <summary>Drawn smaller than this, as a fraction of its texture's size, a picture is filtered between mipmaps.</summary>
    public const float MinifiedBelow = 0.5f;

    // Pictures are painted at twice the view's pixels, so a window of the view's own size draws them at exactly half.
    private const float HalvedAtMost = 0.5f + 1f / 256f;

    /// <summary>Uploaded before its screen is shown, a picture may yet be drawn at any size: whole, with mipmaps.</summary>
    public static TextureForm Ahead => new(Halved: false, Mipmapped: true);

    public float Scale => Halved ? 0.5f : 1f;

    /// <summary>The form for a picture drawn at <paramref name="drawnScale"/> of its size on the framebuffer.</summary>
    public static TextureForm For(float drawnScale)
    {
        var halved = drawnScale <= HalvedAtMost;
        return new TextureForm(halved, drawnScale / (halved ? 0.5f : 1f) < MinifiedBelow);
    }

    /// <summary>The least form that serves every size this one serves and <paramref name="drawnScale"/> too. A picture
    /// drawn at two sizes at once (the knife waiting whole, the same knife small in the target) would otherwise trade one
    /// texture for the other at each draw, making and uploading it again and again.</summary>
    public TextureForm Widened(float drawnScale)
    {
        var halved = Halved && drawnScale <= HalvedAtMost;
        // Made whole from halved, the smallest sizes the halved one drew plainly fall under half of the whole texture.
        var mipmapped = Mipmapped || drawnScale / (halved ? 0.5f : 1f) < MinifiedBelow || (Halved && !halved);
        return new TextureForm(halved, mipmapped);
    }

    /// <summary>Whether a texture of this form draws a picture at <paramref name="drawnScale"/> as well as the form made
    /// for that size would.</summary>
    public bool Serves(float drawnScale) => (!Halved || drawnScale <= HalvedAtMost) && (Mipmapped || drawnScale / Scale >= MinifiedBelow);
}
