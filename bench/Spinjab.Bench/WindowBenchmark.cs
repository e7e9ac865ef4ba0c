namespace Spinjab.Bench;

/// <summary>
/// The window's figures, each against a floor: a program published as the game is, opening its window the same way, that
/// does only the least part of the game's work (<c>bench/Spinjab.Yardstick</c>). The start-up floor presents a cleared
/// frame; the replay floor draws recorded frames of the game's play, from the game's own draw lists, one after another. Every
/// figure is taken at 540×960 and 1080×1920, on one GL thread and on all (<see cref="WindowSetup"/>), in interleaved
/// rounds (each round runs every setup's game and floors in turn, so other work on the machine weighs on both), and is
/// the median of the rounds. A first start is a new machine's: no pictures, no progress and no compiled shaders; a warm
/// start is the second start there. Then each setup's first session runs for a while (<see cref="Long"/>: twenty
/// minutes) beside a floor drawing the game's frame as long, for the memory over a session.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int Rounds = 7;
    private const int WarmUpRounds = 2;
    private const int FirstStartSteps = 10 * 60;
    private const int DrawSteps = 600;
    private const int ReplayFrames = 300;

    // A floor's first start runs a second before it ends: a run that ends on its first frame exits before the driver has
    // written the shaders it compiled, and its second start would not be warm.
    private const int FloorFirstFrames = 60;

    /// <summary>The play the draw runs measure: the perfect player's, from the start of the play scene.</summary>
    private static readonly string[] Play = ["--scene", "Play", "--autoplay", "--seed", "1", "--frames", $"{DrawSteps}"];

    /// <summary>Each ratio of the game's figure over its floor's.</summary>
    private static readonly (string Ratio, string Of, string Over)[] Ratios =
    [
        ("startupRatio", "startupMs", "bareStartupColdMs"),
        ("startupWarmRatio", "startupWarmMs", "bareStartupMs"),
        ("drawRatio", "drawFrameUs", "bareDrawFrameUs"),
        ("rssRatio", "peakRssMb", "barePeakRssMb"),
    ];

    /// <summary>The sessions run twenty minutes instead of a minute and a half.</summary>
    public static bool Long { get; set; }

    public int Order => 40;

    public void Run(IDictionary<string, double> figures)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("bench: no display, so no window figures (run under xvfb-run, see the README)");
            return;
        }
        foreach (var program in new[] { PlayerMachine.GamePath, PlayerMachine.FloorPath })
        {
            if (!File.Exists(program))
            {
                Console.Error.WriteLine($"bench: no {program}, so no window figures (build this program with -c Release, or give --game)");
                return;
            }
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
        var machines = 0;
        PlayerMachine NewMachine(WindowSetup setup) => new(Path.Combine(scratch, $"machine-{machines++}"), setup);

        // The frames the replay floor draws: one each tenth of a second of the same play the game's draw runs play,
        // recorded with fixed steps so that they are the same every time.
        var frames = WindowSetup.All.Select(s => s.Size).Distinct().ToDictionary(size => size, size =>
        {
            var file = Path.Combine(scratch, $"frames-{size}.draw");
            NewMachine(new WindowSetup(size, AllThreads: true)).Game([.. Play, "--fixed-step", "--fps", "0", "--draw-list", file]);
            return file;
        });
        // The first starts on a new virtual display are slower than those after them, the game's and the floor's alike.
        for (var round = 0; round < WarmUpRounds; round++)
        {
            NewMachine(WindowSetup.All[0]).Game("--frames", "1");
            NewMachine(WindowSetup.All[0]).Floor("start", "--frames", "1");
        }

        var tally = new RoundTally();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var setup in WindowSetup.All)
                RunRound(NewMachine(setup), NewMachine(setup), frames[setup.Size], tally);
        }
        tally.WriteTo(figures);
        foreach (var setup in WindowSetup.All)
        {
            double Median(string name) => tally.Median(setup.Figure(name));
            foreach (var (ratio, of, over) in Ratios)
                figures[setup.Figure(ratio)] = Median(of) / Median(over);
            figures[setup.Figure("startupWarmExtraMs")] = Median("startupWarmMs") - Median("bareStartupMs");
        }

        MeasureSessions(NewMachine, frames, figures);
    }

    /// <summary>Each setup's first session beside a floor drawing the game's frames as long, all side by side.</summary>
    private static void MeasureSessions(Func<WindowSetup, PlayerMachine> newMachine, Dictionary<string, string> frames, IDictionary<string, double> figures)
    {
        var length = Long ? TimeSpan.FromMinutes(20) : TimeSpan.FromSeconds(90);
        var sessions = MemorySession.Run([.. WindowSetup.All.Select(s => (newMachine(s), newMachine(s), frames[s.Size]))], length);
        figures["sessionMinutes"] = length.TotalMinutes;
        foreach (var (setup, session) in WindowSetup.All.Zip(sessions))
        {
            figures[setup.Figure("sessionPeakRssMb")] = session.GamePeakMb;
            figures[setup.Figure("sessionBarePeakRssMb")] = session.FloorPeakMb;
            figures[setup.Figure("sessionRssRatio")] = session.GamePeakMb / session.FloorPeakMb;
            figures[setup.Figure("sessionRssGrowthMb")] = session.Trace.GrowthAfterFirstMinuteMb;
            figures[setup.Figure("sessionRssFlat")] = session.Trace.FlatAfterFirstMinute ? 1 : 0;
        }
    }

    /// <summary>One round of a setup: the game's first start on a new machine, the start-up floor's on another, the second
    /// start of each, then the game's play and the replay floor's, in turn.</summary>
    private static void RunRound(PlayerMachine player, PlayerMachine floor, string frames, RoundTally tally)
    {
        var setup = player.Setup;
        var first = player.Game("--frames", $"{FirstStartSteps}");
        var floorFirst = floor.Floor("start", "--frames", $"{FloorFirstFrames}");
        var warm = player.Game("--frames", "1");
        var floorWarm = floor.Floor("start", "--frames", "1");
        var draw = player.Game([.. Play, "--fps", "0"]);
        var replay = floor.Floor("replay", frames, "--frames", $"{ReplayFrames}", "--fps", "0");
        (string Name, double Value)[] taken =
        [
            ("startupMs", first.StartupMs), ("bareStartupColdMs", floorFirst.StartupMs),
            ("startupWarmMs", warm.StartupMs), ("bareStartupMs", floorWarm.StartupMs),
            ("firstStartSlowFrames", first.SlowFrames), ("firstStartWorstFrameMs", first.WorstFrameMs),
            ("drawFrameUs", draw.FrameUs), ("bareDrawFrameUs", replay.FrameUs),
            ("peakRssMb", draw.PeakRssMb), ("barePeakRssMb", replay.PeakRssMb),
            ("windowAllocatedBytesPerStepMean", draw.BytesPerStepMean),
        ];
        foreach (var (name, value) in taken)
            tally.Add(setup.Figure(name), value);
        tally.AddMaximum(setup.Figure("windowAllocatedBytesPerStepMax"), draw.BytesPerStepMax);
        if (setup == WindowSetup.All[0])
            tally.Add("headlessStartupMs", player.Headless(1).StartupMs);
    }
}
