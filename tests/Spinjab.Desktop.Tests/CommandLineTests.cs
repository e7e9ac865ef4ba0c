/*
 * Checks how the command line is read, refused and explained. Tests of refusals and help go
 * through ProgramRun.Of and look at the exit code and both output streams; tests of accepted
 * values call OptionParser.Parse and read the options it returns. A refusal must give the usage
 * exit code and a single error line, and must leave no report file behind. Tests that need files
 * or folders take them from a scratch folder owned by the test instance.
 */
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files; Dispose
    /// runs after each one.
    /// </summary>
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Pairs a command line with a part of the message it must cause. The line is later split at
    /// spaces, so no argument here can contain one. The rows cover unknown and repeated options,
    /// missing values, values just outside a range (0 frames, mode 7, 1001 fps) and options that do
    /// not go together, such as a screenshot from a headless run.
    /// </summary>
    public static TheoryData<string, string> BadCommandLines => new()
    {
        { "--bogus", "unknown option '--bogus'" },
        { "--frames abc", "--frames: expected a whole number from 1" },
        { "--frames -5", "--frames: expected a whole number from 1" },
        { "--frames 0", "--frames: expected a whole number from 1" },
        { "--frames 99999999999999", "--frames: expected a whole number from 1" },
        { "--frames", "--frames needs a value (N)" },
        { "--frames 5 --frames 6", "--frames is given more than once" },
        { "--seed -1", "--seed: expected a whole number from 0" },
        { "--scene Nowhere", "--scene: unknown 'Nowhere' (choose Home_Menu or Play)" },
        { "--scene home_menu", "--scene: unknown 'home_menu'" },
        { "--mode 7", "--mode: expected a whole number from 0 to 6" },
        { "--mode -1", "--mode: expected a whole number from 0" },
        { "--mode two", "--mode: expected a whole number from 0" },
        { "--ad-units ftp://127.0.0.1/units.json", "--ad-units: expected an http, https or file address ('' for none), got 'ftp://127.0.0.1/units.json'" },
        { "--ad-units units.json", "--ad-units: expected an http, https or file address" },
        { "--size 10x10", "--size: expected WIDTHxHEIGHT" },
        { "--size 540", "--size: expected WIDTHxHEIGHT" },
        { "--size 99999x960", "--size: expected WIDTHxHEIGHT" },
        { "--headless=yes --frames 1", "--headless takes no value" },
        { "--headless", "--headless needs --frames N" },
        { "--headless --frames 5 --screenshot shot.png", "--screenshot needs the window" },
        { "--headless --frames 5 --size 540x960", "--size sets the window" },
        { "--headless --frames 5 --draw-list frame.draw", "--draw-list needs the window" },
        { "--screenshot shot.jpg", "--screenshot: expected a file name ending in .png, got 'shot.jpg'" },
        { "--screenshot shot", "--screenshot: expected a file name ending in .png" },
        { "--headless --frames 5 --fps 30", "--fps limits the window" },
        { "--fps -1", "--fps: expected a whole number from 0 to 1000" },
        { "--fps 1001", "--fps: expected a whole number from 0 to 1000" },
        { "--report /no/such/folder/report.json", "--report: cannot write '/no/such/folder/report.json'" },
        { "--record /no/such/folder/input.jsonl", "--record: cannot write" },
        { "--replay /no/such/folder/input.jsonl", "--replay: cannot read" },
        { "--autoplay genius", "--autoplay: unknown 'genius' (choose novice" },
        { "--autoplay --autoplay-learned", "--autoplay-learned needs a person-like player" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_is_refused_with_one_line_and_code_2(string commandLine, string expected)
    {
        var run = ProgramRun.Of(commandLine.Split(' '));

        Assert.Equal(Program.UsageExitCode, run.ExitCode);
        // Fails on a second line too, so a refusal cannot trail a stack trace or a usage text.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("spinjab: ", line);
        Assert.Contains(expected, line);
        // Standard output stays empty, so whatever reads it does not mistake an error for a
        // result.
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_malformed_replay_line_far_down_the_file_is_refused_with_its_line_number_before_any_window_opens()
    {
        var good = Enumerable.Range(1, 100_000).Select(frame => $"{{\"frame\": {frame}, \"type\": \"pointerMove\", \"x\": 10, \"y\": 20}}");
        var replay = scratch.Write("bad.jsonl", string.Join('\n', good.Append("# a comment").Append("{\"frame\": 100001, \"type\": \"jump\"}")) + "\n");

        var run = ProgramRun.Of("--frames", "5", "--replay", replay);

        Assert.Equal(Program.UsageExitCode, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("line 100002", line);
        Assert.Contains("unknown type \"jump\"", line);
    }

    [Fact]
    public void A_refused_command_line_leaves_no_report_file_behind()
    {
        var report = scratch.File("report.json");

        // The report path is valid and comes before the bad scene, so a parser that created the
        // file as soon as it read the option would leave it behind.
        var run = ProgramRun.Of("--headless", "--frames", "1", "--report", report, "--scene", "Nowhere");

        Assert.Equal(Program.UsageExitCode, run.ExitCode);
        Assert.False(File.Exists(report));
    }

    [Fact]
    public void Good_values_are_read_in_both_spellings()
    {
        // Mixes --name=value with --name value in one call, so the two spellings must also work
        // side by side.
        var options = OptionParser.Parse(["--frames=120", "--seed", "42", "--scene", "Play", "--size", "720x1280", "--fixed-step", "--report", "-", "--data-dir", scratch.Path, "--mode", "3", "--fps=0"]);

        Assert.Equal(120, options.Frames);
        // Zero is a value of its own here: without the option Fps is null, as the test of the
        // defaults shows.
        Assert.Equal(0, options.Fps);
        Assert.Equal(State.PlayChallenge.Challenge3, options.Mode);
        Assert.Equal(42, options.Seed);
        Assert.Equal("Play", options.Scene);
        Assert.Equal(new WindowSize(720, 1280), options.Size);
        Assert.True(options.FixedStep);
        // The dash is kept as given and not turned into a file path.
        Assert.Equal("-", options.Report);
        Assert.Equal(scratch.Path, options.DataDir);
        Assert.False(options.Headless);
    }

    [Theory]
    [InlineData("--autoplay", null, false)]
    [InlineData("--autoplay --seed 3", null, false)]
    [InlineData("--autoplay novice", "novice", false)]
    [InlineData("--autoplay=expert --autoplay-learned", "expert", true)]
    [InlineData("--autoplay-learned --autoplay average --seed 3", "average", true)]
    public void Autoplay_takes_an_optional_skill_and_the_perfect_player_without_one(string commandLine, string? skill, bool learned)
    {
        // In "--autoplay --seed 3" the word after --autoplay is another option, so it must not be
        // taken as the skill. The last case puts --autoplay-learned first, so the check that it
        // has a skill cannot depend on order.
        var options = OptionParser.Parse(commandLine.Split(' '));

        Assert.True(options.Autoplay);
        // Without a skill AutoplaySkill is null while Autoplay is still true; that pair stands for
        // the perfect player.
        Assert.Equal(skill, options.AutoplaySkill?.Name);
        Assert.Equal(learned, options.AutoplayLearned);
    }

    [Fact]
    public void Defaults_start_the_home_scene_and_headless_runs_use_the_fixed_step()
    {
        var window = OptionParser.Parse([]);
        // --frames is given because --headless alone is refused; --fixed-step is left out, so the
        // true value below comes from --headless.
        var headless = OptionParser.Parse(["--headless", "--frames", "3"]);

        Assert.Equal("Home_Menu", window.Scene);
        Assert.False(window.FixedStep);
        Assert.Null(window.Frames);
        Assert.Null(window.Fps);
        Assert.True(headless.FixedStep);
    }

    [Fact]
    public void Help_lists_every_option_and_runs_nothing()
    {
        var run = ProgramRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--headless", "--frames N", "--fixed-step", "--seed N", "--scene NAME", "--data-dir DIR", "--size WxH", "--fps N", "--screenshot FILE", "--draw-list FILE", "--record FILE", "--replay FILE", "--report FILE" })
            Assert.Contains(option, run.Output);
        // Help is an answer and not an error: it goes to standard output with exit code 0.
        Assert.Equal("", run.Errors);
    }
}
