using System.Text.Json;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Files;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window's state from one start to the next, in a small file of the desktop host's own (never among the game's
/// progress): <c>{"width": 540, "height": 960, "x": 370, "y": 32, "fullscreen": false}</c>. A file that cannot be used
/// (damaged, not a regular file, or with values no window has) is ignored with one line in the log, and the window opens as
/// new. A write goes to a fresh file of its own beside the name, made for it alone, which is then renamed over the name:
/// the file is always whole, and a failed write says so in the log and leaves the old one as it was.
/// </summary>
internal sealed class WindowStateFile(string path, Log log)
{
    public const string Name = "window.json";

    /// <summary>A place this far from the desktop's origin is on no monitor there is.</summary>
    public const int MaxCoordinate = 100_000;

    // A whole state is under a hundred bytes.
    private const int MaxBytes = 4096;

    public string Path { get; } = path;

    /// <summary>The file in the configuration folder; null when there is no such folder.</summary>
    public static WindowStateFile? InConfigFolder(Log log) =>
        UserFolders.Config() is { } folder ? new WindowStateFile(System.IO.Path.Combine(folder, Name), log) : null;

    /// <summary>The state kept, or null when there is none or it cannot be used.</summary>
    public WindowState? Read()
    {
        var kind = FileStatus.Of(Path).Kind;
        if (kind == FileKind.Missing)
            return null;
        try
        {
            // Only a regular file is opened: opening a pipe would wait for a writer that never comes.
            return kind == FileKind.Regular ? Parse(ReadAtMost(MaxBytes)) : throw new FormatException("it is not a regular file");
        }
        catch (FormatException e)
        {
            Ignore(e.Message);
        }
        catch (JsonException)
        {
            Ignore("it is not JSON");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ignore($"it could not be read ({e.Message})");
        }
        return null;
    }

    public void Write(WindowState state)
    {
        try
        {
            AtomicFile.Write(Path, file => file.Write(Format(state)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's size and place could not be kept in {Path}: {e.Message}");
        }
    }

    private void Ignore(string reason) => log.Warning($"The window's size and place in {Path} are ignored: {reason}. The window opens as new.");

    private byte[] ReadAtMost(int limit)
    {
        using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[limit + 1];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length <= limit ? bytes[..length] : throw new FormatException($"it is larger than {limit / 1024} KiB");
    }

    private static WindowState Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("it is not a JSON object");
        return new WindowState(
            Whole(root, "width", WindowSize.MinSide, WindowSize.MaxSide),
            Whole(root, "height", WindowSize.MinSide, WindowSize.MaxSide),
            Whole(root, "x", -MaxCoordinate, MaxCoordinate),
            Whole(root, "y", -MaxCoordinate, MaxCoordinate),
            root.TryGetProperty("fullscreen", out var fullscreen) && fullscreen.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? fullscreen.GetBoolean()
                : throw new FormatException("\"fullscreen\" must be true or false"));
    }

    private static int Whole(JsonElement root, string name, int min, int max) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"\"{name}\" must be a whole number from {min} to {max}");

    private static byte[] Format(WindowState state)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", state.Width);
            json.WriteNumber("height", state.Height);
            json.WriteNumber("x", state.X);
            json.WriteNumber("y", state.Y);
            json.WriteBoolean("fullscreen", state.Fullscreen);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
