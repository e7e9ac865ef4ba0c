namespace Spinjab.Visual;

/// <summary>A colour of the contact sheet.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public void WriteTo(byte[] pixels, int at)
    {
        pixels[at] = R;
        pixels[at + 1] = G;
        pixels[at + 2] = B;
    }
}
