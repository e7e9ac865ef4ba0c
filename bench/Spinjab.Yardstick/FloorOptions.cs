using Spinjab.Desktop.CommandLine;

namespace Spinjab.Yardstick;

/// <summary>
/// The floor's command line: <c>start</c> or <c>replay FILE</c> (a draw list the game wrote with <c>--draw-list</c>), then
/// the game's own <c>--size WxH</c>, <c>--frames N</c> (frames drawn, default 1) and <c>--fps N</c> (default: the
/// display's refresh, with vsync), read as the game reads them.
/// </summary>
internal sealed record FloorOptions(string? Replay, WindowSize Size, int Frames, int? Fps)
{
    /// <exception cref="UsageException">The command line is not one of those.</exception>
    public static FloorOptions Parse(IReadOnlyList<string> args)
    {
        var (replay, at) = args switch
        {
            ["start", ..] => (null, 1),
            ["replay", var file, ..] => (file, 2),
            _ => throw new UsageException("expected 'start' or 'replay FILE'"),
        };
        var options = new FloorOptions(replay, new WindowSize(540, 960), 1, null);
        for (; at < args.Count; at += 2)
        {
            var value = at + 1 < args.Count ? args[at + 1] : throw new UsageException($"{args[at]} needs a value");
            options = args[at] switch
            {
                "--size" => options with { Size = OptionValues.Size(value, WindowSize.MinSide, WindowSize.MaxSide) },
                "--frames" => options with { Frames = OptionValues.WholeNumber(value, 1, OptionParser.MaxFrames) },
                "--fps" => options with { Fps = OptionValues.WholeNumber(value, 0, OptionParser.MaxFps) },
                _ => throw new UsageException($"unknown option '{args[at]}'"),
            };
        }
        return options;
    }
}
