/*
 * Builds each challenge background in code, by stacking calls to Backdrop on a single canvas.
 * Every method opens its canvas with a sky gradient, paints from the farthest thing to the
 * nearest, and ends by passing the canvas to Backdrop.Finish with a colour and a name of its own.
 * Later calls paint over earlier ones, so the order of the lines is the depth of the scene. The
 * methods keep no state here and don't depend on one another. Heights are fractions of
 * Backdrop.Height and grow downwards.
 */
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The backgrounds of the six challenges, each in its own place and hour: dusk over the hills, a forest at
/// night, the sea under the moon, the desert at sunset, an ice field and a volcano.</summary>
public static class ModeBackdrops
{
    public static Picture Dusk()
    {
        // The canvas is disposed when the method returns, but only after Finish has produced the
        // Picture, so all drawing has to come before that last call.
        using var canvas = Backdrop.Sky(Color.FromHex(0xFFB070), 0.5f, 71,
            new GradientStop(0f, Color.FromHex(0x2A1B4F)), new GradientStop(0.45f, Color.FromHex(0x7E3468)),
            new GradientStop(0.72f, Color.FromHex(0xE07A4A)), new GradientStop(1f, Color.FromHex(0x4A1E3A)));
        // The stars stay in the top quarter, where the sky is darkest, and come before the sun and
        // hills so that neither is speckled.
        Backdrop.Specks(canvas, 72, 30, Palette.White, Palette.White, 0f, Backdrop.Height * 0.25f, 0.8f, 0.5f);
        Backdrop.Orb(canvas, Backdrop.Glow, 62f, Color.FromHex(0xFFE2A8), Color.FromHex(0xFF9A5A, 0.45f));
        // The far ridge sits higher and is lighter; the near one, at 0.9 of the height, is darker
        // and painted second, so it overlaps the foot of the first.
        Backdrop.Ridge(canvas, 73, Backdrop.Height * 0.8f, 45f, 2.2f, 0.1f, Color.FromHex(0x6A2E5E), Color.FromHex(0x3A1A40));
        Backdrop.Ridge(canvas, 74, Backdrop.Height * 0.9f, 34f, 1.6f, 0.08f, Color.FromHex(0x2E1434), Color.FromHex(0x14081A));
        return Backdrop.Finish(canvas, Color.FromHex(0x14061A), "background-dusk");
    }

    public static Picture Forest()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0x5FB07A), 0.45f, 81,
            new GradientStop(0f, Color.FromHex(0x0C2A2C)), new GradientStop(0.5f, Color.FromHex(0x164A3E)), new GradientStop(1f, Color.FromHex(0x071A14)));
        // The beams start 60 above the top edge, so their common origin stays out of view, and
        // they come before the pines so that the trees stand in front of the light.
        Backdrop.Beams(canvas, new(Backdrop.Width * 0.4f, -60f), 6, 50f, Color.FromHex(0xC8FFD8), 0.07f);
        // Two rows give the depth: nine paler pines based at 0.82 of the height, then seven
        // larger, darker ones at 0.95 in front.
        Backdrop.Pines(canvas, 82, 9, Backdrop.Height * 0.82f, 150f, Color.FromHex(0x123E32));
        Backdrop.Pines(canvas, 83, 7, Backdrop.Height * 0.95f, 170f, Color.FromHex(0x07221A));
        // Painted after both rows, so the lights float in front of the trees, from 0.35 of the
        // height down to the bottom edge.
        Backdrop.Specks(canvas, 84, 34, Color.FromHex(0xE8FF8A), Color.FromHex(0xA8FFB0), Backdrop.Height * 0.35f, Backdrop.Height, 1.6f, 0.8f);
        return Backdrop.Finish(canvas, Color.FromHex(0x020E0A), "background-forest");
    }

    public static Picture Sea()
    {
        // The stops at 0.62 and 0.64 are almost touching, so pale blue turns dark within two
        // hundredths of the gradient and reads as a horizon. The waves and glitter below use 0.64
        // and 0.645 of the height to meet it; move them together.
        using var canvas = Backdrop.Sky(Color.FromHex(0x9FD0FF), 0.4f, 91,
            new GradientStop(0f, Color.FromHex(0x0B1B46)), new GradientStop(0.45f, Color.FromHex(0x1D4486)),
            new GradientStop(0.62f, Color.FromHex(0x4F86BC)), new GradientStop(0.64f, Color.FromHex(0x1A4A7E)), new GradientStop(1f, Color.FromHex(0x061634)));
        Backdrop.Specks(canvas, 92, 45, Palette.White, Palette.BlueLight, 0f, Backdrop.Height * 0.45f, 0.8f, 0.6f);
        Backdrop.Orb(canvas, Backdrop.Glow, 44f, Color.FromHex(0xF2F8FF), Color.FromHex(0x9FD0FF, 0.35f));
        Backdrop.Waves(canvas, 93, Backdrop.Height * 0.64f, 10, Color.FromHex(0x0E3564), Color.FromHex(0xB8E2FF));
        Backdrop.Glitter(canvas, 94, Backdrop.Height * 0.645f, Color.FromHex(0xE8F4FF, 0.8f));
        return Backdrop.Finish(canvas, Color.FromHex(0x030A1C), "background-sea");
    }

    public static Picture Desert()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0xFFE0A0), 0.5f, 101,
            new GradientStop(0f, Color.FromHex(0x34266A)), new GradientStop(0.35f, Color.FromHex(0xB85A58)),
            new GradientStop(0.62f, Color.FromHex(0xF0A060)), new GradientStop(1f, Color.FromHex(0x8A4A28)));
        Backdrop.Orb(canvas, Backdrop.Glow, 66f, Color.FromHex(0xFFF0C4), Color.FromHex(0xFFB060, 0.45f));
        Backdrop.Ridge(canvas, 102, Backdrop.Height * 0.76f, 60f, 2.2f, 0.03f, Color.FromHex(0xC47A44), Color.FromHex(0x8E522A));
        // The cacti go between the two ridges: in front of the far one at 0.76, while the near one
        // at 0.92 is painted over whatever reaches down that far.
        Backdrop.Cacti(canvas, 105, 3, Backdrop.Height * 0.86f, 70f, Color.FromHex(0x4A2414));
        Backdrop.Ridge(canvas, 103, Backdrop.Height * 0.92f, 60f, 1.6f, 0.02f, Color.FromHex(0x8A4424), Color.FromHex(0x4A2210));
        Backdrop.Specks(canvas, 104, 30, Color.FromHex(0xFFE2B0), Color.FromHex(0xFFD090), Backdrop.Height * 0.4f, Backdrop.Height, 1f, 0.35f);
        return Backdrop.Finish(canvas, Color.FromHex(0x200A06), "background-desert");
    }

    public static Picture Ice()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0xC8F0FF), 0.45f, 111,
            new GradientStop(0f, Color.FromHex(0x0E2656)), new GradientStop(0.5f, Color.FromHex(0x275A96)), new GradientStop(1f, Color.FromHex(0x5C98C4)));
        // The taller, paler range is painted first, so the lower and darker one at 0.95 of the
        // height covers its base.
        Backdrop.Peaks(canvas, 112, 4, Backdrop.Height * 0.84f, 170f, Color.FromHex(0x5A88B8), Color.FromHex(0xE4F6FF));
        Backdrop.Peaks(canvas, 113, 5, Backdrop.Height * 0.95f, 110f, Color.FromHex(0x2E5A8E), Color.FromHex(0xC8E8FA));
        // Snow spans the full height and comes last, so it falls in front of the mountains as well
        // as the sky.
        Backdrop.Specks(canvas, 114, 70, Palette.White, Color.FromHex(0xDFF4FF), 0f, Backdrop.Height, 1.2f, 0.7f);
        return Backdrop.Finish(canvas, Color.FromHex(0x06122E), "background-ice");
    }

    public static Picture Volcano()
    {
        using var canvas = Backdrop.Sky(Color.FromHex(0xFF6A2A), 0.45f, 121,
            new GradientStop(0f, Color.FromHex(0x180A10)), new GradientStop(0.5f, Color.FromHex(0x3E1014)),
            new GradientStop(0.8f, Color.FromHex(0x7A2414)), new GradientStop(1f, Color.FromHex(0x240808)));
        Backdrop.Volcano(canvas, Backdrop.Height * 0.9f, 120f, Color.FromHex(0x2A1012), Color.FromHex(0xFF7A20));
        // The embers follow the volcano so that they show against its dark slopes too; they begin
        // at a tenth of the height, leaving the very top clear.
        Backdrop.Specks(canvas, 122, 55, Color.FromHex(0xFFB040), Color.FromHex(0xFF5A20), Backdrop.Height * 0.1f, Backdrop.Height, 1.3f, 0.85f);
        return Backdrop.Finish(canvas, Color.FromHex(0x0A0204), "background-volcano");
    }
}
