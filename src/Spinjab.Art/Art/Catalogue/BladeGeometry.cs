/*
 * Turns a knife design into two lines of points, the blade's left and right sides, and derives
 * from them the shapes used to fill and shade it. For picks the curves of the form, cuts
 * serrations and saw teeth into them, and places the holes last; the constructor then builds the
 * outline and the ridge from the finished sides. Y grows downwards, so the base has the largest y.
 * Both sides hold the tip as a shared point, left at its end and right at its start, and the
 * helpers depend on that order. XAt is the common lookup from a height to a side.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// The outline of a design's blade and the lines its shading follows. The left side runs from the base up to the tip
/// and the right side from the tip back down; a single-edged blade has its spine on the left and its edge on the right.
/// The base reaches a little below <see cref="KnifeDesign.BladeEnd"/>, under the guard.
/// </summary>
public sealed class BladeGeometry
{
    private const float Centre = KnifeArt.Width * 0.5f;
    /// <summary>
    /// The y where most forms put their tip. Santoku and Machete end slightly lower, so code that
    /// needs the real point reads Tip instead.
    /// </summary>
    private const float Top = 1.5f;

    private BladeGeometry(Vector2[] left, Vector2[] right, bool doubleEdged, Vector2[] holes, float holeRadius)
    {
        Left = left;
        Right = right;
        DoubleEdged = doubleEdged;
        var outline = Shape.Polygon([.. left, .. right]);
        // Where a circle overlaps the blade, the even-odd rule counts two layers and leaves the
        // spot empty, which is what makes it a hole.
        foreach (var hole in holes)
            outline += Shape.Circle(hole, holeRadius);
        Outline = outline;
        // MidLine reads Left, Right and Tip, so this has to come after the sides are set. A share
        // of 0.5 runs halfway between them; 0.42 lies nearer the spine and leaves 58% of the width
        // to the edge side.
        Ridge = MidLine(doubleEdged ? 0.5f : 0.42f);
    }

    public Vector2[] Left { get; }

    public Vector2[] Right { get; }

    public bool DoubleEdged { get; }

    /// <summary>The blade, holes included: fill it with <see cref="FillRule.EvenOdd"/>.</summary>
    public Shape Outline { get; }

    /// <summary>The crest of a double-edged blade, or the grind line of a single-edged one, from base to tip.</summary>
    public Vector2[] Ridge { get; }

    /// <summary>
    /// The right side starts at the tip, so its first point is the tip for symmetric and lopsided
    /// forms alike.
    /// </summary>
    public Vector2 Tip => Right[0];

    /// <summary>The part of the blade between <see cref="Ridge"/> and the right side: the shaded half of a double
    /// edge, the bright bevel of a single edge.</summary>
    public Shape RightPart
    {
        get
        {
            var ridge = (Vector2[])Ridge.Clone();
            Array.Reverse(ridge);
            return Shape.Polygon([.. ridge, .. Right[1..]]);
        }
    }

    public static BladeGeometry For(KnifeDesign design)
    {
        var bottom = design.BladeEnd + 3f;
        // Forms give x as multiples of this half width around Centre, and most heights as
        // fractions of b, small near the tip and close to 1 near the guard. With a BladeWidth of
        // 20, h * 0.6 is 6 units from the centre. Fixed amounts such as Top + 5 do not scale with
        // the design.
        var h = design.BladeWidth * 0.5f;
        var b = design.BladeEnd;
        // Each arm returns the left side from base to tip and the right side from tip to base,
        // both holding the same tip point. Symmetric forms describe the left side only and let
        // Mirrored make the other. A form without an arm throws.
        var (left, right) = design.Blade switch
        {
            BladeForm.Dagger => Mirrored(new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.9f))
                .QuadraticTo(new(Centre - h * 0.92f, b * 0.3f), new(Centre, Top)).ToArray()),
            BladeForm.Leaf => Mirrored(new PointPath(new(Centre - h * 0.6f, bottom))
                .CubicTo(new(Centre - h * 1.2f, b * 0.78f), new(Centre - h * 1.05f, b * 0.3f), new(Centre, Top)).ToArray()),
            BladeForm.Stiletto => Mirrored(new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.8f))
                .QuadraticTo(new(Centre - h * 0.7f, b * 0.25f), new(Centre, Top)).ToArray()),
            BladeForm.Kris => Waved(h, bottom, waves: 3.5f, amplitude: 3.2f),
            BladeForm.Flame => Flame(h, bottom),
            BladeForm.Crystal => Crystal(h, bottom, b),
            BladeForm.Flaked => Flaked(h, bottom, b),
            BladeForm.Drop => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.42f)).QuadraticTo(new(Centre - h, b * 0.16f), new(Centre - h * 0.1f, Top)).ToArray(),
                new PointPath(new(Centre - h * 0.1f, Top)).CubicTo(new(Centre + h * 0.6f, b * 0.1f), new(Centre + h, b * 0.3f), new(Centre + h, b * 0.52f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Clip => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.4f)).QuadraticTo(new(Centre - h * 0.5f, b * 0.28f), new(Centre - h * 0.35f, Top)).ToArray(),
                new PointPath(new(Centre - h * 0.35f, Top)).CubicTo(new(Centre + h * 0.7f, b * 0.06f), new(Centre + h * 1.05f, b * 0.3f), new(Centre + h, b * 0.52f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Tanto => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, Top + 3f)).LineTo(new(Centre - h + 2f, Top)).ToArray(),
                new PointPath(new(Centre - h + 2f, Top)).LineTo(new(Centre + h, b * 0.22f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Chef => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.3f)).QuadraticTo(new(Centre - h, b * 0.08f), new(Centre - h * 0.55f, Top)).ToArray(),
                new PointPath(new(Centre - h * 0.55f, Top)).CubicTo(new(Centre + h * 0.2f, b * 0.1f), new(Centre + h, b * 0.32f), new(Centre + h, b * 0.62f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Santoku => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.24f)).QuadraticTo(new(Centre - h, Top), new(Centre + h * 0.7f, Top + 1f)).ToArray(),
                new PointPath(new(Centre + h * 0.7f, Top + 1f)).LineTo(new(Centre + h, b * 0.1f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Cleaver => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, Top + 5f)).QuadraticTo(new(Centre - h, Top), new(Centre - h + 5f, Top)).ToArray(),
                new PointPath(new(Centre - h + 5f, Top)).LineTo(new(Centre + h - 4f, Top + 2f)).QuadraticTo(new(Centre + h, Top + 2.5f), new(Centre + h, Top + 7f)).LineTo(new(Centre + h, bottom)).ToArray()),
            BladeForm.Bread => Mirrored(new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, Top + h)).QuadraticTo(new(Centre - h, Top), new(Centre, Top)).ToArray()),
            BladeForm.Skinner => (
                new PointPath(new(Centre - h * 0.8f, bottom)).LineTo(new(Centre - h * 0.8f, b * 0.5f)).QuadraticTo(new(Centre - h * 0.9f, b * 0.2f), new(Centre - h * 0.5f, Top)).ToArray(),
                new PointPath(new(Centre - h * 0.5f, Top)).CubicTo(new(Centre + h * 0.9f, b * 0.02f), new(Centre + h * 1.25f, b * 0.3f), new(Centre + h * 0.9f, b * 0.6f)).LineTo(new(Centre + h * 0.75f, bottom)).ToArray()),
            BladeForm.Kukri => (
                new PointPath(new(Centre - h * 0.5f, bottom)).CubicTo(new(Centre - h * 0.95f, b * 0.55f), new(Centre - h * 0.5f, b * 0.14f), new(Centre + h * 0.45f, Top)).ToArray(),
                new PointPath(new(Centre + h * 0.45f, Top)).CubicTo(new(Centre + h * 1.55f, b * 0.08f), new(Centre + h * 1.6f, b * 0.36f), new(Centre + h * 0.7f, b * 0.6f))
                    .QuadraticTo(new(Centre + h * 0.05f, b * 0.78f), new(Centre + h * 0.45f, bottom)).ToArray()),
            BladeForm.Katana => Curved(h, bottom, b, bend: 4.5f, widen: 0f),
            BladeForm.Sabre => Curved(h, bottom, b, bend: 8f, widen: 0.3f),
            BladeForm.Spike => Mirrored(new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.14f)).LineTo(new(Centre, Top)).ToArray()),
            BladeForm.Machete => (
                new PointPath(new(Centre - h, bottom)).LineTo(new(Centre - h, b * 0.14f)).QuadraticTo(new(Centre - h, Top), new(Centre + h * 0.1f, Top + 0.5f)).ToArray(),
                new PointPath(new(Centre + h * 0.1f, Top + 0.5f)).QuadraticTo(new(Centre + h * 1.1f, Top + 2f), new(Centre + h * 1.08f, b * 0.22f)).LineTo(new(Centre + h, bottom)).ToArray()),
            _ => throw new ArgumentOutOfRangeException(nameof(design), design.Blade, "Unknown blade form."),
        };
        // Only the right side is serrated, and only from half of the blade's height down to 96%,
        // so the point stays smooth and the teeth stop short of the guard.
        if (design.Serrated)
            right = Serrate(right, b * 0.5f, b * 0.96f);
        // The teeth stand out to the left of the side, so a saw-backed blade is wider than
        // BladeWidth there.
        if (design.SawBack)
            left = SawTeeth(left, b * 0.18f, b * 0.5f);
        // This is a list of its own, not deduced from symmetry: Bread is built with Mirrored yet
        // counts as single-edged. A new form that is missing here gets the single-edged ridge at
        // 0.42.
        var doubleEdged = design.Blade is BladeForm.Dagger or BladeForm.Leaf or BladeForm.Stiletto or BladeForm.Kris
            or BladeForm.Flame or BladeForm.Crystal or BladeForm.Flaked or BladeForm.Spike;
        // Holes are placed between the sides as they are now, so this follows the serrations and
        // saw teeth.
        var (holes, holeRadius) = Holes(design, left, right);
        return new BladeGeometry(left, right, doubleEdged, holes, holeRadius);
    }

    /// <summary>The x of the left and right sides at height y, or the centre where a side does not reach it.</summary>
    public (float Left, float Right) SidesAt(float y) => (XAt(Left, y), XAt(Right, y));

    /// <summary>
    /// Samples 24 heights from the base upwards and ends on the tip itself, giving 25 points.
    /// </summary>
    private Vector2[] MidLine(float towardsRight)
    {
        var top = Tip.Y;
        var bottom = Left[0].Y;
        const int steps = 24;
        var points = new Vector2[steps + 1];
        for (var i = 0; i < steps; i++)
        {
            // The heights aim at four units below the tip and stop one step short of that, because
            // the last point is set separately. With a base at 103 and a tip at 1.5, the last
            // sampled height is about 9.6.
            var y = bottom + (top + 4f - bottom) * i / steps;
            var (l, r) = SidesAt(y);
            points[i] = new Vector2(l + (r - l) * towardsRight, y);
        }
        points[steps] = Tip;
        return points;
    }

    /// <summary>
    /// Walks the side in its own order and interpolates on the first segment that spans y, so a
    /// left side is searched from the base and a right side from the tip. Between (10, 100) and
    /// (14, 60), a y of 90 gives 11.
    /// </summary>
    private static float XAt(Vector2[] side, float y)
    {
        for (var i = 1; i < side.Length; i++)
        {
            var a = side[i - 1];
            var b = side[i];
            // The product is zero or negative when the ends lie on opposite sides of y or one lies
            // exactly on it, so a vertex counts as a hit. Level segments are skipped, as they
            // would divide by zero.
            if ((a.Y - y) * (b.Y - y) <= 0f && a.Y != b.Y)
                return a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
        }
        return Centre;
    }

    /// <summary>
    /// Reflects the left side across Centre and fills the array from the back, so the result runs
    /// from the tip down. The left side must end on Centre, or the two sides would not meet in one
    /// point.
    /// </summary>
    private static (Vector2[], Vector2[]) Mirrored(Vector2[] left)
    {
        var right = new Vector2[left.Length];
        for (var i = 0; i < left.Length; i++)
            right[left.Length - 1 - i] = new Vector2(2f * Centre - left[i].X, left[i].Y);
        return (left, right);
    }

    // Both sides sway together, so the whole blade snakes; it narrows steadily to the point.
    private static (Vector2[], Vector2[]) Waved(float h, float bottom, float waves, float amplitude)
    {
        const int steps = 60;
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var y = bottom + (Top - bottom) * t;
            // The power keeps the blade broad for long: halfway up it still has about 78% of its
            // width. The last factor forces the width to exactly zero at the tip, so both sides
            // end on the same point.
            var half = h * (1f - MathF.Pow(t, 2.2f)) * (i == steps ? 0f : 1f);
            // The sway grows from nothing over the first sixth, which keeps the base centred under
            // the guard, and its amplitude falls to 60% at the tip. With 3.5 waves the sine is
            // back at zero there, so the tip sits on the centre line.
            var sway = MathF.Sin(t * waves * MathF.Tau) * amplitude * (1f - t * 0.4f) * MathF.Min(1f, t * 6f);
            left[i] = new Vector2(Centre + sway - half, y);
            right[steps - i] = new Vector2(Centre + sway + half, y);
        }
        return (left, right);
    }

    // Tongues of flame: each side swells outward and snaps back, over and over, out of step with the other side.
    private static (Vector2[], Vector2[]) Flame(float h, float bottom)
    {
        const int tongues = 4;
        const int perTongue = 10;
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i <= tongues * perTongue; i++)
        {
            var t = i / (float)(tongues * perTongue);
            var y = bottom + (Top - bottom) * t;
            var half = h * 0.72f * MathF.Pow(1f - t, 0.9f);
            var leftLick = Lick(t * tongues);
            // Half a tongue of offset puts the right side's licks between those of the left.
            var rightLick = Lick(t * tongues + 0.5f);
            // Both the body and the lick shrink to zero at t = 1, so the two sides meet on Centre.
            left.Add(new Vector2(Centre - half - leftLick * h * 0.45f * (1f - t), y));
            right.Add(new Vector2(Centre + half + rightLick * h * 0.45f * (1f - t), y));
        }
        // Both lists were filled from the base up, but the right side has to start at the tip.
        right.Reverse();
        return (left.ToArray(), right.ToArray());
    }

    /// <summary>
    /// Rises slowly and drops to zero at each whole number: 0.5 gives 0.25, 0.9 gives 0.81 and 1
    /// gives 0. The sudden drop is the flame's snap back.
    /// </summary>
    private static float Lick(float x)
    {
        var f = x - MathF.Floor(x);
        return f * f;
    }

    /// <summary>
    /// The corners are placed by hand and differ from side to side, so the shard looks irregular.
    /// They are joined by straight lines, which keeps the facets sharp.
    /// </summary>
    private static (Vector2[], Vector2[]) Crystal(float h, float bottom, float b) => (
        [new(Centre - h * 0.6f, bottom), new(Centre - h, b * 0.72f), new(Centre - h * 0.72f, b * 0.5f), new(Centre - h * 0.92f, b * 0.32f), new(Centre - h * 0.3f, b * 0.1f), new(Centre, Top)],
        [new(Centre, Top), new(Centre + h * 0.45f, b * 0.16f), new(Centre + h, b * 0.4f), new(Centre + h * 0.7f, b * 0.56f), new(Centre + h * 0.95f, b * 0.8f), new(Centre + h * 0.62f, bottom)]);

    // A leaf of knapped stone: the outline is bitten into small shallow scallops where flakes came off.
    private static (Vector2[], Vector2[]) Flaked(float h, float bottom, float b)
    {
        var (left, _) = Mirrored(new PointPath(new(Centre - h * 0.55f, bottom))
            .CubicTo(new(Centre - h * 1.15f, b * 0.75f), new(Centre - h * 1.05f, b * 0.35f), new(Centre, Top)).ToArray());
        // The left side is notched before it is mirrored, so both edges carry the same scallops.
        // The inward push is to the right here, and the range starts four units below Top to spare
        // the point.
        return Mirrored(Notched(left, Top + 4f, bottom, 6f, new Vector2(1.4f, 0f)));
    }

    /// <summary>
    /// The negative x pushes the notches to the left, which is into the blade only for a right
    /// side.
    /// </summary>
    private static Vector2[] Serrate(Vector2[] side, float from, float to) => Notched(side, from, to, 4.5f, new Vector2(-2f, -1f));

    // Cuts the stretch of a side between heights from and to into even steps, with a notch pushed in between each.
    private static Vector2[] Notched(Vector2[] side, float from, float to, float spacing, Vector2 inward)
    {
        var result = new List<Vector2> { side[0] };
        for (var i = 1; i < side.Length; i++)
        {
            var a = side[i - 1];
            var b = side[i];
            // True for a segment that merely overlaps the range. Such a segment is divided along
            // its full length, and the height test below keeps notches out of the part beyond the
            // limits.
            var inside = MathF.Max(a.Y, b.Y) > from && MathF.Min(a.Y, b.Y) < to;
            // Spacing is a target: a segment 20 long at 4.5 becomes 4 pieces of 5. A shorter
            // segment still counts as one piece and gets one notch, so finely divided curves are
            // notched more closely than the spacing.
            var pieces = inside ? Math.Max(1, (int)MathF.Round(Vector2.Distance(a, b) / spacing)) : 1;
            for (var p = 1; p <= pieces; p++)
            {
                var middle = Vector2.Lerp(a, b, (p - 0.5f) / pieces);
                if (inside && middle.Y > from && middle.Y < to)
                    result.Add(middle + inward);
                result.Add(Vector2.Lerp(a, b, p / (float)pieces));
            }
        }
        return result.ToArray();
    }

    /// <summary>
    /// Replaces the stretch of a left side between two heights with teeth. The side must run from
    /// base to tip, since the teeth are made in that order, from the larger y to the smaller.
    /// </summary>
    private static Vector2[] SawTeeth(Vector2[] side, float from, float to)
    {
        var result = new List<Vector2>();
        foreach (var point in side)
        {
            if (point.Y < from || point.Y > to)
                result.Add(point);
        }
        // The first kept point above the range marks where the teeth belong; if there is none,
        // they go at the end.
        var insertAt = result.FindIndex(p => p.Y < from);
        var teeth = new List<Vector2>();
        // A tooth starts every 5 units: it leaves the side, peaks 3 units out and 3.5 up, and
        // returns at 4, leaving a short gap. A range from 50 to 18 gives seven teeth.
        for (var y = to; y > from; y -= 5f)
        {
            // Looks up the untouched side, because the points in this stretch are already gone
            // from the result.
            var x = XAt(side, y);
            teeth.Add(new Vector2(x, y));
            teeth.Add(new Vector2(x - 3f, y - 3.5f));
            teeth.Add(new Vector2(x, y - 4f));
        }
        result.InsertRange(insertAt < 0 ? result.Count : insertAt, teeth);
        return result.ToArray();
    }

    // A slim curved blade: spine and edge follow the same bend, which leans the point back over the spine.
    private static (Vector2[], Vector2[]) Curved(float h, float bottom, float b, float bend, float widen)
    {
        const int steps = 30;
        // The angled point takes up 2.6 half widths of height, so broader blades get longer
        // points.
        var pointStart = Top + h * 2.6f;
        // The bend grows with the square of the height: a bend of 8 shifts the blade 2 units left
        // halfway up and 8 at the top, and leaves the base in place.
        float Offset(float y) => -bend * MathF.Pow(Math.Clamp((bottom - y) / (bottom - Top), 0f, 1f), 2f);
        // The half width grows evenly towards the top, so a widen of 0.3 ends at 1.3 times h and 0
        // keeps it constant.
        float Half(float y) => h * (1f + widen * (bottom - y) / (bottom - Top));
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var y = bottom + (pointStart - bottom) * i / steps;
            left.Add(new Vector2(Centre + Offset(y) - Half(y), y));
            right.Add(new Vector2(Centre + Offset(y) + Half(y), y));
        }
        var tip = new Vector2(Centre + Offset(Top) - Half(Top) + 1.5f, Top);
        var spineTop = left[^1];
        // This extra point carries the spine straight up for half of the remaining height before
        // it turns to the tip.
        left.Add(new Vector2(spineTop.X, (spineTop.Y + Top) * 0.5f));
        left.Add(tip);
        // Taken before the list is reversed, while the last entry is still the top of the edge.
        var edgeTop = right[^1];
        var point = new PointPath(tip).QuadraticTo(new Vector2(edgeTop.X, Top + 1f), edgeTop).ToArray();
        right.Reverse();
        // The curve from the tip already ends on the top of the edge, so that point is skipped
        // here to avoid having it twice.
        return (left.ToArray(), [.. point, .. right.Skip(1)]);
    }

    private static (Vector2[], float) Holes(KnifeDesign design, Vector2[] left, Vector2[] right)
    {
        if (design.Holes == 0)
            return ([], 0f);
        var holes = new Vector2[design.Holes];
        // The radius is 17% of the width, 1.7 for a width of 10, and is capped at 3.6 from a width
        // of about 21.
        var radius = MathF.Min(design.BladeWidth * 0.17f, 3.6f);
        for (var i = 0; i < holes.Length; i++)
        {
            // A single hole has a height of its own, which also avoids dividing by zero in the
            // even spread. Three holes land at 0.4, 0.625 and 0.85 of BladeEnd.
            var y = design.BladeEnd * (design.Holes == 1 ? (design.Blade == BladeForm.Cleaver ? 0.1f : 0.55f) : 0.4f + 0.45f * i / (holes.Length - 1));
            var l = XAt(left, y);
            var r = XAt(right, y);
            // A cleaver's hole keeps its rim 3 units in from the spine; on other forms holes sit
            // midway between the sides.
            var x = design.Blade == BladeForm.Cleaver ? l + radius + 3f : (l + r) * 0.5f;
            holes[i] = new Vector2(x, y);
        }
        return (holes, radius);
    }
}
