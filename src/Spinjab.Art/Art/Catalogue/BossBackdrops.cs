/*
 * Builds the painted background for a boss fight from the boss's name. For picks a private method
 * by name; that method opens a canvas with Backdrop.Sky, lays further layers on it, later ones
 * over earlier ones, and closes with Backdrop.Finish, which returns the picture. The canvas
 * belongs to that one method and is disposed as it returns. No state is kept here, so every call
 * to For paints its scene again.
 */
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The background of each boss fight, in the boss's own mood: a party for the ball, the deep sea for the fish,
/// a ruin lit by runes for the stone, a jungle for the lime, a pink lagoon for the shell and a rainy city night for the
/// umbrella.</summary>
public static class BossBackdrops
{
    /// <summary>
    /// The match is exact and case-sensitive. Any other name, null included, gets the rainy city
    /// instead of an exception, so a misspelt name such as "fish" shows up as rain and not as an
    /// error.
    /// </summary>
    public static Picture For(string name) => name switch
    {
        "Ball" => Party(),
        "Fish" => Deep(),
        "Stone" => Ruin(),
        "Green" => Jungle(),
        "SeaShell" => Lagoon(),
        _ => RainyCity(),
    };

    private static Picture Party()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0xFF7AD8), 0.5f, 131,
            new GradientStop(0f, Color.FromHex(0x2A0E4A)), new GradientStop(0.5f, Color.FromHex(0x5E1A78)), new GradientStop(1f, Color.FromHex(0x1A0830)));
        // The point lies in the middle and 40 above the top edge, so the place the beams come from
        // stays out of sight.
        Backdrop.Beams(canvas, new(Backdrop.Width * 0.5f, -40f), 7, 75f, Color.FromHex(0xFFE6FF), 0.08f);
        Backdrop.Confetti(canvas, 132, 90, [Palette.Pink, Palette.Gold, Palette.BlueLight, Palette.GreenLight, Palette.Orange], 0.6f);
        Backdrop.Specks(canvas, 133, 30, Palette.GoldLight, Palette.PinkLight, 0f, Backdrop.Height, 1f, 0.6f);
        return Backdrop.Finish(canvas, Color.FromHex(0x0E031C), "background-boss-ball");
    }

    private static Picture Deep()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0x4FD8E0), 0.42f, 141,
            new GradientStop(0f, Color.FromHex(0x0E5C7C)), new GradientStop(0.45f, Color.FromHex(0x0A3A5E)), new GradientStop(1f, Color.FromHex(0x041A30)));
        Backdrop.Beams(canvas, new(Backdrop.Width * 0.6f, -50f), 8, 60f, Color.FromHex(0xCFFFFF), 0.09f);
        Backdrop.Fronds(canvas, 142, 10, 170f, Color.FromHex(0x06302E));
        Backdrop.Bubbles(canvas, 143, 40, Color.FromHex(0xCFF6FF));
        Backdrop.Specks(canvas, 144, 40, Color.FromHex(0xBFF8FF), Color.FromHex(0x8FE0F0), 0f, Backdrop.Height, 0.8f, 0.35f);
        return Backdrop.Finish(canvas, Color.FromHex(0x020A16), "background-boss-fish");
    }

    private static Picture Ruin()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0x3AD8C4), 0.42f, 151,
            new GradientStop(0f, Color.FromHex(0x1E1A36)), new GradientStop(0.5f, Color.FromHex(0x2C2A4A)), new GradientStop(1f, Color.FromHex(0x0E0C18)));
        // These beams take Backdrop.Glow as their point, where Lagoon puts its orb, while the
        // other scenes with beams use a point above the picture.
        Backdrop.Beams(canvas, Backdrop.Glow, 8, 120f, Color.FromHex(0x7FFFF0), 0.05f);
        Backdrop.Pillars(canvas, 152, Backdrop.Height * 0.93f, Color.FromHex(0x2A2640));
        Backdrop.Specks(canvas, 154, 50, Color.FromHex(0x8FFFEE), Color.FromHex(0x6FD8E8), 0f, Backdrop.Height, 1.1f, 0.6f);
        return Backdrop.Finish(canvas, Color.FromHex(0x06050C), "background-boss-stone");
    }

    private static Picture Jungle()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0x8FE0A0), 0.35f, 161,
            new GradientStop(0f, Color.FromHex(0x072420)), new GradientStop(0.5f, Color.FromHex(0x0E3A2A)), new GradientStop(1f, Color.FromHex(0x03140C)));
        Backdrop.Beams(canvas, new(Backdrop.Width * 0.3f, -60f), 5, 45f, Color.FromHex(0xF0FFC0), 0.06f);
        // The order sets the depth: vines at the back, then fronds, then leaves, with the specks
        // last so they lie over the foliage. The specks start at 0.3 of the height, which leaves
        // the top of the picture free of them.
        Backdrop.Vines(canvas, 165, 6, Color.FromHex(0x0C3616));
        Backdrop.Fronds(canvas, 163, 11, 130f, Color.FromHex(0x082A10));
        Backdrop.Leaves(canvas, 162, 8, Color.FromHex(0x0E3E18), Color.FromHex(0x2A6A2C));
        Backdrop.Specks(canvas, 164, 36, Color.FromHex(0xF4FF8A), Color.FromHex(0xC8FF9A), Backdrop.Height * 0.3f, Backdrop.Height, 1.6f, 0.8f);
        return Backdrop.Finish(canvas, Color.FromHex(0x020C04), "background-boss-green");
    }

    private static Picture Lagoon()
    {
        // The stops at 0.7 and 0.72 put two very different colours almost together, which gives a
        // sharp horizon instead of a slow blend. The waves take 0.72 of the height, the glitter
        // 0.725, and the specks end at 0.7, so these numbers have to move together.
        using var canvas = Backdrop.Sky(Color.FromHex(0xFFD0B8), 0.5f, 171,
            new GradientStop(0f, Color.FromHex(0x3A2A78)), new GradientStop(0.4f, Color.FromHex(0xB45A96)),
            new GradientStop(0.7f, Color.FromHex(0xF0A08C)), new GradientStop(0.72f, Color.FromHex(0x3A9AAE)), new GradientStop(1f, Color.FromHex(0x10485A)));
        Backdrop.Orb(canvas, Backdrop.Glow, 60f, Color.FromHex(0xFFE8D0), Color.FromHex(0xFF9AB8, 0.45f));
        Backdrop.Waves(canvas, 172, Backdrop.Height * 0.72f, 9, Color.FromHex(0x1E7A8E), Color.FromHex(0xFFFFFF));
        Backdrop.Glitter(canvas, 174, Backdrop.Height * 0.725f, Color.FromHex(0xFFE8D8, 0.85f));
        Backdrop.Specks(canvas, 173, 35, Palette.White, Color.FromHex(0xFFE0F0), 0f, Backdrop.Height * 0.7f, 0.9f, 0.55f);
        return Backdrop.Finish(canvas, Color.FromHex(0x180820), "background-boss-seashell");
    }

    private static Picture RainyCity()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0x8AB8E8), 0.38f, 181,
            new GradientStop(0f, Color.FromHex(0x141E32)), new GradientStop(0.5f, Color.FromHex(0x22304C)), new GradientStop(1f, Color.FromHex(0x0A101C)));
        Backdrop.Skyline(canvas, 182, Backdrop.Height * 0.9f, 150f, Color.FromHex(0x101828), Color.FromHex(0xFFD890, 0.9f));
        Backdrop.Specks(canvas, 183, 26, Color.FromHex(0xFFB070), Color.FromHex(0x8FD0FF), Backdrop.Height * 0.6f, Backdrop.Height, 3f, 0.35f);
        // The rain comes last so that it falls in front of the skyline and the lights.
        Backdrop.Rain(canvas, 184, 150, Color.FromHex(0xC8DEFF), 0.4f);
        return Backdrop.Finish(canvas, Color.FromHex(0x03060E), "background-boss-umbrella");
    }
}
