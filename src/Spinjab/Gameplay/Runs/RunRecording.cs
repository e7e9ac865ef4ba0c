using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.State;

namespace Spinjab.Gameplay.Runs;

/// <summary>
/// One run as a recording file: a header line with what it started from and how it ended, then its input as any
/// recording has it, one event a line, its frames counted from the run's start (see the README's "A run's file").
/// </summary>
public sealed class RunRecording(RunStart start, int score, int stage, int steps, IReadOnlyList<InputEvent> events)
{
    public RunStart Start { get; } = start;

    /// <summary>The score the run ended with.</summary>
    public int Score { get; } = score;

    /// <summary>The stage the run ended on.</summary>
    public int Stage { get; } = stage;

    /// <summary>How many steps the run lasted, from its first step to its end.</summary>
    public int Steps { get; } = steps;

    public IReadOnlyList<InputEvent> Events { get; } = events;

    /// <summary>Writes the file whole or not at all.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void Write(string path) => AtomicFile.Write(path, stream =>
    {
        using var writer = new StreamWriter(stream, new UTF8Encoding(false));
        writer.WriteLine(HeaderLine());
        for (var i = 0; i < Events.Count; i++)
        {
            // Most of a run is taps: a line each instead of two keeps a long run's file small.
            if (i + 1 < Events.Count && InputFile.IsTap(Events[i], Events[i + 1]))
                writer.WriteLine(InputFile.FormatTap(Events[i++]));
            else
                writer.WriteLine(InputFile.FormatLine(Events[i]));
        }
    });

    /// <summary>Reads a run's file: its header, then its input.</summary>
    /// <exception cref="FormatException">The file is not a run's file, or a line of it is broken; the message says which.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static RunRecording Read(string path)
    {
        var header = ReadHeader(path);
        return new RunRecording(header.Start, header.Score, header.Stage, header.Steps, [.. InputFile.ReadFile(path)]);
    }

    /// <summary>Whether the recording at <paramref name="path"/> is a run's file, beginning with a header.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static bool HasHeader(string path)
    {
        using var reader = new StreamReader(path);
        return reader.ReadLine()?.Trim() is { } first && InputFile.IsHeader(first);
    }

    /// <summary>Reads only the header of a run's file: what it started from and how it ended.</summary>
    /// <exception cref="FormatException">The file has no good header.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static RunRecording ReadHeader(string path)
    {
        using var reader = new StreamReader(path);
        var first = reader.ReadLine()?.Trim();
        if (first is null || !InputFile.IsHeader(first) || first.Length > InputFile.MaxLineChars)
            throw new FormatException("line 1: this is not a run's file (it has no header)");
        var header = ParseHeader(first);
        return new RunRecording(header.Start, header.Score, header.Stage, header.Steps, []);
    }

    private string HeaderLine()
    {
        var values = new JsonObject();
        foreach (var (key, value) in Start.Values)
            values[key] = value;
        var header = new JsonObject
        {
            ["version"] = Start.Version,
            ["seed"] = Start.Seed,
            ["mode"] = (int)Start.Mode,
            ["values"] = values,
            ["score"] = Score,
            ["stage"] = Stage,
            ["steps"] = Steps,
        };
        if (Start.Adverts is { } adverts)
        {
            var loaded = new JsonArray();
            foreach (var format in adverts.Loaded)
                loaded.Add((JsonNode)format.ToString());
            header["adverts"] = new JsonObject { ["units"] = adverts.HasUnits, ["loaded"] = loaded, ["served"] = adverts.Served };
        }
        return new JsonObject { ["header"] = header }.ToJsonString();
    }

    private static (RunStart Start, int Score, int Stage, int Steps) ParseHeader(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var header = document.RootElement.GetProperty("header");
            var version = header.GetProperty("version").GetString() ?? throw new FormatException("line 1: \"version\" is not text");
            var mode = Count(header, "mode");
            if (!Enum.IsDefined((PlayChallenge)mode))
                throw new FormatException($"line 1: \"mode\": there is no play mode {mode}");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            var stored = header.GetProperty("values");
            // Another version's values may be others; its run is refused for its version, whatever they are.
            foreach (var key in version == PlayVersion.Game ? RunStart.Keys : [])
                values[key] = stored.TryGetProperty(key, out var value) && value.TryGetInt32(out var number)
                    ? number
                    : throw new FormatException($"line 1: \"values\" lacks the whole number \"{key}\"");
            // A run kept before its adverts were recorded has none here, and plays with fresh adverts as it always has.
            var adverts = header.TryGetProperty("adverts", out var found) ? ParseAdverts(found) : null;
            var start = new RunStart(version, header.GetProperty("seed").GetInt32(), (PlayChallenge)mode, values, adverts);
            return (start, Count(header, "score"), Count(header, "stage"), Count(header, "steps"));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException($"line 1: the header is broken ({e.Message})");
        }
    }

    private static AdvertStart ParseAdverts(JsonElement adverts)
    {
        var loaded = new List<AdFormat>();
        foreach (var format in adverts.GetProperty("loaded").EnumerateArray())
            loaded.Add(Enum.TryParse<AdFormat>(format.GetString(), out var known) && AdvertStart.KeptLoaded.Contains(known)
                ? known
                : throw new FormatException($"line 1: \"adverts\": \"{format}\" is not a kept advert format"));
        return new AdvertStart(adverts.GetProperty("units").GetBoolean(), loaded, Count(adverts, "served"));
    }

    private static int Count(JsonElement header, string name)
    {
        var value = header.GetProperty(name).GetInt32();
        return value >= 0 ? value : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"line 1: \"{name}\": {value} is below 0"));
    }
}
