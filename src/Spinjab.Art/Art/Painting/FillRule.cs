namespace Spinjab.Content.Art.Painting;

/// <summary>Which points of a shape with several or crossing contours count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the contours wind around the point at all; overlapping pieces of the same direction merge.</summary>
    NonZero,
    /// <summary>Inside where an odd number of contours surround the point; a contour inside another cuts a hole.</summary>
    EvenOdd,
}
