using System.Globalization;
using Spinjab.Desktop.Files;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.Gameplay.Runs;
using Spinjab.Watching;

namespace Spinjab.Desktop.CommandLine;

/// <summary>Reads and checks option values; each failure is a <see cref="UsageException"/> saying what was expected.</summary>
internal static class OptionValues
{
    public static int WholeNumber(string text, int min, int max)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return (int)value;
        throw new UsageException($"expected a whole number from {min} to {max}, got '{text}'");
    }

    public static WindowSize Size(string text, int min, int max)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= min && width <= max && height >= min && height <= max)
        {
            return new WindowSize(width, height);
        }
        throw new UsageException($"expected WIDTHxHEIGHT with each from {min} to {max} pixels, got '{text}'");
    }

    /// <summary>A person-like player's skill by name; null (the perfect player) for an empty value.</summary>
    public static PlayerSkill? Skill(string text) =>
        text.Length == 0 ? null : PlayerSkill.Named(OneOf(text, [.. PlayerSkill.All.Select(s => s.Name)]));

    public static string OneOf(string text, IReadOnlyList<string> choices)
    {
        foreach (var choice in choices)
        {
            if (choice == text)
                return choice;
        }
        throw new UsageException($"unknown '{text}' (choose {string.Join(" or ", choices)})");
    }

    /// <summary>An http, https or file address, or an empty value for none. A file it names must be a file.</summary>
    public static string DocumentAddress(string text)
    {
        if (text.Length == 0
            || Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.IsFile || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            if (RunFiles.AdUnitsFile(text) is { } file && FileStatus.Of(file).Kind is not (FileKind.Missing or FileKind.Regular))
                throw new UsageException($"'{file}' is not a regular file");
            return text;
        }
        throw new UsageException($"expected an http, https or file address ('' for none), got '{text}'");
    }

    public static string Folder(string text) =>
        text.Trim().Length > 0 ? text : throw new UsageException("expected a folder, got an empty value");

    /// <summary>A file to write. Whether it can be written, and whether it is a file the run reads, is checked once
    /// the whole command line is known (<see cref="RunFiles"/>).</summary>
    public static string OutputFile(string path)
    {
        if (path.Trim().Length == 0)
            throw new UsageException("expected a file, got an empty value");
        if (Directory.Exists(path))
            throw new UsageException($"'{path}' is a folder, not a file");
        return path;
    }

    /// <summary>A PNG file to write: its name says so, so that what is written there is what its name promises.</summary>
    public static string PngFile(string path) =>
        OutputFile(path).EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : throw new UsageException($"expected a file name ending in .png, got '{path}'");

    /// <summary>Makes sure the file can be written now, leaving nothing behind that was not there before.</summary>
    public static void ProbeWritable(string path)
    {
        var existed = File.Exists(path);
        try
        {
            using (File.Open(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed)
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"cannot write '{path}': {e.Message}");
        }
    }

    /// <summary>A recording to play back, read through line by line (none of it kept) so that a bad entry anywhere stops
    /// the start; it is read again as the run plays it.</summary>
    public static (string Path, RunStart? Run) Recording(string path)
    {
        if (FileStatus.Of(path).Kind is FileKind.Directory or FileKind.Other)
            throw new UsageException($"'{path}' is not a regular file");
        try
        {
            InputFile.Check(path);
            if (!RunRecording.HasHeader(path))
                return (path, null);
            var run = RunRecording.ReadHeader(path);
            if (RunWatch.RefusalOf(run) is { } refusal)
                throw new UsageException($"'{path}': {refusal}");
            return (path, run.Start);
        }
        catch (FormatException e)
        {
            throw new UsageException($"'{path}' {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"cannot read '{path}': {e.Message}");
        }
    }
}
