using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Spinjab.Visual;

/// <summary>
/// Takes one screen at one size: the game's program replays the screen's recording in its real window, one step a drawn
/// frame, on a fresh data folder and a fresh picture cache, with no sound card (ALSA's null device stands in), and writes
/// the last frame as a PNG. A run that fails, catches an error or leaves no picture of the asked size gives no picture.
/// </summary>
public sealed class WindowRun(string display, string folder)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Spinjab.Desktop.dll");

    /// <summary>The screenshot at full size, or why there is none.</summary>
    public (RgbPicture? Shot, string? Failure) Take(ScreenScript screen, ScreenSize size)
    {
        var scratch = Directory.CreateTempSubdirectory("spinjab-visual-");
        try
        {
            return Take(screen, size, scratch.FullName);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private (RgbPicture?, string?) Take(ScreenScript screen, ScreenSize size, string scratch)
    {
        var shot = Path.Combine(folder, $"{screen.Name}-{size}.png");
        var report = Path.Combine(scratch, "report.json");
        var log = Path.Combine(folder, $"{screen.Name}-{size}.log");
        File.Delete(shot);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])[Game, "--fixed-step", "--fps", "0", "--size", size.Name, "--replay", screen.Path,
            "--data-dir", Path.Combine(scratch, "data"), "--screenshot", shot, "--report", report, .. screen.Arguments])
            start.ArgumentList.Add(arg);
        var alsa = Path.Combine(scratch, "alsa.conf");
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(scratch, "cache");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(scratch, "config");
        // The game draws on this screen, never on a Wayland desktop the suite was started from.
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var ended = game.WaitForExit(Patience);
        if (!ended)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        File.WriteAllText(log, output.Result + errors.Result);
        if (!ended)
            return (null, $"the game did not end within {Patience.TotalMinutes} minutes (its log: {log})");
        if (game.ExitCode != 0)
            return (null, $"the game exited with code {game.ExitCode}: {LastLine(errors.Result)} (its log: {log})");
        if (!File.Exists(report) || !File.Exists(shot))
            return (null, $"the game wrote no {(File.Exists(report) ? "screenshot" : "report")} (its log: {log})");
        var caught = (int?)JsonNode.Parse(File.ReadAllText(report))?["errors"];
        if (caught != 0)
            return (null, $"the game caught {caught?.ToString(CultureInfo.InvariantCulture) ?? "an unknown number of"} errors (its log: {log})");
        RgbPicture picture;
        try
        {
            picture = Png.Read(shot);
        }
        catch (InvalidDataException e)
        {
            return (null, e.Message);
        }
        if (picture.Width != size.Width || picture.Height != size.Height)
            return (null, $"the window came out {picture.Width}x{picture.Height}");
        return (picture, null);
    }

    private static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "nothing on standard error";
}
