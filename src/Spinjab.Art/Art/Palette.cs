using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// The game's colours, in one place so every picture agrees: deep night blues behind everything, warm honey wood and a
/// painted blue wood for the targets, polished steel for blades, gold for shells and rewards, and bright candy accents
/// for buttons.
/// </summary>
public static class Palette
{
    // Night backgrounds, from the glow behind the target down to the darkest corner.
    public static Color NightGlow { get; } = Color.FromHex(0x3A4C9A);
    public static Color NightHigh { get; } = Color.FromHex(0x222E66);
    public static Color NightMid { get; } = Color.FromHex(0x151D45);
    public static Color NightLow { get; } = Color.FromHex(0x0B1029);
    public static Color NightDeep { get; } = Color.FromHex(0x05081A);

    // Panels sit a step above the background so they read as a layer.
    public static Color PanelTop { get; } = Color.FromHex(0x26305E);
    public static Color PanelBottom { get; } = Color.FromHex(0x181F45);
    public static Color PanelBorder { get; } = Color.FromHex(0x4A5AA0);

    // Shadows are tinted night blue rather than black, which keeps them soft on the blue backgrounds.
    public static Color Shadow { get; } = Color.FromHex(0x02040E);

    // Warm "pillow" wood of the ordinary targets.
    public static Color WoodLight { get; } = Color.FromHex(0xF2C27E);
    public static Color WoodMid { get; } = Color.FromHex(0xD9954F);
    public static Color WoodDark { get; } = Color.FromHex(0xA8612B);
    public static Color WoodGrain { get; } = Color.FromHex(0x8E4E22);
    public static Color BarkLight { get; } = Color.FromHex(0x7A4423);
    public static Color BarkDark { get; } = Color.FromHex(0x3E1F0E);

    // Painted blue wood of the later ordinary targets.
    public static Color BlueWoodLight { get; } = Color.FromHex(0x9FD3F5);
    public static Color BlueWoodMid { get; } = Color.FromHex(0x5FA3DE);
    public static Color BlueWoodDark { get; } = Color.FromHex(0x3A6FB8);
    public static Color BlueWoodGrain { get; } = Color.FromHex(0x2C5596);
    public static Color BlueBarkLight { get; } = Color.FromHex(0x2D4B8C);
    public static Color BlueBarkDark { get; } = Color.FromHex(0x141F4A);

    // Gold of shells, coins and trims.
    public static Color GoldLight { get; } = Color.FromHex(0xFFF3B0);
    public static Color Gold { get; } = Color.FromHex(0xFFD23F);
    public static Color GoldDeep { get; } = Color.FromHex(0xF29A1D);
    public static Color GoldShadow { get; } = Color.FromHex(0xA85A10);
    public static Color GoldOutline { get; } = Color.FromHex(0x6E3508);

    // Steel of blades.
    public static Color SteelLight { get; } = Color.FromHex(0xF7FAFF);
    public static Color Steel { get; } = Color.FromHex(0xC9D3E0);
    public static Color SteelDark { get; } = Color.FromHex(0x8391A6);
    public static Color SteelEdge { get; } = Color.FromHex(0x5A667A);

    // Handles.
    public static Color HandleLight { get; } = Color.FromHex(0x8A4B2A);
    public static Color HandleDark { get; } = Color.FromHex(0x4A2312);

    // Button accents: a light and a deep shade of each, with the darker lip beneath the face.
    public static Color GreenLight { get; } = Color.FromHex(0x8EF26B);
    public static Color Green { get; } = Color.FromHex(0x3CC13B);
    public static Color GreenLip { get; } = Color.FromHex(0x1F7F2A);
    public static Color OrangeLight { get; } = Color.FromHex(0xFFCB5C);
    public static Color Orange { get; } = Color.FromHex(0xFF8A1F);
    public static Color OrangeLip { get; } = Color.FromHex(0xB8500C);
    public static Color BlueLight { get; } = Color.FromHex(0x7FD2FF);
    public static Color Blue { get; } = Color.FromHex(0x2F8DEB);
    public static Color BlueLip { get; } = Color.FromHex(0x1A55A8);
    public static Color PinkLight { get; } = Color.FromHex(0xFF9FB8);
    public static Color Pink { get; } = Color.FromHex(0xF0476F);
    public static Color PinkLip { get; } = Color.FromHex(0xA3234A);

    public static Color PurpleLight { get; } = Color.FromHex(0xD4A8FF);
    public static Color Purple { get; } = Color.FromHex(0x9B59F0);
    public static Color PurpleLip { get; } = Color.FromHex(0x5E2BA8);

    // Switches: the dark track of an option that is off.
    public static Color SwitchOff { get; } = Color.FromHex(0x3A4470);
    public static Color SwitchOffDeep { get; } = Color.FromHex(0x252C52);

    // The gift box: cherry red paper under a golden ribbon.
    public static Color GiftLight { get; } = Color.FromHex(0xFF6B7D);
    public static Color Gift { get; } = Color.FromHex(0xE02845);
    public static Color GiftDeep { get; } = Color.FromHex(0x8E1230);

    public static Color White { get; } = Color.White;
}
