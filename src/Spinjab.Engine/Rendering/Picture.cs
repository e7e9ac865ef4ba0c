using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>A bitmap: straight-alpha RGBA bytes, row by row from the top, with its size in world units given by
/// <see cref="PixelsPerUnit"/>. Pictures are made once (by the game's art code) and shared by every object that shows them.</summary>
public sealed class Picture
{
    private PictureOutline? outline;

    public Picture(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' must have a positive size.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Picture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The point the picture turns about and is placed by, as a fraction of its size from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The renderer's own handle for the uploaded texture; engine code never reads it.</summary>
    public object? HostTexture { get; set; }

    /// <summary>The solid shape of the picture, measured the first time it is asked for.</summary>
    internal PictureOutline Outline => outline ??= PictureOutline.Measure(this);

    public override string ToString() => Name;
}
