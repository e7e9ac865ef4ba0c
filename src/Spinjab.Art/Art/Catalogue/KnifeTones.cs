/*
 * Holds one shared KnifeTone per material, built once when the class is initialised; the tones are
 * immutable records, so many designs can use the same instance. Steel, Gold and Walnut take their
 * shades from Palette, Walnut's middle one being a halfway blend of the two handle colours, while
 * the others carry their own hex shades. KnifeDesign falls back on those same three, so changing
 * them alters each design that leaves its tones unset. No initialiser reads another tone, so their
 * order here is free.
 */
namespace Spinjab.Content.Art.Catalogue;

/// <summary>The materials the catalogue's knives are made of. Metals have a bright light shade and a deep dark one, so
/// they gleam; woods, bone and grips are softer.</summary>
public static class KnifeTones
{
    // Metals.
    public static KnifeTone Steel { get; } = new(Palette.SteelLight, Palette.Steel, Palette.SteelDark);
    /// <summary>
    /// The three numbers are positional: light, mid, dark. Swapping two still compiles but puts the
    /// shade where the light should fall.
    /// </summary>
    public static KnifeTone DarkSteel { get; } = KnifeTone.FromHex(0xC3CBD8, 0x7C889B, 0x3E4656);
    public static KnifeTone BlackCoat { get; } = KnifeTone.FromHex(0x6B7280, 0x33373F, 0x16181D);
    /// <summary>
    /// Shares its pure white light with Silver but falls to a much deeper shade, 0x6D7C93 against
    /// 0x9AA5B5, and that wider span sets the two apart.
    /// </summary>
    public static KnifeTone Chrome { get; } = KnifeTone.FromHex(0xFFFFFF, 0xDDE6F2, 0x6D7C93);
    public static KnifeTone Gold { get; } = new(Palette.GoldLight, Palette.Gold, Palette.GoldShadow);
    public static KnifeTone RoseGold { get; } = KnifeTone.FromHex(0xFFE1D3, 0xE8A48A, 0x9C5A45);
    public static KnifeTone Bronze { get; } = KnifeTone.FromHex(0xF6CF8E, 0xC28740, 0x6E4215);
    public static KnifeTone Copper { get; } = KnifeTone.FromHex(0xFFC6A0, 0xD9774A, 0x7D3517);
    public static KnifeTone Titanium { get; } = KnifeTone.FromHex(0xC9E4FF, 0x6C8FD6, 0x2E3F86);
    public static KnifeTone Gunmetal { get; } = KnifeTone.FromHex(0x9BA6B8, 0x555E6E, 0x262B35);
    public static KnifeTone Silver { get; } = KnifeTone.FromHex(0xFFFFFF, 0xE3E8EF, 0x9AA5B5);

    // Stones and crystals.
    public static KnifeTone Obsidian { get; } = KnifeTone.FromHex(0x8A7BB0, 0x2E2640, 0x100C18);
    public static KnifeTone Ice { get; } = KnifeTone.FromHex(0xF2FDFF, 0xA6E6FA, 0x3C9CC8);
    public static KnifeTone Amethyst { get; } = KnifeTone.FromHex(0xF1D6FF, 0xB473E8, 0x5B2A92);
    public static KnifeTone Emerald { get; } = KnifeTone.FromHex(0xD2FFD9, 0x3CCB6A, 0x106B38);
    public static KnifeTone Ruby { get; } = KnifeTone.FromHex(0xFFD0D6, 0xE8344F, 0x7E0F25);
    public static KnifeTone Sapphire { get; } = KnifeTone.FromHex(0xCFE6FF, 0x2F7BEA, 0x102F85);
    public static KnifeTone Jade { get; } = KnifeTone.FromHex(0xD8F5E0, 0x79C596, 0x2F7A55);
    public static KnifeTone Granite { get; } = KnifeTone.FromHex(0xC8C4C0, 0x8C8782, 0x4A4642);
    /// <summary>
    /// Even the light shade is dark, with no channel above 0x6B, so any glow has to come from the
    /// design's finish and accent rather than from this tone.
    /// </summary>
    public static KnifeTone Lava { get; } = KnifeTone.FromHex(0x6B4A44, 0x2E1E1D, 0x120A0A);
    public static KnifeTone Night { get; } = KnifeTone.FromHex(0x5A63C8, 0x22286A, 0x0B0E2E);
    /// <summary>
    /// The hue shifts as well as the brightness, from pale yellow through orange to red, where most
    /// metals here only darken.
    /// </summary>
    public static KnifeTone Ember { get; } = KnifeTone.FromHex(0xFFF2A8, 0xFF9A2E, 0xC2341A);
    public static KnifeTone Pearl { get; } = KnifeTone.FromHex(0xFFFFFF, 0xF3E6EC, 0xC2AEC4);
    public static KnifeTone Candy { get; } = KnifeTone.FromHex(0xFFE3EE, 0xFF8DB5, 0xC23E72);
    public static KnifeTone Toxic { get; } = KnifeTone.FromHex(0xEEFFB0, 0x9BE23A, 0x3F7F12);

    // Woods, bone and horn.
    public static KnifeTone Walnut { get; } = new(Palette.HandleLight, Engine.Rendering.Color.Lerp(Palette.HandleLight, Palette.HandleDark, 0.5f), Palette.HandleDark);
    public static KnifeTone Oak { get; } = KnifeTone.FromHex(0xE0B27A, 0xB7814C, 0x6E4422);
    public static KnifeTone Ebony { get; } = KnifeTone.FromHex(0x5A4A48, 0x2C2322, 0x110C0C);
    public static KnifeTone Rosewood { get; } = KnifeTone.FromHex(0xB5584A, 0x7C2F27, 0x3F1410);
    public static KnifeTone Birch { get; } = KnifeTone.FromHex(0xFFF1D8, 0xE9CFA4, 0xAE8A5A);
    public static KnifeTone Bone { get; } = KnifeTone.FromHex(0xFFFBEF, 0xEDE2C6, 0xB2A27E);
    public static KnifeTone Horn { get; } = KnifeTone.FromHex(0x9C8A74, 0x5A4634, 0x2A1D12);
    public static KnifeTone Antler { get; } = KnifeTone.FromHex(0xF1E2C4, 0xC6A77B, 0x7E6240);

    // Grips: leather, cord and polymer.
    public static KnifeTone Leather { get; } = KnifeTone.FromHex(0xB26F3E, 0x7E4522, 0x40200D);
    /// <summary>
    /// A little darker than BlackCoat in all three shades (the light one is 0x596070 against
    /// 0x6B7280), so it gleams less.
    /// </summary>
    public static KnifeTone BlackGrip { get; } = KnifeTone.FromHex(0x596070, 0x2B2F38, 0x121419);
    public static KnifeTone RedGrip { get; } = KnifeTone.FromHex(0xFF7F73, 0xD6362F, 0x7A1216);
    public static KnifeTone BlueGrip { get; } = KnifeTone.FromHex(0x86C4FF, 0x2F74D6, 0x153A80);
    public static KnifeTone GreenGrip { get; } = KnifeTone.FromHex(0x9CE08A, 0x3F9A45, 0x1A4C22);
    public static KnifeTone PurpleGrip { get; } = KnifeTone.FromHex(0xD3A4FF, 0x7E44C8, 0x3A1A6E);
    public static KnifeTone Olive { get; } = KnifeTone.FromHex(0xB4B98A, 0x6D7548, 0x343A1E);
    public static KnifeTone Coyote { get; } = KnifeTone.FromHex(0xE4C9A0, 0xB08B5C, 0x62482A);
    public static KnifeTone Orange { get; } = KnifeTone.FromHex(0xFFC58A, 0xFF7F1F, 0xA8400A);
    public static KnifeTone Teal { get; } = KnifeTone.FromHex(0x9FF2E8, 0x1FB5A8, 0x0B5C58);
    /// <summary>
    /// The dark shade stops at a pale grey, 0xA3ABB8, so shaded parts still read as white.
    /// </summary>
    public static KnifeTone White { get; } = KnifeTone.FromHex(0xFFFFFF, 0xE6EAF0, 0xA3ABB8);
    public static KnifeTone Yellow { get; } = KnifeTone.FromHex(0xFFF3A0, 0xFFD027, 0xB07A06);
}
