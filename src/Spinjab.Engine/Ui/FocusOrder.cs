using System.Numerics;
using System.Runtime.InteropServices;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The order the keyboard walks the controls in. Tab follows reading order: rows from the top (controls whose centres
/// lie within half a control's height of the row's first one share its row), each row from the left. An arrow goes to
/// the nearest control beyond the focused one in its direction, measured between facing edges, with a sideways gap
/// counting double so that it keeps to the row or column when it can.
/// </summary>
internal static class FocusOrder
{
    private const float SidewaysWeight = 2f;
    private const float CentreTieBreak = 0.1f;

    private static readonly Comparison<ReachableControl> ByTop = static (a, b) =>
        a.Rect.Center.Y != b.Rect.Center.Y ? a.Rect.Center.Y.CompareTo(b.Rect.Center.Y) : a.Rect.Center.X.CompareTo(b.Rect.Center.X);

    private static readonly Comparison<ReachableControl> ByLeft = static (a, b) => a.Rect.Center.X.CompareTo(b.Rect.Center.X);

    public static void SortInReadingOrder(List<ReachableControl> controls)
    {
        var span = CollectionsMarshal.AsSpan(controls);
        span.Sort(ByTop);
        var rowStart = 0;
        for (var i = 1; i <= span.Length; i++)
        {
            if (i < span.Length && span[i].Rect.Center.Y - span[rowStart].Rect.Center.Y <= span[rowStart].Rect.Height * 0.5f)
                continue;
            span[rowStart..i].Sort(ByLeft);
            rowStart = i;
        }
    }

    /// <summary>The index of the nearest control beyond <paramref name="from"/> along <paramref name="direction"/>
    /// (a unit step along one axis, y down), or −1 when there is none that way.</summary>
    public static int Nearest(List<ReachableControl> controls, ViewRect from, Vector2 direction)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < controls.Count; i++)
        {
            var score = Distance(from, controls[i].Rect, direction);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>How far <paramref name="to"/> lies from <paramref name="from"/> going along <paramref name="direction"/>;
    /// infinite when it does not lie that way.</summary>
    private static float Distance(ViewRect from, ViewRect to, Vector2 direction)
    {
        var horizontal = direction.X != 0f;
        var sign = direction.X + direction.Y;
        var (fromMin, fromMax, toMin, toMax) = horizontal ? (from.X, from.Right, to.X, to.Right) : (from.Y, from.Bottom, to.Y, to.Bottom);
        var (fromSideMin, fromSideMax, toSideMin, toSideMax) = horizontal ? (from.Y, from.Bottom, to.Y, to.Bottom) : (from.X, from.Right, to.X, to.Right);
        var ahead = sign * ((toMin + toMax) - (fromMin + fromMax)) * 0.5f;
        if (ahead < 1f)
            return float.PositiveInfinity;
        var gap = MathF.Max(0f, sign > 0f ? toMin - fromMax : fromMin - toMax);
        var sideways = MathF.Max(0f, MathF.Max(toSideMin - fromSideMax, fromSideMin - toSideMax));
        var centreOffset = MathF.Abs((toSideMin + toSideMax) - (fromSideMin + fromSideMax)) * 0.5f;
        return gap + SidewaysWeight * sideways + CentreTieBreak * centreOffset;
    }
}
