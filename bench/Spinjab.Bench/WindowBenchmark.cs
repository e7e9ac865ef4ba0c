using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Spinjab.Bench;

/// <summary>
/// The window's own figures, each against the bare-Raylib yardstick (<see cref="BareRaylibYardstick"/>) measured in the
/// same run, both as separate processes on the display this program runs on (under Xvfb with software GL on a machine
/// without a screen). Start-up is the time from a process's start to its first frame on screen: the game's first start
/// on a new machine (no pictures, no progress) and its second start there, on the pictures and progress that start left.
/// Drawing is the wall time of a whole frame of play at no frame-rate limit, software GL on one thread, at 540×960 and
/// 1080×1920. Memory is the peak resident size after 1200 frames of play. The headless start is a one-frame headless run.
/// Each figure is the median of a few runs.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int StartRuns = 5;
    private const int DrawRuns = 5;
    private const int PlayFrames = 1200;
    private const int WarmUpFrames = 120;
    private const int WarmUpRounds = 3;

    /// <summary>The game program measured: the published game a Release build of this program puts beside it; another
    /// build of it can be given with <c>--game</c>.</summary>
    public static string GamePath { get; set; } = Path.Combine(AppContext.BaseDirectory, "game", "Spinjab.Desktop");

    public int Order => 40;

    public void Run(IDictionary<string, double> figures)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("bench: no display, so no window figures (run under xvfb-run, see the README)");
            return;
        }
        if (!File.Exists(GamePath))
        {
            Console.Error.WriteLine($"bench: no game at {GamePath}, so no window figures (build this program with -c Release, or give --game)");
            return;
        }
        var scratch = Directory.CreateTempSubdirectory("spinjab-window-bench-");
        try
        {
            Measure(scratch.FullName, figures);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Measure(string scratch, IDictionary<string, double> figures)
    {
        var cold = new List<double>();
        var warm = new List<double>();
        var bare = new List<double>();
        var headless = new List<double>();
        // The driver's compiled shaders are the machine's, not the game's: one run of each fills their cache first, long
        // enough for the driver to write what it compiled (a run that ends on its first frame leaves that unwritten). A
        // few rounds of starts then let the driver's cache and a new virtual display settle: the first starts after them
        // are slower, the game's for longer than the yardstick's, as it compiles more shaders.
        Game(scratch, Path.Combine(scratch, "player-warm-up"), "data", "--frames", $"{WarmUpFrames}");
        Yardstick(scratch, "--frames", $"{WarmUpFrames}");
        for (var round = 0; round < WarmUpRounds; round++)
        {
            var player = Path.Combine(scratch, $"player-warm-up-{round}");
            Game(scratch, player, "data", "--frames", "1");
            Game(scratch, player, "data", "--frames", "1");
            Yardstick(scratch, "--frames", "1");
        }
        for (var run = 0; run < StartRuns; run++)
        {
            // A first start on a new machine, then the second start there, with its pictures and progress kept.
            var player = Path.Combine(scratch, $"player-{run}");
            cold.Add(Game(scratch, player, "data", "--frames", "1").Startup);
            warm.Add(Game(scratch, player, "data", "--frames", "1").Startup);
            bare.Add(Yardstick(scratch, "--frames", "1").Startup);
            headless.Add(Game(scratch, player, "data", "--headless", "--frames", "1").Startup);
        }
        figures["startupMs"] = Median(cold);
        figures["startupWarmMs"] = Median(warm);
        figures["bareStartupMs"] = Median(bare);
        figures["startupRatio"] = Median(cold) / Median(bare);
        figures["startupWarmRatio"] = Median(warm) / Median(bare);
        figures["headlessStartupMs"] = Median(headless);

        foreach (var size in (string[])["540x960", "1080x1920"])
        {
            var ours = new List<Figures>();
            var theirs = new List<Figures>();
            for (var run = 0; run < DrawRuns; run++)
            {
                var player = Path.Combine(scratch, "player-0");
                // Each draw run starts a new game on the pictures that player's starts left.
                ours.Add(Game(scratch, player, $"data-draw-{size}-{run}", "--scene", "Play", "--autoplay", "--seed", "1", "--frames", $"{PlayFrames}", "--fps", "0", "--size", size));
                theirs.Add(Yardstick(scratch, "--frames", $"{PlayFrames}", "--fps", "0", "--size", size));
            }
            var suffix = size == "540x960" ? "" : "Large";
            var drawUs = Median(ours.Select(f => f.FrameUs));
            var bareDrawUs = Median(theirs.Select(f => f.FrameUs));
            figures[$"drawFrameUs{suffix}"] = drawUs;
            figures[$"bareDrawFrameUs{suffix}"] = bareDrawUs;
            figures[$"drawRatio{suffix}"] = drawUs / bareDrawUs;
            if (suffix == "")
            {
                var rss = Median(ours.Select(f => f.PeakRssMb));
                var bareRss = Median(theirs.Select(f => f.PeakRssMb));
                figures["peakRssMb"] = rss;
                figures["barePeakRssMb"] = bareRss;
                figures["rssRatio"] = rss / bareRss;
            }
        }
    }

    /// <summary>Runs the game as the player whose machine keeps its cache and data folders in <paramref name="player"/>;
    /// <paramref name="data"/> names the data folder there.</summary>
    private static Figures Game(string scratch, string player, string data, params string[] args)
    {
        var report = Path.Combine(scratch, "report.json");
        Start(scratch, GamePath, [.. args, "--data-dir", Path.Combine(player, data), "--report", report], player);
        return Figures.Of(JsonNode.Parse(File.ReadAllText(report))!);
    }

    private static Figures Yardstick(string scratch, params string[] args) =>
        Figures.Of(JsonNode.Parse(Start(scratch, Environment.ProcessPath!, ["--yardstick", .. args], player: null))!);

    /// <summary>Runs a program to its end and gives its standard output. Drawing runs on one thread of software GL, as
    /// the figures are compared at that. Every run shares one cache of the driver's compiled shaders, apart from the game's
    /// own cache folder, so that a start on an empty picture cache finds the driver as warm as the yardstick does. The
    /// game's cache and configuration folders are those of <paramref name="player"/>'s machine.</summary>
    private static string Start(string scratch, string program, string[] args, string? player)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["LP_NUM_THREADS"] = "1";
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(scratch, "shaders");
        if (player is not null)
        {
            start.Environment["XDG_CACHE_HOME"] = Path.Combine(player, "cache");
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(player, "config");
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited with {process.ExitCode}:\n{errors.Result}");
        return output;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private readonly record struct Figures(double Startup, double FrameUs, double PeakRssMb)
    {
        public static Figures Of(JsonNode report) => new(
            report["startupMs"]!.GetValue<double>(),
            report["presentedFrameMs"]!["p50"]!.GetValue<double>() * 1000.0,
            report["peakRssMb"]!.GetValue<double>());
    }
}
