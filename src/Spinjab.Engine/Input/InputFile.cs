using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Spinjab.Engine.Input;

/// <summary>
/// The input recording format: one JSON object a line,
/// <c>{"frame": N, "type": "pointerDown"|"pointerMove"|"pointerUp"|"keyDown"|"keyUp", "x": X, "y": Y, "key": "Escape"}</c>,
/// with x and y in pixels of the 540×960 reference view; <c>{"frame": N, "type": "wheel", "dy": 1}</c> for wheel notches
/// (positive down, towards the player); <c>{"frame": N, "type": "click", "control": "Play_Button"}</c> for a tap on the
/// middle of a named control; <c>{"frame": N, "type": "pause"}</c> and <c>"resume"</c> for the app going to the background
/// and coming back. Hand-written files may use <c>"type": "tap"</c> for a press and release in the same frame.
/// Blank lines and lines starting with # are ignored.
/// </summary>
public static class InputFile
{
    public static string FormatLine(InputEvent e)
    {
        var type = e.Type switch
        {
            InputEventType.PointerDown => "pointerDown",
            InputEventType.PointerMove => "pointerMove",
            InputEventType.PointerUp => "pointerUp",
            InputEventType.KeyDown => "keyDown",
            InputEventType.KeyUp => "keyUp",
            InputEventType.Wheel => "wheel",
            InputEventType.Pause => "pause",
            InputEventType.Resume => "resume",
            _ => "click",
        };
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{{\"frame\": {e.Frame}, \"type\": \"{type}\"");
        if (e.IsPointer)
            line.Append(CultureInfo.InvariantCulture, $", \"x\": {Round(e.X)}, \"y\": {Round(e.Y)}");
        else if (e.Type == InputEventType.Wheel)
            line.Append(CultureInfo.InvariantCulture, $", \"dy\": {(int)e.Y}");
        else if (e.Type == InputEventType.Click)
            line.Append(CultureInfo.InvariantCulture, $", \"control\": \"{JsonEncodedText.Encode(e.Control!)}\"");
        else if (e.Type is InputEventType.KeyDown or InputEventType.KeyUp)
            line.Append(CultureInfo.InvariantCulture, $", \"key\": \"{e.Key}\"");
        line.Append('}');
        return line.ToString();
    }

    /// <summary>The longest line a recording may hold; a recorded line is well under 100 bytes.</summary>
    public const int MaxLineChars = 64 * 1024;

    /// <summary>The largest recording read: days of input.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Coordinates lie within this many view pixels of the view; anything further is a broken file.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>Reads a recording file, refusing one too large or with a line too long before reading it whole.</summary>
    /// <exception cref="FormatException">The file is too large, or a line is too long or not a good entry.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static List<InputEvent> ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MaxFileBytes)
            throw new FormatException($"is larger than {MaxFileBytes / (1024 * 1024)} MiB");
        using var reader = new StreamReader(stream);
        return Parse(CappedLines(reader));
    }

    /// <summary>Reads a recording; throws <see cref="FormatException"/> naming the line and the field of the first bad entry.</summary>
    public static List<InputEvent> Parse(IEnumerable<string> lines)
    {
        var events = new List<InputEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                ParseLine(line, events);
            }
            catch (JsonException)
            {
                throw new FormatException($"line {number}: this is not a JSON object");
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message}", e);
            }
        }
        // Events of one frame keep their file order; frames are delivered in order.
        return [.. events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e)];
    }

    /// <summary>The lines of a reader, one at a time, each refused once it grows past <see cref="MaxLineChars"/>.</summary>
    private static IEnumerable<string> CappedLines(StreamReader reader)
    {
        var line = new StringBuilder();
        var number = 1;
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n')
            {
                yield return line.ToString();
                line.Clear();
                number++;
                continue;
            }
            if (line.Length == MaxLineChars)
                throw new FormatException($"line {number}: is longer than {MaxLineChars / 1024} KiB");
            line.Append((char)c);
        }
        if (line.Length > 0)
            yield return line.ToString();
    }

    private static void ParseLine(string line, List<InputEvent> events)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("this is not a JSON object");
        var frame = WholeNumber(root, "frame");
        if (frame < 1)
            throw new FormatException($"\"frame\": {frame} is before the first frame (1)");
        var type = Text(root, "type");
        switch (type)
        {
            case "pointerDown":
                events.Add(new InputEvent(frame, InputEventType.PointerDown, Coordinate(root, "x"), Coordinate(root, "y")));
                break;
            case "pointerMove":
                events.Add(new InputEvent(frame, InputEventType.PointerMove, Coordinate(root, "x"), Coordinate(root, "y")));
                break;
            case "pointerUp":
                events.Add(new InputEvent(frame, InputEventType.PointerUp, Coordinate(root, "x"), Coordinate(root, "y")));
                break;
            case "tap":
                var (x, y) = (Coordinate(root, "x"), Coordinate(root, "y"));
                events.Add(new InputEvent(frame, InputEventType.PointerDown, x, y));
                events.Add(new InputEvent(frame, InputEventType.PointerUp, x, y));
                break;
            case "keyDown":
                events.Add(new InputEvent(frame, InputEventType.KeyDown, Key: KeyOf(root)));
                break;
            case "keyUp":
                events.Add(new InputEvent(frame, InputEventType.KeyUp, Key: KeyOf(root)));
                break;
            case "wheel":
                var notches = WholeNumber(root, "dy");
                events.Add(notches != 0 ? InputEvent.Wheel(frame, notches) : throw new FormatException("\"dy\": a wheel turn needs one other than 0"));
                break;
            case "click":
                var control = Text(root, "control");
                events.Add(control.Length > 0 ? InputEvent.Click(frame, control) : throw new FormatException("\"control\": a click needs the name of its control"));
                break;
            case "pause":
                events.Add(new InputEvent(frame, InputEventType.Pause));
                break;
            case "resume":
                events.Add(new InputEvent(frame, InputEventType.Resume));
                break;
            default:
                throw new FormatException($"\"type\": unknown type \"{type}\"");
        }
    }

    private static JsonElement Member(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value : throw new FormatException($"\"{name}\" is missing");

    private static int WholeNumber(JsonElement root, string name) =>
        Member(root, name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number)
            ? number
            : throw new FormatException($"\"{name}\" must be a whole number");

    private static string Text(JsonElement root, string name) =>
        Member(root, name) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : throw new FormatException($"\"{name}\" must be a text");

    /// <summary>A coordinate in view pixels; one that is left out is 0.</summary>
    private static float Coordinate(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value))
            return 0f;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number) && Math.Abs(number) <= MaxCoordinate)
            return (float)number;
        throw new FormatException($"\"{name}\" must be a number of view pixels within ±{MaxCoordinate:0}");
    }

    /// <summary>A key by its name only: "Escape", "Space", …; a number is not a key.</summary>
    private static Key KeyOf(JsonElement root)
    {
        var name = Text(root, "key");
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && key.ToString() == name)
                return key;
        }
        throw new FormatException($"\"key\": unknown key \"{name}\"");
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
