using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>A picture's size in pixels and its placement (pixels a world unit, and the pivot as a fraction of its size from
/// the bottom-left corner): all that laying it out needs, known before its pixels.</summary>
public readonly record struct PictureSize(int Width, int Height, float PixelsPerUnit, Vector2 Pivot)
{
    /// <summary>A picture placed by its middle, as most are.</summary>
    public static PictureSize Centred(int width, int height, float pixelsPerUnit) => new(width, height, pixelsPerUnit, new Vector2(0.5f, 0.5f));

    public override string ToString() => $"{Width}×{Height} at {PixelsPerUnit} pixels a unit, pivot ({Pivot.X}, {Pivot.Y})";
}
