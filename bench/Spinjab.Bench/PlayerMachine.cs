using System.Diagnostics;

namespace Spinjab.Bench;

/// <summary>
/// A player's machine as the window figures see it: a folder holding its own cache folder (the game's pictures), its
/// configuration folder (the window's kept state), its data folder and the graphics driver's cache of compiled shaders,
/// all empty at first, as on a new machine. The game and the floors run there as separate processes on the display this
/// program runs on, each writing its figures as a report.
/// </summary>
internal sealed class PlayerMachine(string folder, WindowSetup setup)
{
    private readonly string folder = Directory.CreateDirectory(folder).FullName;

    /// <summary>The published game measured; another build of it can be given with <c>--game</c>.</summary>
    public static string GamePath { get; set; } = Path.Combine(AppContext.BaseDirectory, "game", "Spinjab.Desktop");

    /// <summary>The floors, published beside this program as the game is.</summary>
    public static string FloorPath { get; } = Path.Combine(AppContext.BaseDirectory, "yardstick", "Spinjab.Yardstick");

    public WindowSetup Setup => setup;

    public RunFigures Game(params string[] args) => RunFigures.Of(Finish(StartGame(args), ReportPath));

    public RunFigures Floor(params string[] args) => RunFigures.Of(Finish(StartFloor(args), report: null));

    /// <summary>The game run headless on this machine's progress, for <paramref name="steps"/> steps.</summary>
    public RunFigures Headless(int steps) =>
        RunFigures.Of(Finish(Start(GamePath, ["--headless", "--frames", $"{steps}", .. GameFolders]), ReportPath));

    /// <summary>Starts the game at this machine's window size, its report going to <see cref="ReportPath"/>.</summary>
    public Process StartGame(params string[] args) => Start(GamePath, [.. args, "--size", setup.Size, .. GameFolders]);

    /// <summary>Starts a floor at this machine's window size, its report on its standard output.</summary>
    public Process StartFloor(params string[] args) => Start(FloorPath, [.. args, "--size", setup.Size]);

    public string ReportPath => Path.Combine(folder, "report.json");

    private string[] GameFolders => ["--data-dir", Path.Combine(folder, "data"), "--report", ReportPath];

    /// <summary>Waits for a run to end and gives its report: the file <paramref name="report"/>, or its standard output.</summary>
    public static string Finish(Process process, string? report)
    {
        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{Path.GetFileName(process.StartInfo.FileName)} {string.Join(' ', process.StartInfo.ArgumentList)} exited with {process.ExitCode}:\n{errors.Result}");
            return report is null ? output : File.ReadAllText(report);
        }
    }

    private Process Start(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        setup.Apply(start);
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        // Mesa's documented switches for its disk cache of compiled shaders: on, and kept with this machine.
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(folder, "shaders");
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "false";
        start.Environment.Remove("MESA_GLSL_CACHE_DIR");
        start.Environment.Remove("MESA_GLSL_CACHE_DISABLE");
        return Process.Start(start)!;
    }
}
