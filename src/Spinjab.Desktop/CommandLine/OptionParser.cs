/*
 * Turns the argument list into a filled RunOptions, or throws a UsageException at the first thing
 * it cannot accept. Parse walks the arguments left to right: Split separates an inline value, Find
 * looks up the table entry, and that entry's Apply checks the value and stores it. Rules that
 * involve several options wait for CheckCombination, once everything has been stored. The same
 * table supplies the help text, so parsing and help cannot list different options. Apply may touch
 * the disk: --replay, for one, reads its file during parsing.
 */
using System.Text;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.State;

namespace Spinjab.Desktop.CommandLine;

/// <summary>
/// The program's command line. Every option is one line of <see cref="Options"/>; its value is checked as it is read, so a
/// bad command line stops before a window opens. Options take their value as the next argument or after '='.
/// </summary>
internal static class OptionParser
{
    /// <summary>
    /// At 60 steps a second this is about 1.67 million seconds of game time, or roughly 19 days. It
    /// must stay within int, because WholeNumber casts to int after its range check.
    /// </summary>
    public const int MaxFrames = 100_000_000;
    public const int MaxFps = 1000;

    /// <summary>
    /// The order here is the order of the help lines; lookup goes by name, so it does not depend on
    /// order. An Apply that rejects its value need not name the option, because Parse puts the name
    /// in front of the message.
    /// </summary>
    private static readonly OptionDefinition[] Options =
    [
        new("--headless", null, "run with no window, audio or input devices (needs --frames)", (o, _) => o.Headless = true),
        new("--frames", "N", "quit after N steps of 1/60 s", (o, v) => o.Frames = OptionValues.WholeNumber(v, 1, MaxFrames)),
        new("--fixed-step", null, "run one 1/60 s step per drawn frame instead of following the clock (always so when headless)", (o, _) => o.FixedStepRequested = true),
        new("--seed", "N", "seed every random draw of the game (default: a new seed each run, named in the report)", (o, v) => o.Seed = OptionValues.WholeNumber(v, 0, int.MaxValue)),
        new("--scene", "NAME", $"start in scene NAME: {string.Join(" or ", SpinjabGame.SceneNames)} (default {SpinjabGame.HomeScene})", (o, v) => o.Scene = OptionValues.OneOf(v, SpinjabGame.SceneNames)),
        new("--mode", "N", "play mode: 0 the endless game (default), 1 to 6 a challenge", (o, v) => o.Mode = (PlayChallenge)OptionValues.WholeNumber(v, 0, 6)),
        new("--ad-units", "URL", "take the advert units from the document at URL (http, https or file); '' for no adverts", (o, v) => o.AdUnits = OptionValues.DocumentAddress(v)),
        new("--data-dir", "DIR", "keep the saved progress (prefs.db) in DIR (default: the user's data folder)", (o, v) => o.DataDir = OptionValues.Folder(v)),
        new("--size", "WxH", $"open the window at W by H pixels (default 540x960; each side {WindowSize.MinSide} to {WindowSize.MaxSide})", (o, v) => o.Size = OptionValues.Size(v, WindowSize.MinSide, WindowSize.MaxSide)),
        new("--fps", "N", $"limit the window to N frames a second, 0 for no limit (default: the display's refresh, with vsync; up to {MaxFps})", (o, v) => o.Fps = OptionValues.WholeNumber(v, 0, MaxFps)),
        new("--screenshot", "FILE", "write the last frame to FILE as a PNG (window only)", (o, v) => o.Screenshot = OptionValues.PngFile(v)),
        new("--draw-list", "FILE", "write a frame's draw list each tenth of a second of game time, and the last, with their pictures to FILE, for the benchmark to draw again (window only)", (o, v) => o.DrawList = OptionValues.OutputFile(v)),
        new("--record", "FILE", "write the run's input to FILE, one JSON object a line", (o, v) => o.Record = OptionValues.OutputFile(v)),
        new("--autoplay", "SKILL", $"let a built-in player play (the play scene, or its play button at home): the perfect one, or one like a person: {string.Join(", ", PlayerSkill.All.Select(s => s.Name))}", (o, v) => (o.Autoplay, o.AutoplaySkill) = (true, OptionValues.Skill(v)), ValueOptional: true),
        new("--autoplay-learned", null, "the person-like player knows each target's rotation segments (needs --autoplay SKILL)", (o, _) => o.AutoplayLearned = true),
        new("--replay", "FILE", "take the input from a recording in FILE instead of the devices; a run's file (SHARE RUN) plays that run back from its own start", (o, v) => (o.ReplayPath, o.ReplayRun) = OptionValues.Recording(v)),
        new("--report", "FILE", "write a JSON summary of the run to FILE at exit ('-' for standard output)", (o, v) => o.Report = v == "-" ? v : OptionValues.OutputFile(v)),
        new("--help", null, "show this help and exit", (o, _) => o.Help = true),
    ];

    /// <summary>
    /// For example, "--frames 60 --seed=5" takes two turns of the loop: the first consumes two
    /// arguments and sets Frames to 60, the second splits its single argument and sets Seed to 5.
    /// </summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        // A file given alone, as a file manager opens one with the game, is a run to play back.
        if (args is [var lone] && !lone.StartsWith('-'))
            args = ["--replay", lone];
        var options = new RunOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The body also advances i when an option takes the next argument as its value, so that
        // argument is not then read as an option itself.
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            var option = Find(name) ?? throw new UsageException($"unknown option '{args[i]}'");
            // Repeats are refused even when both values agree, and "--seed 1 --seed=2" counts as a
            // repeat because the name is compared after splitting.
            if (!seen.Add(option.Name))
                throw new UsageException($"{option.Name} is given more than once");
            string value;
            if (option.ValueName is null)
            {
                // An inline value that is empty is still not null, so "--headless=" is refused
                // just like "--headless=yes".
                value = inlineValue is null ? "" : throw new UsageException($"{option.Name} takes no value");
            }
            else if (option.ValueOptional)
            {
                // The next argument is taken only if it does not start with '-': "--autoplay
                // --seed 5" leaves --seed to be parsed as its own option and gives --autoplay an
                // empty value.
                value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith('-') ? args[++i] : "");
            }
            else
            {
                // A required value is taken whatever it starts with, which is what lets "--report
                // -" mean standard output. It also means "--frames --headless" hands "--headless"
                // to the number check, which rejects it.
                value = inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new UsageException($"{option.Name} needs a value ({option.ValueName})"));
            }
            try
            {
                option.Apply(options, value);
            }
            catch (UsageException e)
            {
                // Only usage errors are reworded, giving messages such as "--fps: expected a whole
                // number from 0 to 1000, got 'x'"; other exceptions pass through unchanged.
                throw new UsageException($"{option.Name}: {e.Message}");
            }
        }
        // Asking for help skips the combination rules, so "--headless --help" works without
        // --frames. Unknown options and bad values have already been refused by now.
        if (!options.Help)
            CheckCombination(options);
        return options;
    }

    /// <summary>
    /// The text is built afresh on each read.
    /// </summary>
    public static string Help
    {
        get
        {
            var text = new StringBuilder();
            text.AppendLine("Spinjab: throw knives at a spinning target.");
            text.AppendLine();
            text.AppendLine("usage: spinjab [options]");
            text.AppendLine();
            // The widest usage form has to be known before the first line is written, so the table
            // is walked twice: once to measure, once to print padded columns.
            var width = 0;
            foreach (var option in Options)
                width = Math.Max(width, Usage(option).Length);
            foreach (var option in Options)
                text.AppendLine($"  {Usage(option).PadRight(width)}  {option.Help}");
            text.AppendLine();
            text.AppendLine("A recording has one JSON object a line, x and y in pixels of the 540x960 view:");
            text.AppendLine("  {\"frame\": 30, \"type\": \"pointerDown\", \"x\": 270, \"y\": 700}");
            text.AppendLine("types: pointerDown, pointerMove, pointerUp, keyDown, keyUp (with \"key\": \"Escape\"), and tap (a press and release).");
            text.AppendLine("A run's file begins with a header line, {\"header\": {...}}, of what the run started from (see the README).");
            text.AppendLine();
            text.AppendLine("Exit codes: 0 after a run; 1 when the game cannot start (no display, say) or an output cannot be written");
            text.AppendLine("(a full disk, a closed standard output); 2 when the command line cannot be run. For 1 and 2 the reason is");
            text.AppendLine("one line on standard error.");
            return text.ToString();
        }
    }

    /// <summary>
    /// Runs after all options are applied, so the order they were typed in does not matter. The
    /// first broken rule is the one reported.
    /// </summary>
    private static void CheckCombination(RunOptions options)
    {
        if (options.Headless && options.Frames is null)
            throw new UsageException("--headless needs --frames N: with no window to close, the run would not end");
        if (options.Headless && options.Screenshot is not null)
            throw new UsageException("--screenshot needs the window; it cannot be used with --headless");
        if (options.Headless && options.DrawList is not null)
            throw new UsageException("--draw-list needs the window; it cannot be used with --headless");
        // Null means the option was not given, so "--fps 0" (no limit) is refused here too.
        if (options.Headless && options.Fps is not null)
            throw new UsageException("--fps limits the window; it cannot be used with --headless");
        if (options.Headless && options.Size is not null)
            throw new UsageException("--size sets the window; it cannot be used with --headless");
        if (options.Autoplay && options.ReplayPath is not null)
            throw new UsageException("--autoplay and --replay both give the input; use one");
        // ReplayRun is set only when the replayed file has a header; a plain input recording
        // leaves it null and may be combined with these options. Seed is tested for null because 0
        // is a valid seed.
        if (options.ReplayRun is not null && (options.Seed is not null || options.Mode != PlayChallenge.None || options.Scene != SpinjabGame.HomeScene))
            throw new UsageException("a run's file gives its own seed, mode and scene; --seed, --mode and --scene cannot be used with it");
        // The skill is null both without --autoplay and with a bare --autoplay, which picks the
        // perfect player, so one test covers both.
        if (options.AutoplayLearned && options.AutoplaySkill is null)
            throw new UsageException("--autoplay-learned needs a person-like player: --autoplay SKILL");
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Only the first '=' divides, so "--report=a=b" gives the value "a=b". Requiring it past
        // index 2 means at least one character of name: "--=x" stays whole and ends up as an
        // unknown option.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// The match is exact and case-sensitive, with no shortened names; null leaves the error to
    /// Parse, which can quote the argument as typed.
    /// </summary>
    private static OptionDefinition? Find(string name)
    {
        foreach (var option in Options)
        {
            if (option.Name == name)
                return option;
        }
        return null;
    }

    /// <summary>
    /// Gives "--headless", "--autoplay [SKILL]" or "--frames N", the brackets marking a value that
    /// may be left out.
    /// </summary>
    private static string Usage(OptionDefinition option) => option.ValueName is null ? option.Name
        : option.ValueOptional ? $"{option.Name} [{option.ValueName}]"
        : $"{option.Name} {option.ValueName}";
}
