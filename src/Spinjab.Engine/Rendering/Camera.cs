using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Rendering;

/// <summary>An orthographic camera looking down the view axis from its object's position. The first enabled one is the main camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    private ViewScreen Screen => World.Screen;

    /// <summary>World units per view pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / Screen.Height;

    public Vector2 WorldToScreen(Vector2 world)
    {
        var centre = GameObject.Position;
        var scale = 1f / UnitsPerPixel;
        return new Vector2(
            Screen.Width * 0.5f + (world.X - centre.X) * scale,
            Screen.Height * 0.5f - (world.Y - centre.Y) * scale);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var centre = GameObject.Position;
        var unit = UnitsPerPixel;
        return new Vector2(
            centre.X + (screen.X - Screen.Width * 0.5f) * unit,
            centre.Y - (screen.Y - Screen.Height * 0.5f) * unit);
    }

    protected override void OnEnable() => World.RegisterCamera(this);

    protected override void OnDisable() => World.UnregisterCamera(this);
}
