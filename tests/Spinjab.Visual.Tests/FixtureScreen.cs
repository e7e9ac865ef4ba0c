using Spinjab.Visual;

namespace Spinjab.Visual.Tests;

/// <summary>A made-up screen at 540×960 with what a real one has: a dark sky that shades downwards, a framed panel, a
/// row of lettering and a small picture in a box; each part can be left out, moved or dimmed.</summary>
public sealed record FixtureScreen(int Shift = 0, bool Panel = true, bool GoldenBox = false, int Dimming = 0, int Noise = 0)
{
    private static readonly Rgb Frame = new(230, 190, 80);
    private static readonly Rgb Card = new(40, 50, 110);
    private static readonly Rgb Letters = new(240, 240, 250);

    public RgbPicture Draw()
    {
        var screen = new RgbPicture(540, 960);
        for (var y = 0; y < 960; y++)
            screen.Fill(0, y, 540, 1, new Rgb((byte)(12 + y / 48), (byte)(16 + y / 40), (byte)(35 + y / 16)));
        if (Panel)
        {
            screen.Fill(60 + Shift, 300, 420, 360, Card);
            screen.Outline(60 + Shift, 300, 420, 360, 4, Frame);
            for (var letter = 0; letter < 12; letter++)
                screen.Fill(110 + Shift + letter * 28, 340, 6 + letter % 3 * 6, 30, Letters);
        }
        // The score box: a blue chip, or the stretched golden picture drawn in its place.
        screen.Fill(20 + Shift, 24, 160, 56, GoldenBox ? new Rgb(220, 170, 60) : new Rgb(30, 40, 90));
        for (var i = 0; i < screen.Pixels.Length; i++)
        {
            // A fixed pattern of small differences, as another renderer leaves along edges and in gradients.
            var wobble = Noise == 0 ? 0 : (i * 7919 % 13) % (2 * Noise + 1) - Noise;
            screen.Pixels[i] = (byte)Math.Clamp(screen.Pixels[i] + wobble + Dimming, 0, 255);
        }
        return screen;
    }

    public RgbPicture Compared() => Draw().Reduced(Tolerance.Width, Tolerance.Height);
}
