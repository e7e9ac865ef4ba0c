using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// Colours of the catalogue art beyond the core <see cref="Palette"/>: the paint and metal of the targets, the boss
/// bodies and the moods of the backgrounds. They are picked to sit with the core palette: saturated but never neon,
/// shadows tinted rather than black.
/// </summary>
public static class CataloguePalette
{
    // Worn paint on the targets: red and cream on the warm wood, white and gold on the blue.
    public static Color TargetRed { get; } = Color.FromHex(0xD9443C);
    public static Color TargetCream { get; } = Color.FromHex(0xFFF0D2);
    public static Color TargetWhite { get; } = Color.FromHex(0xF4F9FF);
    public static Color TargetGold { get; } = Color.FromHex(0xFFCF45);

    // Hoops, straps and nails.
    public static Color IronLight { get; } = Color.FromHex(0x9AA3B5);
    public static Color Iron { get; } = Color.FromHex(0x5B6375);
    public static Color IronDark { get; } = Color.FromHex(0x2A2F3D);
    public static Color BrassLight { get; } = Color.FromHex(0xFFE7A0);
    public static Color Brass { get; } = Color.FromHex(0xD6A23E);
    public static Color BrassDark { get; } = Color.FromHex(0x7A5218);
}
