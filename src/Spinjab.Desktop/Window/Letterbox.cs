using System.Numerics;

namespace Spinjab.Desktop.Window;

/// <summary>Where the game's view sits in the window: scaled as large as fits, keeping its shape, centred on whole
/// pixels, with bars filling the rest. Window coordinates are the window's screen pixels, y down.</summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 ViewSize)
{
    public static Letterbox Fit(Vector2 window, Vector2 view)
    {
        var scale = MathF.Max(MathF.Min(window.X / view.X, window.Y / view.Y), 1e-3f);
        var offset = new Vector2(MathF.Floor((window.X - view.X * scale) * 0.5f), MathF.Floor((window.Y - view.Y * scale) * 0.5f));
        return new Letterbox(scale, offset, view);
    }

    /// <summary>The view's size in window pixels.</summary>
    public Vector2 Size => ViewSize * Scale;

    public Vector2 ToView(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 view) => Offset + view * Scale;
}
