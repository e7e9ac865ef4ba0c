/*
 * Paints the stone boss as layers on the caller's canvas, with nearly every size a fraction of the
 * disc's radius so that the design scales with it. Draw fixes the order: granite and bevel, carved
 * grooves, runes, cracks and moss, then the lighting over all of these, and lastly the eye and the
 * rim. The helpers keep no state and share only the colours below. Where they vary a shape, they
 * take hashes from a ValueNoise with a constant seed, so the layout doesn't depend on the centre
 * or radius passed in.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "Stone" boss: an ancient carved stone disc, its bevelled rim mossy and cracked, a ring of glowing runes
/// round it and a watchful glowing eye carved in the middle.</summary>
public static class StoneBossPainter
{
    private static readonly Color StoneLight = Color.FromHex(0xB8B2AA);
    private static readonly Color StoneDark = Color.FromHex(0x5E5A58);
    private static readonly Color Groove = Color.FromHex(0x2E2A2C);
    /// <summary>
    /// Glow and GlowCore colour both the runes and the iris, so a change here keeps the two
    /// matched.
    /// </summary>
    private static readonly Color Glow = Color.FromHex(0x46F0D8);
    private static readonly Color GlowCore = Color.FromHex(0xE6FFFA);
    private static readonly Color Moss = Color.FromHex(0x5E9A3A);

    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        var disc = Shape.Circle(centre, radius);
        canvas.Fill(disc, new GranitePaint(StoneLight, StoneDark, 17));
        // The inner edge of the bevel, which is also the middle line of the outer groove, so the
        // groove hides the seam between them.
        var face = radius * 0.88f;
        // The bevel: the rim slopes away, lit along the top left and in shade along the bottom right.
        canvas.Fill(Shape.Ring(centre, radius, face), new LinearGradientPaint(centre - new Vector2(radius * 0.7f), centre + new Vector2(radius * 0.7f),
            new GradientStop(0f, Color.White.WithAlpha(0.35f)), new GradientStop(0.5f, Color.White.WithAlpha(0f)), new GradientStop(1f, Palette.Shadow.WithAlpha(0.45f))));
        CarvedRing(canvas, centre, face, radius * 0.018f);
        CarvedRing(canvas, centre, radius * 0.62f, radius * 0.014f);
        // Glyphs reach one size either way from their centre, so they span about 0.675 to 0.825 of
        // the radius, between the grooves at 0.62 and 0.88. Enlarging them or moving a groove can
        // make them collide.
        DrawRunes(canvas, centre, radius * 0.75f, radius * 0.075f);
        DrawCracks(canvas, centre, radius);
        // Cushions can stick out past the disc: a clump sits at 0.93 of the radius and its outer
        // cushions can reach beyond 1. The clip trims them to the edge and ends before the
        // lighting.
        using (canvas.Clip(disc))
            DrawMoss(canvas, centre, radius);
        DiscLighting.Apply(canvas, disc, centre, radius, 0.2f, 0.35f);
        // The eye comes after the disc lighting so that its glow isn't shaded with the stone.
        DrawEye(canvas, centre, radius * 0.36f);
        DiscLighting.Rim(canvas, centre, radius, radius * 0.025f, Color.FromHex(0x1E1A1E, 0.9f));
    }

    // A groove cut into the stone: dark on its upper side where it falls in shadow, a lit lip on its lower side.
    private static void CarvedRing(Canvas canvas, Vector2 centre, float radius, float width)
    {
        // The width is applied to both sides, so the groove is twice as wide as the argument.
        canvas.Fill(Shape.Ring(centre, radius + width, radius - width), Groove.WithAlpha(0.75f));
        // Moving this thinner ring down puts it at 0.7 to 1.3 widths outside the middle line at
        // the bottom, across the groove's outer edge, but 0.5 to 1.1 widths inside it at the top,
        // across the inner edge. Both are the lower lips.
        canvas.Fill(Shape.Ring(centre + new Vector2(0f, width * 0.9f), radius + width * 0.4f, radius - width * 0.2f), Color.White.WithAlpha(0.22f));
    }

    private static void DrawRunes(Canvas canvas, Vector2 centre, float radius, float size)
    {
        const int runes = 12;
        var noise = new ValueNoise(5);
        for (var i = 0; i < runes; i++)
        {
            var angle = i * MathF.Tau / runes;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            // The extra quarter turn makes the top of each glyph point away from the centre: at
            // angle 0, on the right of the disc, up becomes right.
            var turn = Matrix3x2.CreateRotation(angle + MathF.PI * 0.5f, at);
            var glyph = Glyph((int)(noise.Hash(i, 1) * 5f), at, size);
            // The strokes are joined into one shape so that the translucent fill and the glow
            // treat crossings as a single area instead of doubling up there.
            var marks = Shape.Stroke(glyph[0], size * 0.24f);
            for (var g = 1; g < glyph.Length; g++)
                marks += Shape.Stroke(glyph[g], size * 0.24f);
            marks = marks.Transformed(turn);
            // The shift is applied after the rotation, so the dark edge lies above every rune on
            // the canvas, whichever way the rune is turned.
            canvas.Fill(marks.Transformed(Matrix3x2.CreateTranslation(0f, -size * 0.12f)), Groove.WithAlpha(0.8f));
            // A shadow in a bright colour with no offset serves as a halo; it goes under the crisp
            // fill that follows.
            canvas.Shadow(marks, Glow.WithAlpha(0.9f), size * 0.5f);
            canvas.Fill(marks, Color.Lerp(Glow, GlowCore, 0.5f));
        }
    }

    /// <summary>
    /// Each inner array is one separate stroke. A kind needs at least one, because the caller
    /// starts from glyph[0]; the last arm takes 4 and any value outside 0 to 3.
    /// </summary>
    private static Vector2[][] Glyph(int kind, Vector2 at, float size)
    {
        // Maps glyph coordinates, where y runs from -1 at the top to 1 at the bottom, to the
        // canvas around the rune's centre.
        Vector2 P(float x, float y) => at + new Vector2(x, y) * size;
        return kind switch
        {
            0 => [[P(0f, -1f), P(0f, 1f)], [P(0f, -0.3f), P(0.7f, -1f)], [P(0f, 0.1f), P(0.7f, -0.5f)]],
            1 => [[P(-0.6f, 1f), P(0f, -1f), P(0.6f, 1f)], [P(-0.35f, 0.2f), P(0.35f, 0.2f)]],
            2 => [[P(-0.6f, -1f), P(0.6f, -1f), P(-0.6f, 1f), P(0.6f, 1f)]],
            3 => [[P(0f, -1f), P(0f, 1f)], [P(-0.6f, -0.5f), P(0f, 0f), P(0.6f, -0.5f)]],
            _ => [[P(-0.6f, 1f), P(-0.6f, -1f), P(0.6f, -0.2f), P(-0.6f, 0.2f)]],
        };
    }

    private static void DrawCracks(Canvas canvas, Vector2 centre, float radius)
    {
        var noise = new ValueNoise(9);
        for (var c = 0; c < 4; c++)
        {
            var angle = (c * 0.27f + noise.Hash(c, 1) * 0.12f) * MathF.Tau;
            var points = new Vector2[6];
            for (var p = 0; p < points.Length; p++)
            {
                // Six points step inwards from 0.99 to 0.64 of the radius, so a crack crosses the
                // rune band and stops just short of the inner groove at 0.62.
                var along = radius * (0.99f - p * 0.07f);
                // Each point strays from the crack's own angle, not from the previous point, so
                // the line jitters without drifting away. Using p + 2 avoids the hash input 1 that
                // chose the angle.
                var wander = angle + (noise.Hash(c, p + 2) - 0.5f) * 0.09f;
                points[p] = centre + new Vector2(MathF.Cos(wander), MathF.Sin(wander)) * along;
            }
            var crack = Shape.Stroke(points, radius * 0.012f);
            // This pale edge is offset by a fixed 1.5 canvas units, whatever the radius.
            canvas.Fill(crack.Transformed(Matrix3x2.CreateTranslation(0f, 1.5f)), Color.White.WithAlpha(0.2f));
            canvas.Fill(crack, Groove.WithAlpha(0.9f));
        }
    }

    // Moss grows in a few soft clumps along the shaded lower rim, each a cluster of little cushions.
    private static void DrawMoss(Canvas canvas, Vector2 centre, float radius)
    {
        var noise = new ValueNoise(13);
        for (var clump = 0; clump < 5; clump++)
        {
            // In fractions of a turn, with y downwards, 0.25 is straight down. The clumps start
            // from 0.15, 0.225 and so on to 0.45, running from the lower right round to the left.
            var angle = (0.15f + clump * 0.075f + noise.Hash(clump, 1) * 0.03f) * MathF.Tau;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.93f;
            var size = radius * (0.03f + noise.Hash(clump, 2) * 0.025f);
            var moss = Shape.Circle(at, size);
            for (var c = 0; c < 6; c++)
            {
                // Stepping by 8 leaves room for the six cushions of each clump, so no two clumps
                // share hash inputs; raising the cushion count above 8 would make them overlap.
                var offset = new Vector2(noise.Hash(clump * 8 + c, 3) - 0.5f, noise.Hash(clump * 8 + c, 4) - 0.5f) * size * 2.4f;
                moss += Shape.Circle(at + offset, size * (0.45f + noise.Hash(clump * 8 + c, 5) * 0.4f));
            }
            canvas.Shadow(moss, Palette.Shadow.WithAlpha(0.5f), size * 0.4f, new Vector2(0f, size * 0.25f));
            canvas.Fill(moss, new RadialGradientPaint(at - new Vector2(size * 0.5f), size * 2.2f,
                new GradientStop(0f, Color.Lerp(Moss, Color.White, 0.35f)), new GradientStop(0.6f, Moss), new GradientStop(1f, Color.Lerp(Moss, Palette.Shadow, 0.45f))));
        }
    }

    // A carved eye in a raised medallion, its iris glowing as if something inside the stone is looking out.
    private static void DrawEye(Canvas canvas, Vector2 centre, float size)
    {
        var medallion = Shape.Circle(centre, size);
        canvas.Shadow(medallion, Palette.Shadow.WithAlpha(0.6f), size * 0.12f, new Vector2(size * 0.04f, size * 0.08f));
        canvas.Fill(medallion, new GranitePaint(Color.Lerp(StoneLight, Color.White, 0.15f), StoneDark, 23));
        canvas.Fill(medallion, new RadialGradientPaint(centre - new Vector2(size * 0.35f), size * 1.6f,
            new GradientStop(0f, Color.White.WithAlpha(0.25f)), new GradientStop(0.6f, Color.White.WithAlpha(0f)), new GradientStop(1f, Palette.Shadow.WithAlpha(0.35f))));
        canvas.Fill(medallion.Outline(size * 0.05f), Groove.WithAlpha(0.8f));
        var lid = new PathBuilder()
            .MoveTo(centre + new Vector2(-0.8f, 0.05f) * size)
            .QuadraticTo(centre + new Vector2(0f, -0.75f) * size, centre + new Vector2(0.8f, 0.05f) * size)
            .QuadraticTo(centre + new Vector2(0f, 0.6f) * size, centre + new Vector2(-0.8f, 0.05f) * size)
            .ToShape();
        canvas.Fill(lid, Groove);
        // Drawn before the clip so that the light spills over the lid onto the medallion.
        canvas.Shadow(Shape.Circle(centre + new Vector2(0f, 0.02f) * size, size * 0.3f), Glow, size * 0.35f);
        using (canvas.Clip(lid))
        {
            // The lid's curves pass through about -0.35 and 0.325 at the middle, so an iris of
            // radius 0.3 centred at 0.02 only just fits between them.
            var iris = centre + new Vector2(0f, 0.02f) * size;
            canvas.Fill(Shape.Circle(iris, size * 0.3f), new RadialGradientPaint(iris, size * 0.3f,
                new GradientStop(0f, GlowCore), new GradientStop(0.55f, Glow), new GradientStop(1f, Color.FromHex(0x12806E))));
            canvas.Fill(Shape.Ellipse(iris, new Vector2(0.06f, 0.22f) * size), Color.FromHex(0x0B2A26));
        }
        // Outlined once the clip has ended, so the half of the line outside the lid isn't cut off.
        canvas.Fill(lid.Outline(size * 0.04f), Groove);
        // The heavy carved brow that gives the eye its frown.
        canvas.Fill(Shape.Polygon(centre + new Vector2(-0.85f, -0.45f) * size, centre + new Vector2(0f, -0.72f) * size, centre + new Vector2(0.85f, -0.45f) * size, centre + new Vector2(0f, -0.55f) * size), Groove.WithAlpha(0.9f));
    }
}
