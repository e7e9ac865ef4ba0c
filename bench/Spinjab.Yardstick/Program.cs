/*
 * Measures what a window costs with little or none of the game's own work: it parses the command
 * line, reads the draw lists for a replay, opens the window, draws the frames through an IFloor
 * and prints the timings as JSON. Error messages go to standard error, leaving standard output for
 * the report. A bad command line exits with 2, and an unreadable draw list or a failed start with
 * 1.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Raylib_cs;
using Spinjab.Desktop;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Report;
using Spinjab.Desktop.Window;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;
using Spinjab.Yardstick;

// The floors the benchmark measures the game's window against. Each opens its window exactly as the game does (the same
// empty compose table, display check kept open, flags and pacing), draws its frames, and writes what they cost as the
// game's report has it, one JSON object on standard output.
ComposeTable.SkipForThisProcess();
var steps = new StartupSteps();
FloorOptions options;
try
{
    options = FloorOptions.Parse(args);
}
catch (UsageException e)
{
    Console.Error.WriteLine($"yardstick: {e.Message}");
    return 2;
}

var log = new Log(Log.StandardError);
RaylibLog.RouteTo(log);
(IReadOnlyList<ViewFrame> Frames, Task<GameFont.Atlas?> Font)? replay = null;
// Done before the window opens, so a bad file ends the run without one, and the font rasterises
// meanwhile.
try
{
    if (options.Replay is { } file)
        replay = ReplayFloor.Prepare(file, log);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine($"yardstick: {e.Message}");
    return 1;
}
DisplayConnection? display;
try
{
    display = DisplayConnection.Require();
    steps.Mark("displayChecked");
    // Any --fps turns vsync off, even --fps 0, because only null counts as not given.
    GameWindow.Open(options.Size, vsync: options.Fps is null, "Spinjab yardstick");
    steps.Mark("windowOpen");
}
catch (StartFailedException e)
{
    Console.Error.WriteLine($"yardstick: {e.Message}");
    return 1;
}
// The floor is disposed at the end of this block, while the window its textures and font belong to
// is still open.
using (IFloor floor = replay is { } frames ? new ReplayFloor(frames.Frames, frames.Font) : new StartupFloor())
{
    var pacer = FramePacer.ForWindow(options.Fps);
    var whole = new FrameStats(Math.Min(options.Frames, FrameStats.HourOfFrames));
    var presented = new FrameStats(Math.Min(options.Frames, FrameStats.HourOfFrames));
    double? startupMs = null;
    var last = 0L;
    for (var frame = 0; frame < options.Frames && !Raylib.WindowShouldClose(); frame++)
    {
        var start = Stopwatch.GetTimestamp();
        floor.DrawFrame();
        Raylib.EndDrawing();
        var now = Stopwatch.GetTimestamp();
        whole.Record(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds, 0);
        // The first frame has no earlier one to measure from, so it gives the start-up time
        // instead; ten frames yield nine presented intervals.
        if (startupMs is null)
        {
            startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            steps.Mark("firstFrameShown");
        }
        else
            presented.Record(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, 0);
        // Taken before the pacer waits, so the next interval includes that wait, while frameMs
        // leaves it out.
        last = now;
        pacer.WaitForNextFrame();
    }
    var report = new JsonObject
    {
        ["startupMs"] = Math.Round(startupMs ?? 0, 1),
        ["frameMs"] = new JsonObject { ["p50"] = whole.FrameMsPercentile(0.5), ["p99"] = whole.FrameMsPercentile(0.99), ["max"] = whole.MaxFrameMs },
        ["presentedFrameMs"] = new JsonObject { ["p50"] = presented.FrameMsPercentile(0.5), ["p99"] = presented.FrameMsPercentile(0.99), ["max"] = presented.MaxFrameMs },
        ["peakRssMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1),
        ["startupSteps"] = steps.ToJson(),
    };
    Console.WriteLine(report.ToJsonString());
}
Raylib.CloseWindow();
display?.Dispose();
return 0;
