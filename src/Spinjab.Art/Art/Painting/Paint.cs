using System.Numerics;

namespace Spinjab.Content.Art.Painting;

/// <summary>What a fill puts inside its shape: a colour for every point. Paints work in the canvas's drawing
/// coordinates (before its current transform), so a gradient turns and scales with the shape it fills.</summary>
public abstract class Paint
{
    /// <summary>Writes premultiplied RGBA for a run of pixels whose centres lie at <paramref name="start"/>,
    /// <paramref name="start"/> + <paramref name="step"/>, … in drawing coordinates; four floats a pixel.</summary>
    public abstract void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied);
}
