namespace Spinjab.Desktop.CommandLine;

/// <summary>A window size in screen pixels, as given by --size WxH.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
