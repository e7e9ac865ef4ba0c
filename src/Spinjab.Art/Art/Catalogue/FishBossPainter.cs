/*
 * Paints a pufferfish facing right inside a disc of the given centre and radius. Draw works from
 * back to front: tail, spines and dorsal fin, then the body disc that hides their roots, then the
 * markings clipped to the body, and last the pectoral fin, eye and mouth. Sizes and offsets derive
 * from the radius, so the fish scales as a whole. Y grows downwards, so negative offsets point up.
 * RimDistance, Arc and Direction supply the geometry, and nothing is remembered between calls.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>The "Fish" boss: a puffed-up pufferfish seen from the side, round as a ball, bristling with spines, a tail
/// fanned out behind it and an angry eye over a pout.</summary>
public static class FishBossPainter
{
    private static readonly Color Outline = Color.FromHex(0x4A1E08);
    private static readonly Color SpineLight = Color.FromHex(0xFFE9A8);
    private static readonly Color Spine = Color.FromHex(0xE08A2A);
    private static readonly Color BodyLight = Color.FromHex(0xFFE27A);
    /// <summary>
    /// Also paints the eyelid in DrawEye, so the lid passes for skin and follows any change of the
    /// body's colour.
    /// </summary>
    private static readonly Color Body = Color.FromHex(0xFFB23C);
    private static readonly Color BodyDark = Color.FromHex(0xD86A1E);
    private static readonly Color Belly = Color.FromHex(0xFFF6DA);
    private static readonly Color Spot = Color.FromHex(0x9A4A16);
    private static readonly Color Fin = Color.FromHex(0xFF7A45);
    private static readonly Color FinLight = Color.FromHex(0xFFC09A);

    public static void Draw(Canvas canvas, Vector2 centre, float radius)
    {
        // For a radius of 100 the body is a disc of radius 84 with its centre 5 to the right. It
        // spans -79 to 89 around the picture's centre, which leaves room for the tail on the left.
        var bodyRadius = radius * 0.84f;
        var body = centre + new Vector2(radius * 0.05f, 0f);
        DrawTail(canvas, centre, radius, body, bodyRadius);
        DrawSpines(canvas, centre, body, bodyRadius, radius);
        DrawDorsalFin(canvas, body, bodyRadius);
        var shape = Shape.Circle(body, bodyRadius);
        // A slightly larger dark disc goes down first. At radius 100 the body leaves a ring of 2.5
        // uncovered, and that ring is the outline.
        canvas.Fill(Shape.Circle(body, bodyRadius + radius * 0.025f), Outline);
        canvas.Fill(shape, new RadialGradientPaint(body + new Vector2(-0.3f, -0.4f) * bodyRadius, bodyRadius * 1.45f,
            new GradientStop(0f, BodyLight),
            new GradientStop(0.5f, Body),
            new GradientStop(1f, BodyDark)));
        // The belly reaches 1.17 body radii below the centre and spots can straddle the edge, so
        // both need the clip. The lighting follows them so that it shades them along with the
        // skin.
        using (canvas.Clip(shape))
        {
            canvas.Fill(Shape.Ellipse(body + new Vector2(0.05f, 0.62f) * bodyRadius, new Vector2(0.95f, 0.55f) * bodyRadius),
                new RadialGradientPaint(body + new Vector2(0.05f, 0.75f) * bodyRadius, new Vector2(0.95f, 0.6f) * bodyRadius,
                    new GradientStop(0f, Belly), new GradientStop(0.7f, Belly.WithAlpha(0.9f)), new GradientStop(1f, Belly.WithAlpha(0f))));
            DrawSpots(canvas, body, bodyRadius);
            DiscLighting.Apply(canvas, shape, body, bodyRadius, 0.35f, 0.3f);
            // The gill slit behind the eye.
            canvas.Fill(Shape.Stroke(Arc(body + new Vector2(-0.05f, -0.05f) * bodyRadius, bodyRadius * 0.3f, -40f, 60f), bodyRadius * 0.03f), Outline.WithAlpha(0.6f));
        }
        // Painted after the lighting, so these parts keep their own colours. The eye also hides
        // the upper end of the gill arc, which starts about 0.14 body radii from the eye's centre.
        DrawPectoralFin(canvas, body, bodyRadius);
        DrawEye(canvas, body + new Vector2(0.32f, -0.22f) * bodyRadius, bodyRadius * 0.24f);
        DrawMouth(canvas, body + new Vector2(0.8f, 0.16f) * bodyRadius, bodyRadius * 0.15f);
    }

    private static void DrawTail(Canvas canvas, Vector2 centre, float radius, Vector2 body, float bodyRadius)
    {
        // The root is 0.82 body radii from the body's centre, so the body painted later covers the
        // joint.
        var root = body - new Vector2(bodyRadius * 0.82f, 0f);
        // The lobe tips lie at -0.955 and plus or minus 0.12 radii, about 0.96 from the centre.
        // The control point between them, at -0.84, pulls the rear edge inwards into a notch.
        var tail = new PathBuilder()
            .MoveTo(root + new Vector2(0f, -bodyRadius * 0.22f))
            .QuadraticTo(centre + new Vector2(-radius * 0.86f, -radius * 0.52f), centre + new Vector2(-radius * 0.955f, -radius * 0.12f))
            .QuadraticTo(centre + new Vector2(-radius * 0.84f, 0f), centre + new Vector2(-radius * 0.955f, radius * 0.12f))
            .QuadraticTo(centre + new Vector2(-radius * 0.86f, radius * 0.52f), root + new Vector2(0f, bodyRadius * 0.22f))
            .ToShape();
        // The stroke goes down before the fill, which then covers the part of it inside the shape
        // and leaves just the outer part as a line. The fins and spines are built the same way.
        canvas.Fill(tail.Outline(radius * 0.03f), Outline);
        canvas.Fill(tail, new LinearGradientPaint(root, centre - new Vector2(radius, 0f),
            new GradientStop(0f, Fin), new GradientStop(1f, FinLight)));
        using (canvas.Clip(tail))
        {
            // Seven rays run from the root to the left edge of the disc, at heights from -27 to 27
            // for a radius of 100. The clip cuts them off at the edge of the fin.
            for (var i = -3; i <= 3; i++)
                canvas.Fill(Shape.Line(root, centre + new Vector2(-radius, i * radius * 0.09f), radius * 0.012f), Outline.WithAlpha(0.35f));
        }
    }

    private static void DrawSpines(Canvas canvas, Vector2 centre, Vector2 body, float bodyRadius, float radius)
    {
        const int spines = 30;
        for (var i = 0; i < spines; i++)
        {
            // The angles are 6, 18, 30 and so on up to 354. The test below drops 162, 174, 186 and
            // 198 for the tail and 270 and 282 for the dorsal fin, which leaves 24 spines.
            var degrees = i * 360f / spines + 6f;
            // None where the tail and the dorsal fin grow.
            if (MathF.Abs(degrees - 180f) < 28f || MathF.Abs(degrees - 275f) < 16f)
                continue;
            var direction = Direction(degrees);
            var side = new Vector2(-direction.Y, direction.X);
            var reach = RimDistance(centre, body, direction, radius * 0.975f);
            var tip = body + direction * reach;
            // The base lies inside the body's edge, so the body disc covers it and no gap opens
            // between spine and skin.
            var baseCentre = body + direction * bodyRadius * 0.92f;
            var spine = Shape.Polygon(baseCentre + side * bodyRadius * 0.07f, tip, baseCentre - side * bodyRadius * 0.07f);
            canvas.Fill(spine.Outline(radius * 0.02f), Outline);
            canvas.Fill(spine, new LinearGradientPaint(baseCentre, tip, new GradientStop(0f, Spine), new GradientStop(1f, SpineLight)));
        }
    }

    // How far from the body's centre along a direction the disc of the picture ends, so spines never poke outside it.
    private static float RimDistance(Vector2 centre, Vector2 body, Vector2 direction, float discRadius)
    {
        // Solves for the larger t at which centreOffset + t * direction has the length discRadius,
        // which needs a direction of length 1. With offset (5, 0), disc 97.5 and direction (1, 0),
        // b is 5, c is 25 - 9506.25, the root is 97.5 and the result 92.5. Max prevents the root
        // of a negative number, which would arise if the line missed the disc; a body centre
        // inside the disc rules that out.
        var centreOffset = body - centre;
        var b = Vector2.Dot(centreOffset, direction);
        var c = centreOffset.LengthSquared() - discRadius * discRadius;
        return -b + MathF.Sqrt(MathF.Max(0f, b * b - c));
    }

    private static void DrawDorsalFin(Canvas canvas, Vector2 body, float bodyRadius)
    {
        // Both ends sit at 0.9 body radii, under the body. The span from 258 to 292 degrees fills
        // the gap that DrawSpines leaves around 275, so the two have to match.
        var fin = new PathBuilder()
            .MoveTo(body + Direction(258f) * bodyRadius * 0.9f)
            .QuadraticTo(body + Direction(262f) * bodyRadius * 1.17f, body + Direction(280f) * bodyRadius * 1.12f)
            .QuadraticTo(body + Direction(290f) * bodyRadius * 1.03f, body + Direction(292f) * bodyRadius * 0.9f)
            .ToShape();
        canvas.Fill(fin.Outline(bodyRadius * 0.035f), Outline);
        canvas.Fill(fin, new LinearGradientPaint(body - new Vector2(0f, bodyRadius * 0.9f), body - new Vector2(0f, bodyRadius * 1.2f),
            new GradientStop(0f, Fin), new GradientStop(1f, FinLight)));
    }

    private static void DrawPectoralFin(Canvas canvas, Vector2 body, float bodyRadius)
    {
        // The fin sweeps back towards the tail, hence the negative x offsets, and the path returns
        // to the root to close.
        var root = body + new Vector2(-0.05f, 0.22f) * bodyRadius;
        var fin = new PathBuilder()
            .MoveTo(root)
            .QuadraticTo(root + new Vector2(-0.3f, 0.02f) * bodyRadius, root + new Vector2(-0.42f, 0.22f) * bodyRadius)
            .QuadraticTo(root + new Vector2(-0.22f, 0.3f) * bodyRadius, root + new Vector2(-0.28f, 0.4f) * bodyRadius)
            .QuadraticTo(root + new Vector2(-0.05f, 0.3f) * bodyRadius, root)
            .ToShape();
        canvas.Fill(fin.Outline(bodyRadius * 0.03f), Outline);
        canvas.Fill(fin, new LinearGradientPaint(root, root + new Vector2(-0.4f, 0.3f) * bodyRadius, new GradientStop(0f, Fin), new GradientStop(1f, FinLight)));
    }

    private static void DrawSpots(Canvas canvas, Vector2 body, float bodyRadius)
    {
        // The fixed seed gives the same spots on every call. The second hash argument separates x,
        // y and size. For hashes from 0 to 1, x runs from -1 to 1 and y from -1 to 0.1 body radii,
        // which keeps the spots on the back and off most of the belly.
        var noise = new ValueNoise(61);
        for (var i = 0; i < 40; i++)
        {
            var at = body + new Vector2(noise.Hash(i, 1) * 2f - 1f, noise.Hash(i, 2) * 1.1f - 1f) * bodyRadius;
            // The offset repeats the eye's place from Draw, so both must move together. The eye
            // with its rim reaches 0.27 body radii and the largest spot adds 0.055, so 0.38 keeps
            // them apart.
            if (Vector2.Distance(at, body + new Vector2(0.32f, -0.22f) * bodyRadius) < bodyRadius * 0.38f)
                continue;
            var size = bodyRadius * (0.025f + noise.Hash(i, 3) * 0.03f);
            canvas.Fill(Shape.Circle(at, size), Spot.WithAlpha(0.55f));
        }
    }

    // A big round eye, its pupil glaring forward under a heavy scowl.
    private static void DrawEye(Canvas canvas, Vector2 at, float size)
    {
        canvas.Fill(Shape.Circle(at, size * 1.12f), Outline);
        canvas.Fill(Shape.Circle(at, size), new RadialGradientPaint(at - new Vector2(size * 0.3f), size * 1.4f,
            new GradientStop(0f, Color.White), new GradientStop(0.7f, Color.FromHex(0xF1F4FA)), new GradientStop(1f, Color.FromHex(0xB9C2D6))));
        // Shifted forwards, towards the mouth. Its far edge reaches about 0.32 + 0.52 = 0.84 of
        // the eye's size, so the pupil stays within the white.
        var pupil = at + new Vector2(size * 0.3f, size * 0.12f);
        canvas.Fill(Shape.Circle(pupil, size * 0.52f), Color.FromHex(0x1A1420));
        canvas.Fill(Shape.Circle(pupil, size * 0.3f), Color.FromHex(0x3B1E10));
        canvas.Fill(Shape.Circle(pupil + new Vector2(-0.22f, -0.24f) * size, size * 0.16f), Color.White);
        canvas.Fill(Shape.Circle(pupil + new Vector2(0.18f, 0.2f) * size, size * 0.07f), Color.White.WithAlpha(0.8f));
        var brow = new PathBuilder()
            .MoveTo(at + new Vector2(-1.2f, -1.05f) * size)
            .QuadraticTo(at + new Vector2(0f, -1.55f) * size, at + new Vector2(1.25f, -0.55f) * size)
            .LineTo(at + new Vector2(1.1f, -0.25f) * size)
            .QuadraticTo(at + new Vector2(0f, -1.05f) * size, at + new Vector2(-1.1f, -0.72f) * size)
            .ToShape();
        canvas.Fill(brow, Outline);
        // The lid comes down over the top of the eye: that is what makes the look cross rather than surprised.
        using (canvas.Clip(Shape.Circle(at, size)))
            canvas.Fill(Shape.Polygon(at + new Vector2(-1.2f, -1.2f) * size, at + new Vector2(1.3f, -1.2f) * size, at + new Vector2(1.3f, -0.35f) * size, at + new Vector2(-1.2f, -0.85f) * size), Body);
    }

    private static void DrawMouth(Canvas canvas, Vector2 at, float size)
    {
        var lips = Shape.Ellipse(at, new Vector2(0.85f, 0.7f) * size);
        canvas.Fill(Shape.Ellipse(at, new Vector2(0.85f, 0.7f) * size + new Vector2(size * 0.12f)), Outline);
        canvas.Fill(lips, new RadialGradientPaint(at - new Vector2(0.2f, 0.3f) * size, size,
            new GradientStop(0f, Color.FromHex(0xFFB0A8)), new GradientStop(1f, Color.FromHex(0xE0605A))));
        canvas.Fill(Shape.Ellipse(at + new Vector2(0.1f, 0f) * size, new Vector2(0.35f, 0.3f) * size), Color.FromHex(0x5A1A1A));
        // The teeth hang from the upper edge of the opening with their points down. They are not
        // clipped, so their outer corners run a little onto the lip.
        canvas.Fill(Shape.Polygon(at + new Vector2(-0.1f, -0.28f) * size, at + new Vector2(0.15f, -0.28f) * size, at + new Vector2(0.05f, -0.02f) * size), Color.White);
        canvas.Fill(Shape.Polygon(at + new Vector2(0.2f, -0.26f) * size, at + new Vector2(0.42f, -0.2f) * size, at + new Vector2(0.28f, 0f) * size), Color.White);
    }

    private static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        // The divisor is one less than the number of points, so both end angles are included: -40
        // to 60 degrees gives eleven steps of about 9.1 degrees.
        var points = new Vector2[12];
        for (var i = 0; i < points.Length; i++)
            points[i] = centre + Direction(fromDegrees + (toDegrees - fromDegrees) * i / (points.Length - 1)) * radius;
        return points;
    }

    private static Vector2 Direction(float degrees)
    {
        // Because y grows downwards, angles turn clockwise on the picture: 0 is right, 90 down,
        // 180 left and 270 up. The result has length 1, which RimDistance relies on.
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
