/*
 * Scan-converts outlines into a coverage mask with an edge table and a difference buffer.
 * Rasterize gathers the transformed edges, sorts them by top and walks the pixel rows, keeping a
 * list of the edges that touch the current one. For each row AddSubRow writes the start and end of
 * every inside span into delta, and StoreRow sums delta from left to right into coverage. The
 * arrays are kept between calls and only grow, so an instance can serve one call at a time, and
 * delta must be all zeros whenever a row begins.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// Turns a shape into pixel coverage. Each pixel row is sampled on <see cref="SubRows"/> evenly spaced lines; on each line
/// the inside spans are found from the edge crossings and added with exact fractional coverage of their end pixels. The
/// result is the covered area to within 1/<see cref="SubRows"/> vertically and exactly horizontally, which is smooth
/// anti-aliasing at any slope, for convex, concave and self-crossing outlines alike.
/// </summary>
internal sealed class Rasterizer
{
    public const int SubRows = 16;

    private const float SubRowWeight = 1f / SubRows;

    private Edge[] edges = new Edge[256];
    private int edgeCount;
    private int[] active = new int[64];
    private float[] delta = [];
    private Crossing[] crossings = new Crossing[64];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rasterize(Shape shape, Matrix3x2 transform, FillRule rule, CoverageMask mask)
    {
        mask.Clear();
        if (!CollectEdges(shape, transform, mask.Height, out var top, out var bottom))
            return;
        // Two spare slots: a span ending exactly at the mask's right edge writes to delta[Width]
        // and delta[Width + 1].
        if (delta.Length < mask.Width + 2)
            delta = new float[mask.Width + 2];
        // Sorted by top, the edges enter the active list in order, and the scan for new ones can
        // stop at the first that starts below the row.
        Array.Sort(edges, 0, edgeCount, EdgeTopComparer.Instance);
        if (active.Length < edgeCount)
            active = new int[edgeCount];

        var activeCount = 0;
        var next = 0;
        var firstRow = Math.Max(0, (int)MathF.Floor(top));
        var lastRow = Math.Min(mask.Height, (int)MathF.Ceiling(bottom));
        mask.Top = mask.Height;
        mask.Bottom = 0;
        for (var row = firstRow; row < lastRow; row++)
        {
            while (next < edgeCount && edges[next].Top < row + 1)
                active[activeCount++] = next++;
            // Edges that ended at or above this row are dropped by compacting in place; kept never
            // passes i, so no unread entry is overwritten.
            var kept = 0;
            for (var i = 0; i < activeCount; i++)
            {
                if (edges[active[i]].Bottom > row)
                    active[kept++] = active[i];
            }
            activeCount = kept;
            if (activeCount == 0)
                continue;

            var minColumn = int.MaxValue;
            var maxColumn = int.MinValue;
            for (var sub = 0; sub < SubRows; sub++)
                AddSubRow(row + (sub + 0.5f) * SubRowWeight, activeCount, rule, mask.Width, ref minColumn, ref maxColumn);
            // With no inside span the limits keep their starting values, and the row's entries in
            // the mask are left alone.
            if (minColumn <= maxColumn)
                StoreRow(mask, row, minColumn, maxColumn);
        }
    }

    private bool CollectEdges(Shape shape, Matrix3x2 transform, int height, out float top, out float bottom)
    {
        edgeCount = 0;
        top = float.MaxValue;
        bottom = float.MinValue;
        foreach (var contour in shape.Contours)
        {
            // Starting from the last point adds the closing edge; a contour must hold at least one
            // point.
            var previous = Vector2.Transform(contour[^1], transform);
            foreach (var point in contour)
            {
                var current = Vector2.Transform(point, transform);
                // A horizontal edge crosses no sample line and would divide by zero in the slope.
                if (previous.Y != current.Y)
                {
                    var down = current.Y > previous.Y;
                    var a = down ? previous : current;
                    var b = down ? current : previous;
                    // Only edges wholly above or below the mask are dropped. Those off to the left
                    // or right still count towards the winding.
                    if (b.Y > 0f && a.Y < height)
                    {
                        if (edgeCount == edges.Length)
                            Array.Resize(ref edges, edgeCount * 2);
                        edges[edgeCount++] = new Edge(a.X, a.Y, b.Y, (b.X - a.X) / (b.Y - a.Y), down ? 1 : -1);
                        top = MathF.Min(top, a.Y);
                        bottom = MathF.Max(bottom, b.Y);
                    }
                }
                previous = current;
            }
        }
        return edgeCount > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSubRow(float y, int activeCount, FillRule rule, int width, ref int minColumn, ref int maxColumn)
    {
        var edges = this.edges;
        var crossings = this.crossings;
        if (crossings.Length < activeCount)
            crossings = this.crossings = new Crossing[Math.Max(activeCount, crossings.Length * 2)];
        var count = 0;
        for (var a = 0; a < activeCount; a++)
        {
            ref readonly var edge = ref edges[active[a]];
            // Top is included and bottom is not, so a vertex shared by two edges running the same
            // way counts once.
            if (y < edge.Top || y >= edge.Bottom)
                continue;
            var x = edge.X + (y - edge.Top) * edge.Slope;
            // Few edges cross one line, so insertion keeps them ordered more cheaply than a sort.
            var at = count++;
            while (at > 0 && crossings[at - 1].X > x)
            {
                crossings[at] = crossings[at - 1];
                at--;
            }
            crossings[at] = new Crossing(x, edge.Winding);
        }

        var winding = 0;
        for (var i = 0; i < count - 1; i++)
        {
            winding += crossings[i].Winding;
            // Two nested contours wound the same way reach 2 inside the inner one: filled under
            // NonZero, a hole otherwise.
            var inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
            if (!inside)
                continue;
            // Spans are cut to the mask; one lying wholly outside shrinks to nothing and is
            // skipped.
            var from = Math.Clamp(crossings[i].X, 0f, width);
            var to = Math.Clamp(crossings[i + 1].X, 0f, width);
            if (to <= from)
                continue;
            AddStep(from, SubRowWeight);
            AddStep(to, -SubRowWeight);
            minColumn = Math.Min(minColumn, (int)from);
            maxColumn = Math.Max(maxColumn, (int)to + 1);
        }
    }

    // A step of the given height starting at x: the pixel holding x gets the part of it right of x, later pixels all of it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddStep(float x, float height)
    {
        var column = (int)x;
        var fraction = x - column;
        // delta holds changes in coverage. A span from 2.25 to 4.5 adds 0.75 and 0.25 of the
        // weight at columns 2 and 3, then takes 0.5 at columns 4 and 5, giving running sums of
        // 0.75, 1, 0.5 and 0.
        delta[column] += height * (1f - fraction);
        delta[column + 1] += height * fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StoreRow(CoverageMask mask, int row, int minColumn, int maxColumn)
    {
        var end = Math.Min(maxColumn + 1, mask.Width);
        var values = mask.Values;
        var delta = this.delta;
        var offset = row * mask.Width;
        var sum = 0f;
        for (var x = minColumn; x < end; x++)
        {
            sum += delta[x];
            delta[x] = 0f;
            // Clamped because rounding in the running sum can stray slightly outside 0 to 1.
            values[offset + x] = Math.Clamp(sum, 0f, 1f);
        }
        // The loop stops at the mask's width, so the spare slots are cleared here to keep them out
        // of later rows.
        delta[end] = 0f;
        delta[end + 1] = 0f;
        mask.RowStart[row] = minColumn;
        mask.RowEnd[row] = end;
        mask.Top = Math.Min(mask.Top, row);
        mask.Bottom = Math.Max(mask.Bottom, row + 1);
    }

    private readonly record struct Edge(float X, float Top, float Bottom, float Slope, int Winding);

    private readonly record struct Crossing(float X, int Winding);

    private sealed class EdgeTopComparer : IComparer<Edge>
    {
        public static readonly EdgeTopComparer Instance = new();

        public int Compare(Edge a, Edge b) => a.Top.CompareTo(b.Top);
    }
}
