using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>A bitmap: straight-alpha RGBA bytes, row by row from the top, with its size in world units given by
/// <see cref="PixelsPerUnit"/>. Pictures are made once (by the game's art code) and shared by every object that shows them;
/// a very few are repainted in place.</summary>
public sealed class Picture
{
    private readonly Func<Picture>? make;
    private readonly Lock gate = new();
    private volatile bool made;
    private byte[]? pixels;
    private int width;
    private int height;
    private float pixelsPerUnit;
    private Vector2 pivot;
    private PictureOutline? outline;
    private bool? opaque;

    public Picture(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' must have a positive size.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Picture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        made = true;
    }

    /// <summary>A picture made by <paramref name="make"/> the first time it is needed. Its pixels can be handed over for
    /// good (<see cref="TakePixels"/>), since <paramref name="make"/> gives them again should they be wanted later.</summary>
    public Picture(string name, Func<Picture> make)
    {
        Name = name;
        this.make = make;
    }

    /// <summary>A picture made by <paramref name="make"/> the first time its pixels are needed, whose size and placement
    /// are declared ahead, so that it is laid out, and drawn in its place, without being made; pixels made to another size
    /// are an error.</summary>
    public Picture(string name, PictureSize size, Func<Picture> make)
        : this(name, make)
    {
        if (size.Width <= 0 || size.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(size), $"Picture '{name}' must be declared with a positive size, not {size}.");
        (width, height, pixelsPerUnit, pivot) = (size.Width, size.Height, size.PixelsPerUnit, size.Pivot);
        made = true;
    }

    public string Name { get; }

    public int Width => Made().width;

    public int Height => Made().height;

    /// <summary>The pixels, made again if they were handed over.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Made().pixels is { } kept)
                return kept;
            lock (gate)
                return pixels ??= Agreeing(make!()).Pixels;
        }
    }

    /// <summary>The size and placement, as laid out.</summary>
    public PictureSize Size => new(Width, Height, PixelsPerUnit, Pivot);

    /// <summary>How many times the picture has been repainted; the renderer uploads it again when this changes.</summary>
    public int Version { get; private set; }

    public float PixelsPerUnit => Made().pixelsPerUnit;

    /// <summary>The point the picture turns about and is placed by, as a fraction of its size from the bottom-left corner.</summary>
    public Vector2 Pivot => Made().pivot;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Whether the picture's size and placement are known: it has been made (a picture given its pixels always
    /// has), or told them ahead of its pixels (<see cref="KnowSize"/>).</summary>
    public bool IsMade => made;

    /// <summary>Whether the picture's pixels are at hand, so that reading them costs no painting nor loading.</summary>
    public bool HoldsPixels => made && pixels is not null;

    /// <summary>The renderer's own handle for the uploaded texture; engine code never reads it.</summary>
    public object? HostTexture { get; set; }

    /// <summary>Whether every pixel is fully opaque, so that whatever lies beneath the picture is hidden; found out the first
    /// time it is asked for.</summary>
    public bool IsOpaque => opaque ??= AllAlphaOpaque(Pixels);

    /// <summary>Whether the picture is known to be fully opaque, asked without making its pixels: one whose pixels are
    /// not at hand is not, until something has asked <see cref="IsOpaque"/>.</summary>
    public bool IsKnownOpaque => opaque ?? (HoldsPixels && IsOpaque);

    /// <summary>Whether the picture was given its pixels, which it keeps (taking them gives a copy); one made when needed
    /// hands its own over and makes them again if asked.</summary>
    public bool KeepsItsPixels => make is null;

    /// <summary>Tells a picture made when needed its size and placement (from a file that holds it, say), so that it can be
    /// laid out and drawn in its place before its pixels are made. A picture already made keeps its own.</summary>
    public void KnowSize(int width, int height, float pixelsPerUnit, Vector2 pivot)
    {
        if (make is null || width <= 0 || height <= 0)
            return;
        lock (gate)
        {
            if (made)
                return;
            (this.width, this.height, this.pixelsPerUnit, this.pivot) = (width, height, pixelsPerUnit, pivot);
            made = true;
        }
    }

    /// <summary>The solid shape of the picture, measured the first time it is asked for.</summary>
    internal PictureOutline Outline => outline ??= PictureOutline.Measure(this);

    /// <summary>Replaces every pixel of a picture given its pixels, keeping the size: for the few pictures that show something
    /// new each time (the share sheet's preview), so that they do not pile up a new texture each time.</summary>
    public void Repaint(byte[] rgba)
    {
        if (make is not null)
            throw new InvalidOperationException($"Picture '{Name}' is made by its painter and cannot be repainted.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Picture '{Name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        pixels = rgba;
        opaque = null;
        Version++;
    }

    /// <summary>Hands the pixels to a caller that may change them: a picture made when needed lets its own go (it can make
    /// them again), any other gives a copy. The renderer takes them on their way to the screen, so pictures are not kept twice.</summary>
    public byte[] TakePixels()
    {
        if (make is null)
            return (byte[])Pixels.Clone();
        lock (gate)
        {
            var taken = Pixels;
            pixels = null;
            return taken;
        }
    }

    public override string ToString() => Name;

    private static bool AllAlphaOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }
        return true;
    }

    /// <summary>Pixels made for a picture whose size was known ahead (declared, or read from a file) must fit that size:
    /// everything laid out and every texture made from them trusts it.</summary>
    private Picture Agreeing(Picture picture)
    {
        var size = new PictureSize(width, height, pixelsPerUnit, pivot);
        if (picture.Size != size)
            throw new InvalidOperationException($"Picture '{Name}' was made {picture.Size}, but it was known ahead as {size}.");
        return picture;
    }

    private Picture Made()
    {
        if (made)
            return this;
        lock (gate)
        {
            if (made)
                return this;
            var picture = make!();
            if (picture.width <= 0 || picture.height <= 0)
                throw new InvalidOperationException($"Picture '{Name}' was made without a size.");
            width = picture.width;
            height = picture.height;
            pixelsPerUnit = picture.pixelsPerUnit;
            pivot = picture.pivot;
            pixels = picture.pixels;
            made = true;
        }
        return this;
    }
}
