namespace Spinjab.Content.Art.Painting;

/// <summary>Undoes one <see cref="Canvas.Clip"/> or <see cref="Canvas.Transformed"/> when disposed; use it with
/// <c>using</c> so drawing state is always restored.</summary>
public readonly struct CanvasScope : IDisposable
{
    private readonly Canvas? _canvas;
    private readonly bool _isClip;

    internal CanvasScope(Canvas canvas, bool isClip)
    {
        _canvas = canvas;
        _isClip = isClip;
    }

    public void Dispose()
    {
        if (_isClip)
            _canvas?.PopClip();
        else
            _canvas?.PopTransform();
    }
}
