/*
 * Paints one ordinary target as a picture from a variant number and a look. Target checks the
 * number, fetches the variant's recipe, seeds one noise source from it and hands Draw to the
 * banded painter. Draw then lays the target down from the bottom up: the log face, cracks, knots,
 * straps, and last the nails or hoop rivets, each layer covering those before it. Positions and
 * sizes come from the recipe and from hashes with fixed keys, so changing a key or the seed moves
 * the details of existing targets.
 */
using System.Numerics;
using Spinjab.Content.Art.Catalogue;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The ordinary targets, by variant, in both looks, in the frame of <see cref="TargetArt"/>
/// (<see cref="TargetArt.Size"/> pixels square, the disc touching the edges, pivot at the centre). Each variant is its
/// own piece of wood (see <see cref="TargetVariant"/>); the looks share the variant's features and differ in colour.</summary>
public static class TargetCatalogueArt
{
    /// <summary>
    /// Exclusive upper bound of the variant number: 0 to 49 are accepted, and 50 or a negative
    /// number throws before anything is painted.
    /// </summary>
    public const int Count = 50;

    public static Picture Target(int variant, TargetLook look)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, Count);
        var recipe = TargetVariant.For(variant);
        // The seed comes from the variant alone and not from the look, which keeps cracks, knots
        // and nails in the same places in both looks.
        var noise = new ValueNoise(recipe.Seed);
        var name = look == TargetLook.Pillow ? $"target-{variant}-pillow" : $"target-{variant}-blue-wood";
        return BandedPainting.Paint(name, TargetArt.Size, TargetArt.Size, ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f), canvas => Draw(canvas, recipe, look, noise));
    }

    private static void Draw(Canvas canvas, TargetVariant recipe, TargetLook look, ValueNoise noise)
    {
        var centre = new Vector2(TargetArt.Size * 0.5f);
        const float radius = TargetArt.Radius;
        var face = new LogFacePaint(centre, radius, recipe, look, noise);
        canvas.Fill(Shape.Circle(centre, radius), face);
        // The face paint decides what fraction of the radius the cut face takes, so the paint must
        // exist before this line. Cracks, knots and straps scale with this inner radius; DrawNails
        // needs both radii to find the rim between them.
        var faceRadius = radius * face.Face;
        var colors = WoodColors.For(look);
        DrawCracks(canvas, centre, faceRadius, recipe, colors, noise);
        DrawKnots(canvas, centre, faceRadius, recipe, colors, noise);
        DrawStraps(canvas, centre, faceRadius, recipe);
        DrawNails(canvas, centre, radius, faceRadius, recipe, noise);
    }

    // Drying cracks run in from the rim, jagged and tapering; a split runs right through the heart.
    private static void DrawCracks(Canvas canvas, Vector2 centre, float faceRadius, TargetVariant recipe, WoodColors colors, ValueNoise noise)
    {
        for (var i = 0; i < recipe.Cracks; i++)
        {
            // Cracks are spaced evenly, then each is pushed on by up to a quarter turn. With four
            // cracks the second starts from 90 degrees and lands somewhere between 90 and 180.
            var angle = (i / (float)recipe.Cracks + noise.Hash(i, 7) * 0.25f) * MathF.Tau;
            var length = faceRadius * (0.22f + noise.Hash(i, 8) * 0.3f);
            // The mouth starts 2% outside the face so that no sliver of wood closes it off. The
            // index doubles as the noise key; the split uses 20 and 21, so crack indices below 20
            // never share its jags.
            DrawCrack(canvas, centre, angle, faceRadius * 1.02f, length, faceRadius * 0.024f, colors, noise, i);
        }
        if (recipe.Split)
        {
            var angle = noise.Hash(5, 9) * MathF.Tau;
            // This arm is 1.1 long from a start at 1.02, so its tip passes the centre by 0.08 of
            // the face radius. The other comes from the far side, bent 0.3 radians off the
            // straight line, and ends 0.22 short of the centre.
            DrawCrack(canvas, centre, angle, faceRadius * 1.02f, faceRadius * 1.1f, faceRadius * 0.03f, colors, noise, 20);
            DrawCrack(canvas, centre, angle + MathF.PI + 0.3f, faceRadius * 1.02f, faceRadius * 0.8f, faceRadius * 0.022f, colors, noise, 21);
        }
    }

    private static void DrawCrack(Canvas canvas, Vector2 centre, float angle, float from, float length, float width, WoodColors colors, ValueNoise noise, int key)
    {
        // The jag reads hash columns from 31 and the width reads them from 50, so with 20 steps or
        // more the two would begin to share numbers.
        const int steps = 7;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-direction.Y, direction.X);
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (var s = 0; s <= steps; s++)
        {
            var t = s / (float)steps;
            // The mouth stays exactly on the crack's angle; later points shift sideways by up to
            // 1.1 widths either way.
            var jag = s == 0 ? 0f : (noise.Hash(key, 30 + s) - 0.5f) * width * 2.2f;
            var spine = centre + direction * (from - length * t) + side * jag;
            var half = width * (1f - t) * (0.7f + 0.3f * noise.Hash(key, 50 + s));
            left[s] = spine + side * half;
            // The right edge is stored backwards so that left followed by right walks once round
            // the outline. At the last step the half-width is zero, so both edges meet in a point.
            right[steps - s] = spine - side * half;
        }
        var crack = Shape.Polygon([.. left, .. right]);
        // The pale copy goes first and 1.5 pixels lower, so only a thin lit lip shows below the
        // dark crack painted over it.
        canvas.Fill(crack.Transformed(Matrix3x2.CreateTranslation(0f, 1.5f)), colors.Light.WithAlpha(0.35f));
        canvas.Fill(crack, colors.Grain.WithAlpha(0.9f));
        canvas.Fill(crack.Transformed(Matrix3x2.CreateTranslation(0f, 0.6f)), colors.BarkDark.WithAlpha(0.5f));
    }

    // A knot: a dark eye with its own tight rings, stretched along the grain of a plank.
    private static void DrawKnots(Canvas canvas, Vector2 centre, float faceRadius, TargetVariant recipe, WoodColors colors, ValueNoise noise)
    {
        for (var i = 0; i < recipe.Knots; i++)
        {
            var angle = noise.Hash(i, 60) * MathF.Tau;
            var distance = faceRadius * (0.3f + noise.Hash(i, 61) * 0.45f);
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            var size = faceRadius * (0.05f + noise.Hash(i, 62) * 0.04f);
            var stretch = recipe.Face == TargetFace.Planks ? 1.7f : 1f;
            // The stretch is along x, then turned to PlankDegrees + 90, the way the planks run. At
            // 0 degrees the knot stands upright while the straps, which use PlankDegrees itself,
            // run level.
            var turn = Matrix3x2.CreateRotation((recipe.PlankDegrees + 90f) * MathF.PI / 180f, at);
            // Rings go from the outside in, growing stronger: 2.35, 1.9 and 1.45 times the eye's
            // size at opacities 0.22, 0.34 and 0.46.
            for (var ring = 3; ring >= 1; ring--)
            {
                var radii = new Vector2(size * stretch, size) * (1f + ring * 0.45f);
                canvas.Fill(Shape.Ellipse(at, radii).Outline(1.6f).Transformed(turn), colors.Grain.WithAlpha(0.22f + 0.12f * (3 - ring)));
            }
            var eye = Shape.Ellipse(at, new Vector2(size * stretch, size)).Transformed(turn);
            canvas.Fill(eye, new RadialGradientPaint(at, size * 1.2f,
                new GradientStop(0f, colors.BarkDark),
                new GradientStop(0.6f, colors.Grain),
                new GradientStop(1f, colors.Dark)));
            canvas.Fill(eye.Outline(1.4f), colors.BarkDark.WithAlpha(0.7f));
            // The gleam is left out of the turn, so it stays at the upper left whatever way the
            // planks run, matching the light on the rivets.
            canvas.Fill(Shape.Circle(at + new Vector2(-0.3f, -0.35f) * size, size * 0.22f), Color.White.WithAlpha(0.25f));
        }
    }

    // Iron straps across the planks, perpendicular to them, riveted at the ends and the middle.
    private static void DrawStraps(Canvas canvas, Vector2 centre, float faceRadius, TargetVariant recipe)
    {
        if (recipe.Straps == 0)
            return;
        var along = recipe.PlankDegrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(along), MathF.Sin(along));
        var side = new Vector2(-direction.Y, direction.X);
        var half = faceRadius * 0.07f;
        for (var i = 0; i < recipe.Straps; i++)
        {
            // A single strap crosses the centre; a pair sits at 0.42 of the face radius on either
            // side. Only two places exist, since each index after the first gets the positive one.
            var offset = recipe.Straps == 1 ? 0f : (i == 0 ? -0.42f : 0.42f) * faceRadius;
            var strap = ChordBand(centre, faceRadius, direction, side, offset, half);
            canvas.Shadow(strap, Palette.Shadow.WithAlpha(0.55f), 5f, new Vector2(0f, 3f));
            var middle = centre + side * offset;
            canvas.Fill(strap, new LinearGradientPaint(middle - side * half, middle + side * half,
                new GradientStop(0f, CataloguePalette.IronLight),
                new GradientStop(0.35f, CataloguePalette.Iron),
                new GradientStop(1f, CataloguePalette.IronDark)));
            canvas.Fill(strap.Outline(1.6f), CataloguePalette.IronDark.WithAlpha(0.8f));
            // Half the chord's length at this offset, less a margin that keeps the end rivets
            // inside the rounded ends. For an offset of 0.42 that is 0.908 - 0.098 = 0.81 of the
            // face radius, before the 0.92 below.
            var reach = MathF.Sqrt(faceRadius * faceRadius - offset * offset) - half * 1.4f;
            for (var r = -1; r <= 1; r++)
                DrawRivet(canvas, middle + direction * reach * r * 0.92f, half * 0.42f, false);
        }
    }

    // The band of half-width half about the chord at offset, closed by the arcs of the face's circle.
    private static Shape ChordBand(Vector2 centre, float faceRadius, Vector2 direction, Vector2 side, float offset, float half)
    {
        const int arcSteps = 6;
        // Points 0 to 6 follow the arc at one end and 13 down to 7 the arc at the other, so the
        // polygon closes without crossing itself.
        var points = new Vector2[(arcSteps + 1) * 2];
        var near = offset - half;
        var far = offset + half;
        for (var s = 0; s <= arcSteps; s++)
        {
            var across = near + (far - near) * s / arcSteps;
            // Clamping at zero gives a point instead of NaN where the band would reach past the
            // circle.
            var reach = MathF.Sqrt(MathF.Max(0f, faceRadius * faceRadius - across * across));
            points[s] = centre + side * across + direction * reach;
            points[points.Length - 1 - s] = centre + side * across - direction * reach;
        }
        return Shape.Polygon(points);
    }

    // Rivets sit evenly round a hoop; on a bare log a few nails have been driven into the face here and there.
    private static void DrawNails(Canvas canvas, Vector2 centre, float radius, float faceRadius, TargetVariant recipe, ValueNoise noise)
    {
        var hooped = recipe.Rim is TargetRim.IronHoop or TargetRim.BrassHoop;
        for (var i = 0; i < recipe.Nails; i++)
        {
            if (hooped)
            {
                // The half step keeps rivets off angle zero: eight of them sit at 22.5, 67.5
                // degrees and so on.
                var angle = (i + 0.5f) / recipe.Nails * MathF.Tau;
                // The mean of the two radii puts the rivet midway across the hoop, and its size
                // follows the hoop's width.
                var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius + faceRadius) * 0.5f;
                DrawRivet(canvas, at, (radius - faceRadius) * 0.22f, recipe.Rim == TargetRim.BrassHoop);
            }
            else
            {
                var angle = noise.Hash(i, 70) * MathF.Tau;
                var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * faceRadius * (0.25f + noise.Hash(i, 71) * 0.6f);
                DrawRivet(canvas, at, faceRadius * 0.028f, false);
            }
        }
    }

    /// <summary>
    /// Shared by straps, hoops and loose nails. The shadow falls to the lower right and is painted
    /// first, so the head leaves only a crescent of it showing; the highlight sits opposite, at the
    /// upper left.
    /// </summary>
    private static void DrawRivet(Canvas canvas, Vector2 at, float size, bool brass)
    {
        var (light, mid, dark) = brass
            ? (CataloguePalette.BrassLight, CataloguePalette.Brass, CataloguePalette.BrassDark)
            : (CataloguePalette.IronLight, CataloguePalette.Iron, CataloguePalette.IronDark);
        var head = Shape.Circle(at, size);
        canvas.Fill(Shape.Circle(at + new Vector2(size * 0.25f, size * 0.35f), size * 1.15f), Palette.Shadow.WithAlpha(0.45f));
        canvas.Fill(head, new RadialGradientPaint(at - new Vector2(size * 0.35f), size * 1.5f,
            new GradientStop(0f, light),
            new GradientStop(0.45f, mid),
            new GradientStop(1f, dark)));
        canvas.Fill(head.Outline(1.2f), dark.WithAlpha(0.8f));
        canvas.Fill(Shape.Circle(at - new Vector2(size * 0.35f), size * 0.28f), Color.White.WithAlpha(0.7f));
    }
}
