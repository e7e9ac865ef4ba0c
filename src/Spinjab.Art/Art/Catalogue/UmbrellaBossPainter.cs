/*
 * Paints the canopy back to front on a caller's canvas, with every length a share of one radius
 * except the small offset of the rib highlights. Draw builds the scalloped outline, has DrawPanel
 * lay the cloth slice by slice, then clips to that outline for ribs, raindrops and disc lighting.
 * The edge line and the knobs come last, outside the clip, so they cover the panel seams and rib
 * ends. Tip and Direction turn rib numbers, whole or fractional, into positions, which keeps the
 * layers aligned.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "Umbrella" boss: an umbrella seen from straight above, eight panels of red with white polka dots and of
/// cream, scalloped between the rib tips, beaded with raindrops round a shiny knob.</summary>
public static class UmbrellaBossPainter
{
    /// <summary>
    /// Must stay even: colours alternate by index, so an odd count would put two red panels side by
    /// side where the last meets the first.
    /// </summary>
    private const int Panels = 8;

    private static readonly Color Red = Color.FromHex(0xE23A4A);
    private static readonly Color RedDark = Color.FromHex(0x9E1A32);
    private static readonly Color Cream = Color.FromHex(0xFFF3E0);
    private static readonly Color CreamDark = Color.FromHex(0xD9C2B4);
    private static readonly Color Rib = Color.FromHex(0x4A1426);

    public static void Draw(Canvas canvas, Vector2 centre, float discRadius)
    {
        // The rib tips and the outline round them must stay inside the disc of the frame.
        var radius = discRadius - discRadius * 0.02f;
        var canopy = new PathBuilder();
        for (var i = 0; i < Panels; i++)
        {
            var tip = Tip(centre, radius, i);
            if (i == 0)
                canopy.MoveTo(tip);
            // The control point at 0.86 of the radius pulls the edge inward: midway between tips
            // it lies at about 0.89, while a straight chord would lie at 0.92. At the last panel,
            // i + 1 is 8, a full turn, which lands back on tip 0 and closes the path.
            canopy.QuadraticTo(centre + Direction(i + 0.5f) * radius * 0.86f, Tip(centre, radius, i + 1));
        }
        var outline = canopy.ToShape();
        for (var i = 0; i < Panels; i++)
            DrawPanel(canvas, centre, radius, i, outline);
        // The clip ends before the outline is stroked, because the stroke straddles the edge and
        // would lose its outer half.
        using (canvas.Clip(outline))
        {
            for (var i = 0; i < Panels; i++)
            {
                var tip = Tip(centre, radius, i);
                canvas.Fill(Shape.Line(centre, tip, radius * 0.012f), Rib.WithAlpha(0.55f));
                canvas.Fill(Shape.Line(centre + Perpendicular(tip - centre) * 2f, tip + Perpendicular(tip - centre) * 2f, radius * 0.006f), Color.White.WithAlpha(0.35f));
            }
            DrawRaindrops(canvas, centre, radius);
            DiscLighting.Apply(canvas, outline, centre, radius, 0.25f, 0.3f);
        }
        canvas.Fill(outline.Outline(radius * 0.022f), Rib);
        // Centred at 0.985 so that the collar, 1.15 × 0.025 wide, reaches about 1.014 of the
        // radius, still within the disc after the 2% inset.
        for (var i = 0; i < Panels; i++)
            DrawKnob(canvas, Tip(centre, radius * 0.985f, i), radius * 0.025f);
        canvas.Shadow(Shape.Circle(centre, radius * 0.07f), Palette.Shadow.WithAlpha(0.6f), radius * 0.04f, new Vector2(radius * 0.02f, radius * 0.03f));
        DrawKnob(canvas, centre, radius * 0.07f);
    }

    // Each panel is a shallow tent of cloth: lit on the side that faces the upper left, in shade on the other.
    private static void DrawPanel(Canvas canvas, Vector2 centre, float radius, int index, Shape canopy)
    {
        var from = Tip(centre, radius, index);
        var to = Tip(centre, radius, index + 1);
        // This curve must use the same 0.86 control point as the canopy outline, or cloth and edge
        // line would part.
        var panel = new PathBuilder().MoveTo(centre).LineTo(from).QuadraticTo(centre + Direction(index + 0.5f) * radius * 0.86f, to).ToShape();
        var red = (index & 1) == 0;
        var (light, dark) = red ? (Red, RedDark) : (Cream, CreamDark);
        var middle = Direction(index + 0.5f);
        // Runs from -1, facing away from the light, to 1, facing it; panel 0 gets about -0.86, so
        // its lit side takes only 3% white and its shaded side 77% dark.
        var facing = Vector2.Dot(middle, Vector2.Normalize(new Vector2(-0.6f, -0.8f)));
        var across = Perpendicular(middle);
        // Picks the sign that starts the gradient on the side nearer the light; for panel 0 the
        // dot product is about -0.51, giving -1.
        var litSide = Vector2.Dot(across, new Vector2(-0.6f, -0.8f)) > 0f ? 1f : -1f;
        var mid = centre + middle * radius * 0.5f;
        canvas.Fill(panel, new LinearGradientPaint(mid + across * litSide * radius * 0.2f, mid - across * litSide * radius * 0.2f,
            new GradientStop(0f, Color.Lerp(light, Color.White, 0.12f + 0.1f * facing)),
            new GradientStop(0.6f, light),
            new GradientStop(1f, Color.Lerp(light, dark, 0.6f - 0.2f * facing))));
        canvas.Fill(panel, new RadialGradientPaint(centre, radius,
            new GradientStop(0.1f, Color.White.WithAlpha(0.18f)),
            new GradientStop(0.6f, Color.White.WithAlpha(0f)),
            new GradientStop(1f, dark.WithAlpha(0.25f))));
        if (!red)
            return;
        using (canvas.Clip(panel))
        {
            for (var ring = 1; ring <= 3; ring++)
            {
                var count = ring;
                for (var k = 0; k < count; k++)
                {
                    var along = (k + 0.5f) / count;
                    // Angles count in ribs, so dots keep between 0.15 and 0.85 of the panel's
                    // width: ring 3 puts them at 0.27, 0.5 and 0.73.
                    var angle = index + 0.15f + along * 0.7f;
                    var at = centre + Direction(angle) * radius * (0.22f + ring * 0.2f);
                    canvas.Fill(Shape.Circle(at, radius * (0.03f + ring * 0.008f)), Cream.WithAlpha(0.92f));
                }
            }
        }
    }

    private static void DrawRaindrops(Canvas canvas, Vector2 centre, float radius)
    {
        // The fixed seed repeats the same scatter at each painting; the second Hash argument gives
        // angle, distance and size separate values.
        var noise = new ValueNoise(43);
        for (var i = 0; i < 16; i++)
        {
            var angle = noise.Hash(i, 1) * MathF.Tau;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (0.2f + noise.Hash(i, 2) * 0.6f);
            var size = radius * (0.012f + noise.Hash(i, 3) * 0.014f);
            canvas.Fill(Shape.Circle(at + new Vector2(size * 0.3f, size * 0.5f), size * 1.05f), Palette.Shadow.WithAlpha(0.25f));
            canvas.Fill(Shape.Circle(at, size), new RadialGradientPaint(at + new Vector2(size * 0.3f), size * 1.2f,
                new GradientStop(0f, Color.White.WithAlpha(0.75f)), new GradientStop(1f, Color.FromHex(0xBFE6FF, 0.35f))));
            canvas.Fill(Shape.Circle(at - new Vector2(size * 0.35f), size * 0.3f), Color.White);
        }
    }

    private static void DrawKnob(Canvas canvas, Vector2 at, float size)
    {
        canvas.Fill(Shape.Circle(at, size * 1.15f), Rib);
        canvas.Fill(Shape.Circle(at, size), new RadialGradientPaint(at - new Vector2(size * 0.35f), size * 1.5f,
            new GradientStop(0f, Palette.GoldLight), new GradientStop(0.45f, Palette.Gold), new GradientStop(1f, Palette.GoldShadow)));
        canvas.Fill(Shape.Circle(at - new Vector2(size * 0.35f), size * 0.25f), Color.White.WithAlpha(0.9f));
    }

    private static Vector2 Tip(Vector2 centre, float radius, int index) => centre + Direction(index) * radius;

    // Rib tips sit on the axes and the diagonals, so the canopy reaches all four edges of its frame.
    private static Vector2 Direction(float rib)
    {
        var radians = rib * MathF.Tau / Panels;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// The direction must not be zero, since normalizing it would give NaN; the result has length
    /// one, so callers scale it themselves.
    /// </summary>
    private static Vector2 Perpendicular(Vector2 direction)
    {
        var unit = Vector2.Normalize(direction);
        return new Vector2(-unit.Y, unit.X);
    }
}
