namespace Spinjab.Engine.Ads;

/// <summary>A banner's size in view pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    private const int MinAdaptiveHeight = 50;
    private const int MaxAdaptiveHeight = 90;

    /// <summary>The size of a strip <paramref name="width"/> pixels wide anchored to an edge of a portrait view: a tenth of
    /// the width tall, kept between 50 and 90 pixels so it reads on a narrow view and stays modest on a wide one.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width / 10, MinAdaptiveHeight, MaxAdaptiveHeight));
}
