/*
 * Builds the blade picture in layers, and the order of the layers decides what stays visible. Draw
 * is the way in: it fills the outline with metal, clips to that outline, then lays faces, finish,
 * fuller or other form details, shine and edges over one another, and strokes the border once the
 * clip has ended. DrawFinish picks one decorating method from the design's finish. These methods
 * draw in canvas units with the tip near y 0 and the base at BladeEnd, and they lean on the clip
 * to trim whatever they paint too wide. Scattered details get their variation from Pick, which is
 * keyed by the design's seed, so no running random state is carried between calls.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// Paints a catalogue knife's blade: its metal shaded across the blade (a double edge darker on its right half, a
/// single edge with a bright ground bevel), then its finish, a fuller, a sweep of reflected light and a keen edge, all
/// inside the blade's outline.
/// </summary>
public static class BladePainter
{
    /// <summary>
    /// Shared by every knife with one constant seed, so differences between knives come only from
    /// the arguments Pick passes. Changing 907 would rearrange the scattered details of all designs
    /// at once.
    /// </summary>
    private static readonly ValueNoise Scatter = new(907);

    public static void Draw(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var blade = geometry.Outline;
        var tone = design.BladeTone;
        // The blade is centred on the canvas: a width of 16 on a canvas 40 wide gives left 12 and
        // right 28.
        var (left, right) = (design.BladeWidth * -0.5f + KnifeArt.Width * 0.5f, design.BladeWidth * 0.5f + KnifeArt.Width * 0.5f);
        // Even-odd filling leaves a contour nested inside the outline open as a hole. The clip
        // below uses the same rule, so later layers do not paint over such a hole.
        canvas.Fill(blade, new LinearGradientPaint(new Vector2(left, 0f), new Vector2(right, 0f),
            new GradientStop(0f, tone.Mid),
            new GradientStop(0.22f, tone.Light),
            new GradientStop(0.5f, tone.Mid),
            new GradientStop(1f, tone.Dark)), FillRule.EvenOdd);
        using (canvas.Clip(blade, FillRule.EvenOdd))
        {
            DrawFaces(canvas, design, geometry, left, right);
            DrawFinish(canvas, design, geometry);
            if (design.Fuller)
                DrawFuller(canvas, design, geometry);
            if (design.Blade == BladeForm.Santoku)
                DrawDimples(canvas, design, geometry);
            if (design.Blade == BladeForm.Tanto)
            {
                // Marks the tanto's break line across the blade. The left end sits one unit lower,
                // so with BladeEnd 100 it runs from y 23 on the left to y 22 on the right.
                var (l, r) = geometry.SidesAt(design.BladeEnd * 0.22f);
                canvas.Fill(Shape.Line(new Vector2(l, design.BladeEnd * 0.22f + 1f), new Vector2(r, design.BladeEnd * 0.22f), 1.2f), tone.Light.WithAlpha(0.9f));
            }
            // The sheen is roughly halved on these finishes, where a full-strength white band
            // would wash out the colours beneath.
            var shine = design.Finish is BladeFinish.Coated or BladeFinish.Galaxy or BladeFinish.Lava ? 0.16f : 0.3f;
            // The gradient's axis is slanted, so the band crosses the blade diagonally. With
            // BladeEnd 100 the axis runs from (0, 35) to (24, 70), the peak lies at its middle,
            // (12, 52.5), and the light has faded to nothing at 30% and 70% of the way.
            canvas.Fill(Shape.Rectangle(0f, 0f, KnifeArt.Width, design.BladeEnd + 4f), new LinearGradientPaint(new Vector2(0f, design.BladeEnd * 0.35f), new Vector2(24f, design.BladeEnd * 0.7f),
                new GradientStop(0.3f, Color.White.WithAlpha(0f)),
                new GradientStop(0.5f, Color.White.WithAlpha(shine)),
                new GradientStop(0.7f, Color.White.WithAlpha(0f))));
            // Edges come last inside the clip so that neither the finish nor the sheen dulls them.
            DrawEdges(canvas, design, geometry);
        }
        // Stroked after the clip is released, since the clip would cut away the part of the border
        // lying outside the blade.
        canvas.Fill(blade.Outline(1f), tone.Dark.WithAlpha(0.9f));
    }

    /// <summary>
    /// Repaints only the right part, so the left keeps the gradient from Draw. The ridge line is
    /// then stroked over the seam: light for a raised double-edged spine, dark for a single edge's
    /// grind line. The left argument matters only to the bevel, whose gradient starts 40% across;
    /// with left 12 and right 28 that is x 18.4.
    /// </summary>
    private static void DrawFaces(Canvas canvas, KnifeDesign design, BladeGeometry geometry, float left, float right)
    {
        var tone = design.BladeTone;
        var part = geometry.RightPart;
        if (geometry.DoubleEdged)
        {
            canvas.Fill(part, new LinearGradientPaint(new Vector2(KnifeArt.Width * 0.5f, 0f), new Vector2(right, 0f),
                new GradientStop(0f, tone.Mid), new GradientStop(1f, tone.Dark)));
            canvas.Fill(Shape.Stroke(geometry.Ridge, 1.1f), tone.Light.WithAlpha(0.85f));
        }
        else
        {
            // The ground bevel along the cutting edge catches more light than the flat, with a crisp grind line.
            canvas.Fill(part, new LinearGradientPaint(new Vector2(left + (right - left) * 0.4f, 0f), new Vector2(right, 0f),
                new GradientStop(0f, tone.Light), new GradientStop(0.7f, tone.Mid), new GradientStop(1f, tone.Light)));
            canvas.Fill(Shape.Stroke(geometry.Ridge, 1f), tone.Dark.WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// Strokes straddle the blade's side and the clip removes the outer part, so about half of the
    /// width shows: near 1.7 units for a coated blade and 0.8 for others. Coated blades get an
    /// opaque steel band, as if the coating were ground off; on other double-edged blades the left
    /// edge is fainter than the right.
    /// </summary>
    private static void DrawEdges(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var edge = design.Finish == BladeFinish.Coated ? KnifeTones.Steel.Light : Color.White.WithAlpha(0.7f);
        var width = design.Finish == BladeFinish.Coated ? 3.4f : 1.6f;
        canvas.Fill(Shape.Stroke(geometry.Right, width), edge);
        if (geometry.DoubleEdged)
            canvas.Fill(Shape.Stroke(geometry.Left, width), design.Finish == BladeFinish.Coated ? edge : Color.White.WithAlpha(0.45f));
    }

    /// <summary>
    /// Follows the ridge between 32% and 92% of BladeEnd, so the groove stops short of both tip and
    /// base. On a single-edged blade it moves left by 12% of the width, away from the bevel.
    /// </summary>
    private static void DrawFuller(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var ridge = geometry.Ridge;
        var from = design.BladeEnd * 0.92f;
        var to = design.BladeEnd * 0.32f;
        var points = new List<Vector2>();
        foreach (var point in ridge)
        {
            if (point.Y <= from && point.Y >= to)
                points.Add(geometry.DoubleEdged ? point : point with { X = point.X - design.BladeWidth * 0.12f });
        }
        // A line needs two points; a ridge with fewer in this range gets no fuller.
        if (points.Count < 2)
            return;
        var groove = points.ToArray();
        canvas.Fill(Shape.Stroke(groove, 2.6f), design.BladeTone.Dark.WithAlpha(0.75f));
        // Moves the points only after the dark groove has been filled, then reuses them for its
        // lit right lip. On a vertical run the dark stroke spans 1.3 units either side, and the
        // light one covers 0.45 to 1.35 on the right. The array is a copy, so geometry.Ridge is
        // unchanged.
        for (var i = 0; i < groove.Length; i++)
            groove[i] += new Vector2(0.9f, 0f);
        canvas.Fill(Shape.Stroke(groove, 0.9f), design.BladeTone.Light.WithAlpha(0.8f));
    }

    /// <summary>
    /// Five hollows at 30%, 43%, 56%, 69% and 82% of BladeEnd, placed 62% of the way across at each
    /// height so they follow the blade's taper. A smaller light ellipse, set slightly right and
    /// down, makes each look sunken.
    /// </summary>
    private static void DrawDimples(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        for (var i = 0; i < 5; i++)
        {
            var y = design.BladeEnd * (0.3f + i * 0.13f);
            var (l, r) = geometry.SidesAt(y);
            var at = new Vector2(l + (r - l) * 0.62f, y);
            canvas.Fill(Shape.Ellipse(at, new Vector2(2.2f, 3.6f)), design.BladeTone.Dark.WithAlpha(0.45f));
            canvas.Fill(Shape.Ellipse(at + new Vector2(0.5f, 1f), new Vector2(1.4f, 2.4f)), design.BladeTone.Light.WithAlpha(0.5f));
        }
    }

    /// <summary>
    /// Paints over the shaded metal from DrawFaces. A finish without a case here, such as Coated,
    /// leaves that metal as it is; Coated gets its look from the blade tone, the weaker sheen and
    /// DrawEdges.
    /// </summary>
    private static void DrawFinish(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var blade = geometry.Outline;
        var accent = design.Accent;
        switch (design.Finish)
        {
            case BladeFinish.Damascus:
                canvas.Fill(blade, new DamascusPaint(design.BladeTone.Light, design.BladeTone.Dark, design.Seed + 31), FillRule.EvenOdd);
                break;
            case BladeFinish.Hamon:
                DrawHamon(canvas, design, geometry);
                break;
            case BladeFinish.Crystal:
                DrawFacets(canvas, design, geometry);
                break;
            case BladeFinish.Fire:
                DrawFire(canvas, design, geometry);
                break;
            case BladeFinish.Lava:
                DrawCracks(canvas, design, geometry);
                break;
            case BladeFinish.Galaxy:
                DrawStars(canvas, design, geometry);
                break;
            case BladeFinish.Engraved:
                DrawScrolls(canvas, design, geometry);
                break;
            case BladeFinish.Runes:
                DrawRunes(canvas, design, geometry);
                break;
            case BladeFinish.Striped:
                // Stripes are 5 units thick and repeat every 11, leaving gaps of 6. Their right
                // end is 14 units higher than their left, so the loop starts above the tip and
                // runs past the base to cover the corners too.
                for (var y = -10f; y < design.BladeEnd + 10f; y += 11f)
                    canvas.Fill(Shape.Polygon(new Vector2(0f, y + 8f), new Vector2(KnifeArt.Width, y - 6f), new Vector2(KnifeArt.Width, y - 1f), new Vector2(0f, y + 13f)), accent.WithAlpha(0.85f));
                break;
            case BladeFinish.Circuit:
                DrawCircuit(canvas, design, geometry);
                break;
            case BladeFinish.Stone:
                for (var i = 0; i < 70; i++)
                {
                    // The speck's index is shared by its place, tone and size, while separate Pick
                    // channels keep those three from moving together.
                    var at = PointIn(design, geometry, i);
                    var light = Pick(design, i, 3) > 0.5f;
                    canvas.Fill(Shape.Circle(at, 0.5f + Pick(design, i, 4) * 0.8f), (light ? design.BladeTone.Light : design.BladeTone.Dark).WithAlpha(0.7f));
                }
                break;
        }
    }

    // A temper line: the hardened edge is pale, its boundary rolling in soft waves along the blade.
    private static void DrawHamon(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var points = new List<Vector2>();
        for (var y = design.BladeEnd + 3f; y > 4f; y -= 2f)
        {
            var (l, r) = geometry.SidesAt(y);
            // The two sines add up to at most 0.13, so the pale band takes between 17% and 43% of
            // the local width, measured from the right side.
            var wave = 0.3f + 0.09f * MathF.Sin(y * 0.45f) + 0.04f * MathF.Sin(y * 1.3f);
            points.Add(new Vector2(r - (r - l) * wave, y));
        }
        // Closes the band through the tip and down the canvas's right border, well outside the
        // blade; the clip trims it to the cutting edge.
        points.Add(geometry.Tip);
        points.Add(new Vector2(KnifeArt.Width, 0f));
        points.Add(new Vector2(KnifeArt.Width, design.BladeEnd + 3f));
        var band = Shape.Polygon([.. points]);
        // The band is painted only as a blurred shadow, with no solid fill, which keeps the temper
        // line soft.
        canvas.Shadow(band, Color.White.WithAlpha(0.8f), 2f);
        canvas.Fill(band.Outline(0.8f), design.BladeTone.Dark.WithAlpha(0.25f));
    }

    /// <summary>
    /// Cuts the blade into seven bands from base to tip, each with a left and a right triangle
    /// meeting at a crest on the ridge. Light and dark swap sides from band to band, and the metal
    /// still shows between the triangles.
    /// </summary>
    private static void DrawFacets(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var tone = design.BladeTone;
        var ridge = geometry.Ridge;
        const int bands = 7;
        for (var i = 0; i < bands; i++)
        {
            // With BladeEnd 70 the first band spans y 73 to 63 and the last 13 to 3; the 3-unit
            // shift carries the facets past the base.
            var y0 = design.BladeEnd + 3f - (design.BladeEnd) * i / bands;
            var y1 = design.BladeEnd + 3f - (design.BladeEnd) * (i + 1) / bands;
            var (l0, r0) = geometry.SidesAt(y0);
            var (l1, r1) = geometry.SidesAt(y1);
            // Picks the crest by index, not by height, so it relies on ridge points running from
            // base to tip at fairly even spacing. A ridge of 20 points gives index 1 for the first
            // band and 17 for the last. The ridge must not be empty.
            var crest = ridge[Math.Min(ridge.Length - 1, (int)((i + 0.5f) / bands * (ridge.Length - 1)))];
            var lit = (i & 1) == 0;
            canvas.Fill(Shape.Polygon(new Vector2(l0, y0), crest, new Vector2(l1, y1)), (lit ? tone.Light : tone.Dark).WithAlpha(lit ? 0.45f : 0.25f));
            canvas.Fill(Shape.Polygon(new Vector2(r0, y0), new Vector2(r1, y1), crest), (lit ? tone.Dark : tone.Light).WithAlpha(lit ? 0.3f : 0.35f));
        }
        var heart = new Vector2(KnifeArt.Width * 0.5f, design.BladeEnd * 0.55f);
        canvas.Fill(Shape.Rectangle(0f, 0f, KnifeArt.Width, design.BladeEnd + 4f), new RadialGradientPaint(heart, new Vector2(design.BladeWidth * 0.6f, design.BladeEnd * 0.45f),
            new GradientStop(0f, design.Accent.WithAlpha(0.55f)),
            new GradientStop(1f, design.Accent.WithAlpha(0f))));
        DrawSparkle(canvas, new Vector2(KnifeArt.Width * 0.5f - 3f, design.BladeEnd * 0.3f), 4f);
        DrawSparkle(canvas, new Vector2(KnifeArt.Width * 0.5f + 3f, design.BladeEnd * 0.7f), 3f);
    }

    // Fire: white-hot in the middle of the blade, yellow and orange outwards, deep red at the base.
    private static void DrawFire(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var tone = design.BladeTone;
        var centre = KnifeArt.Width * 0.5f;
        // Moves the centre line to x 0 before scaling, so the core narrows to 45% around the
        // blade's middle instead of sliding left. Vertically, with BladeEnd 100, y 0 lands on 12
        // and y 100 on 102, so the glow stays clear of the tip and reaches past the base.
        var inner = geometry.Outline.Transformed(Matrix3x2.CreateTranslation(-centre, 0f) * Matrix3x2.CreateScale(0.45f, 0.9f) * Matrix3x2.CreateTranslation(centre, design.BladeEnd * 0.12f));
        canvas.Shadow(inner, tone.Light.WithAlpha(0.95f), 3f);
        // Laid over the core so that the base darkens; it has faded out by 40% of BladeEnd.
        canvas.Fill(Shape.Rectangle(0f, 0f, KnifeArt.Width, design.BladeEnd + 4f), new LinearGradientPaint(new Vector2(0f, design.BladeEnd), new Vector2(0f, design.BladeEnd * 0.4f),
            new GradientStop(0f, tone.Dark.WithAlpha(0.75f)),
            new GradientStop(1f, tone.Dark.WithAlpha(0f))));
    }

    // Glowing seams in dark rock: each crack wanders across the blade and lights the stone around it.
    private static void DrawCracks(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        for (var c = 0; c < 5; c++)
        {
            var points = new Vector2[5];
            var y = design.BladeEnd * (0.15f + c * 0.18f);
            for (var p = 0; p < points.Length; p++)
            {
                var (l, r) = geometry.SidesAt(y);
                // The five points divide the width into quarters, so the 4 must stay one less than
                // the array length. Multiplying the crack by 8 keeps the keys distinct while a
                // crack has at most 8 points: crack 2, point 3 uses 19. If Pick stays within 0 to
                // 1, a point shifts by up to 5 units up or down.
                points[p] = new Vector2(l + (r - l) * (p / 4f), y + (Pick(design, c * 8 + p, 5) - 0.5f) * 10f);
            }
            var crack = Shape.Stroke(points, 1.1f);
            canvas.Shadow(crack, design.Accent.WithAlpha(0.9f), 3f);
            canvas.Fill(crack, Color.Lerp(design.Accent, Color.White, 0.5f));
        }
    }

    private static void DrawStars(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var centre = KnifeArt.Width * 0.5f;
        // Both glows have radii in fixed units, so they do not grow with the blade. Stars are
        // drawn afterwards to stay bright on top.
        canvas.Fill(Shape.Rectangle(0f, 0f, KnifeArt.Width, design.BladeEnd + 4f), new RadialGradientPaint(new Vector2(centre + 3f, design.BladeEnd * 0.35f), new Vector2(12f, 26f),
            new GradientStop(0f, design.Accent.WithAlpha(0.55f)), new GradientStop(1f, design.Accent.WithAlpha(0f))));
        canvas.Fill(Shape.Rectangle(0f, 0f, KnifeArt.Width, design.BladeEnd + 4f), new RadialGradientPaint(new Vector2(centre - 4f, design.BladeEnd * 0.75f), new Vector2(10f, 20f),
            new GradientStop(0f, Palette.Pink.WithAlpha(0.4f)), new GradientStop(1f, Palette.Pink.WithAlpha(0f))));
        for (var i = 0; i < 18; i++)
            canvas.Fill(Shape.Circle(PointIn(design, geometry, i), 0.45f + Pick(design, i, 6) * 0.6f), Color.White.WithAlpha(0.6f + Pick(design, i, 7) * 0.4f));
        DrawSparkle(canvas, new Vector2(centre - 2f, design.BladeEnd * 0.45f), 3.5f);
    }

    // Fine scrollwork: a gold vine winding down the middle of the blade, with a curl at each turn.
    private static void DrawScrolls(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var ridge = geometry.Ridge;
        var width = design.BladeWidth * 0.16f;
        var vine = new List<Vector2>();
        // Leaves out two points at the base and five at the tip. A ridge of 20 points gives a vine
        // of 13.
        for (var i = 2; i < ridge.Length - 5; i++)
        {
            var point = ridge[i];
            vine.Add(point + new Vector2(MathF.Sin(i * 0.9f) * width, 0f));
        }
        canvas.Fill(Shape.Stroke(vine.ToArray(), 0.8f), design.Accent.WithAlpha(0.9f));
        for (var i = 2; i < vine.Count; i += 4)
        {
            // Adding 2 turns the vine index back into the ridge index used for the sway, so the
            // curl opens towards the side the vine has swung to. For i = 2, sin(3.6) is negative,
            // and both go left.
            var side = MathF.Sin((i + 2) * 0.9f) > 0f ? 1f : -1f;
            var curl = new Vector2[7];
            for (var k = 0; k < curl.Length; k++)
            {
                var angle = k * 0.9f;
                // The first point has no offset, so the curl grows out of the vine itself. The
                // last angle is 5.4 radians, short of a full turn, and the k term lifts the end so
                // the loop stays open.
                curl[k] = vine[i] + new Vector2(side * (1f + MathF.Cos(angle) * -1f) * 1.4f, -MathF.Sin(angle) * 1.4f - k * 0.15f);
            }
            canvas.Fill(Shape.Stroke(curl, 0.7f), design.Accent.WithAlpha(0.85f));
        }
    }

    // Rune marks: each glyph is two or three strokes inside a small box, picked from a handful of shapes.
    private static void DrawRunes(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var ridge = geometry.Ridge;
        var glyphs = new List<Vector2[]>();
        for (var g = 0; g < 5; g++)
        {
            // Glyphs sit on ridge points 2, 6, 10, 14 and 18. On a shorter ridge the index stops
            // at the last point, so the final glyphs may share a place.
            var anchor = ridge[Math.Min(ridge.Length - 1, 2 + g * 4)];
            // Maps the pick to one of four shapes; the default arm below takes 3, and also 4
            // should the pick be exactly 1.
            var kind = (int)(Pick(design, g, 8) * 4f);
            Vector2 P(float x, float y) => anchor + new Vector2(x * 2.6f, y * 3.6f);
            glyphs.Add(kind switch
            {
                0 => [P(0f, 1f), P(0f, -1f), P(1f, -0.3f)],
                1 => [P(-1f, 1f), P(0f, -1f), P(1f, 1f)],
                2 => [P(-1f, -1f), P(1f, 1f), P(-1f, 1f)],
                _ => [P(0f, 1f), P(0f, -1f), P(-1f, -0.2f), P(1f, 0.4f)],
            });
        }
        foreach (var glyph in glyphs)
        {
            var mark = Shape.Stroke(glyph, 1.1f);
            canvas.Shadow(mark, design.Accent.WithAlpha(0.9f), 2.5f);
            canvas.Fill(mark, Color.Lerp(design.Accent, Color.White, 0.55f));
        }
    }

    private static void DrawCircuit(Canvas canvas, KnifeDesign design, BladeGeometry geometry)
    {
        var centre = KnifeArt.Width * 0.5f;
        for (var t = 0; t < 3; t++)
        {
            var x = centre - design.BladeWidth * 0.25f + t * design.BladeWidth * 0.22f;
            var y0 = design.BladeEnd - 4f - Pick(design, t, 9) * 10f;
            var y1 = design.BladeEnd * (0.25f + Pick(design, t, 10) * 0.3f);
            // The outer traces bend 3 units away from the middle one, which stays straight.
            var jog = (t - 1) * 3f;
            // The bend lies around the trace's midpoint, from 4 units below to 2 above. The line
            // runs steadily towards the tip only while y0 exceeds y1 by more than 8.
            Vector2[] trace = [new(x, y0), new(x, (y0 + y1) * 0.5f + 4f), new(x + jog, (y0 + y1) * 0.5f - 2f), new(x + jog, y1)];
            // Trace and end node are joined into one shape, so a single glow and a single fill
            // serve both.
            var line = Shape.Stroke(trace, 0.9f) + Shape.Circle(trace[^1], 1.5f);
            canvas.Shadow(line, design.Accent.WithAlpha(0.8f), 2f);
            canvas.Fill(line, design.Accent);
        }
    }

    /// <summary>
    /// The centre is the control point of all four curves, which pulls the sides inwards into a
    /// four-pointed star. Its side points reach only 70% as far as the upper and lower ones.
    /// </summary>
    private static void DrawSparkle(Canvas canvas, Vector2 at, float size)
    {
        var star = new PathBuilder()
            .MoveTo(at + new Vector2(0f, -size))
            .QuadraticTo(at, at + new Vector2(size * 0.7f, 0f))
            .QuadraticTo(at, at + new Vector2(0f, size))
            .QuadraticTo(at, at + new Vector2(-size * 0.7f, 0f))
            .QuadraticTo(at, at + new Vector2(0f, -size))
            .ToShape();
        canvas.Fill(star, Color.White.WithAlpha(0.95f));
    }

    /// <summary>
    /// Gives the same value for the same seed, index and channel. A seed owns 131 consecutive
    /// indices, so i should stay below 131 or neighbouring seeds start sharing values; the largest
    /// used here is 69. The channel, what, separates unrelated choices for one index, so a new use
    /// needs a number not yet taken.
    /// </summary>
    private static float Pick(KnifeDesign design, int i, int what) => Scatter.Hash(design.Seed * 131 + i, what);

    // A point scattered over the blade, from just above its base to near the tip.
    private static Vector2 PointIn(KnifeDesign design, BladeGeometry geometry, int i)
    {
        var y = design.BladeEnd * (0.12f + 0.85f * Pick(design, i, 1));
        var (l, r) = geometry.SidesAt(y);
        // Keeps 1.5 units from either side: a width of 10 allows offsets from 1.5 to 8.5. Where
        // the blade is narrower than 3 the range only reverses, so a width of 2 gives 1.5 down to
        // 0.5, still between the sides.
        return new Vector2(l + 1.5f + (r - l - 3f) * Pick(design, i, 2), y);
    }
}
