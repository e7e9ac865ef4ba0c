namespace Spinjab.Desktop.CommandLine;

/// <summary>A window size in screen pixels, as given by --size WxH.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest and largest side a window may be given.</summary>
    public const int MinSide = 160;
    public const int MaxSide = 8192;

    public override string ToString() => $"{Width}x{Height}";
}
