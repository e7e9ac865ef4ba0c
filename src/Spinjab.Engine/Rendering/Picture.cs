using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>A bitmap: straight-alpha RGBA bytes, row by row from the top, with its size in world units given by
/// <see cref="PixelsPerUnit"/>. Pictures are made once (by the game's art code) and shared by every object that shows them;
/// a very few are repainted in place.</summary>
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

    public byte[] Pixels { get; private set; }

    /// <summary>How many times the picture has been repainted; the renderer uploads it again when this changes.</summary>
    public int Version { get; private set; }

    public float PixelsPerUnit { get; }

    /// <summary>The point the picture turns about and is placed by, as a fraction of its size from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The renderer's own handle for the uploaded texture; engine code never reads it.</summary>
    public object? HostTexture { get; set; }

    /// <summary>The solid shape of the picture, measured the first time it is asked for.</summary>
    internal PictureOutline Outline => outline ??= PictureOutline.Measure(this);

    /// <summary>Replaces every pixel, keeping the size: for the few pictures that show something new each time (the share
    /// sheet's preview), so that they do not pile up a new texture each time.</summary>
    public void Repaint(byte[] rgba)
    {
        if (rgba.Length != Pixels.Length)
            throw new ArgumentException($"Picture '{Name}' needs {Pixels.Length} bytes, got {rgba.Length}.", nameof(rgba));
        Pixels = rgba;
        Version++;
    }

    public override string ToString() => Name;
}
