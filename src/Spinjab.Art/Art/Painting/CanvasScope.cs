namespace Spinjab.Content.Art.Painting;

/// <summary>Undoes one <see cref="Canvas.Clip"/> or <see cref="Canvas.Transformed"/> when disposed; use it with
/// <c>using</c> so drawing state is always restored.</summary>
public readonly struct CanvasScope : IDisposable
{
    private readonly Canvas? canvas;
    private readonly bool isClip;

    internal CanvasScope(Canvas canvas, bool isClip)
    {
        this.canvas = canvas;
        this.isClip = isClip;
    }

    public void Dispose()
    {
        if (isClip)
            canvas?.PopClip();
        else
            canvas?.PopTransform();
    }
}
