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
/// and coming back; <c>{"frame": N, "type": "gamepadDown"|"gamepadUp", "button": "A"}</c> for a gamepad button. Hand-written
/// files may use <c>"type": "tap"</c> for a press and release in the same frame.
/// Blank lines and lines starting with # are ignored, and so is a first line that is an object with a <c>"header"</c>
/// member: what the game wrote about the recording's start, read by the game, not played.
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
            InputEventType.GamepadDown => "gamepadDown",
            InputEventType.GamepadUp => "gamepadUp",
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
        else if (e.Type is InputEventType.GamepadDown or InputEventType.GamepadUp)
            line.Append(CultureInfo.InvariantCulture, $", \"button\": \"{e.Button}\"");
        line.Append('}');
        return line.ToString();
    }

    /// <summary>A press and its release at the same point in the same frame, as one <c>"tap"</c> line.</summary>
    public static string FormatTap(InputEvent press) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"frame\": {press.Frame}, \"type\": \"tap\", \"x\": {Round(press.X)}, \"y\": {Round(press.Y)}}}");

    /// <summary>Whether <paramref name="press"/> and <paramref name="next"/> are one tap: a press and its release at the
    /// same point in the same frame.</summary>
    public static bool IsTap(InputEvent press, InputEvent next) =>
        press.Type == InputEventType.PointerDown && next.Type == InputEventType.PointerUp && next.Frame == press.Frame
        && Round(next.X) == Round(press.X) && Round(next.Y) == Round(press.Y);

    /// <summary>The longest line a recording may hold; a recorded line is well under 100 bytes.</summary>
    public const int MaxLineChars = 64 * 1024;

    /// <summary>The largest recording read: days of input.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Coordinates lie within this many view pixels of the view; anything further is a broken file.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>The most notches the wheel turns in one step, either way; a hand on a wheel turns a handful.</summary>
    public const int MaxWheelNotches = 100;

    /// <summary>The events of a recording file, read a line at a time as they are asked for, so that a recording of any
    /// length costs one line of memory. The file is opened when the first event is asked for, and a file too large is
    /// refused before any of it is read.</summary>
    /// <exception cref="FormatException">The file is too large, or a line is too long or not a good entry (raised when
    /// that line is reached).</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static IEnumerable<InputEvent> ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MaxFileBytes)
            throw new FormatException($"is larger than {MaxFileBytes / (1024 * 1024)} MiB");
        using var reader = new StreamReader(stream);
        foreach (var e in Read(CappedLines(reader)))
            yield return e;
    }

    /// <summary>Reads a whole recording file through, keeping none of it: a bad entry anywhere in it is found before the
    /// file is played.</summary>
    /// <exception cref="FormatException">The file is too large, or a line is too long or not a good entry.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static void Check(string path)
    {
        foreach (var _ in ReadFile(path))
        {
        }
    }

    /// <summary>The events of a recording's lines, parsed a line at a time as they are asked for; throws
    /// <see cref="FormatException"/> naming the line and the field of the first bad entry when it is reached. Frames
    /// only go forward, so events reach the game in the order of the file.</summary>
    /// <summary>Whether a recording's first line is its header rather than an event.</summary>
    public static bool IsHeader(string line) => line.StartsWith(HeaderStart, StringComparison.Ordinal);

    /// <summary>How a header line begins.</summary>
    public const string HeaderStart = "{\"header\":";

    public static IEnumerable<InputEvent> Read(IEnumerable<string> lines)
    {
        var number = 0;
        var frame = 0;
        var frameNotches = 0;
        var events = new List<InputEvent>(2);
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || (number == 1 && IsHeader(line)))
                continue;
            events.Clear();
            try
            {
                var lineFrame = ParseLine(line, events);
                if (lineFrame < frame)
                    throw new FormatException($"\"frame\": {lineFrame} is before frame {frame} of an earlier line; a recording's frames only go forward");
                frameNotches = lineFrame == frame ? frameNotches : 0;
                frame = lineFrame;
                foreach (var e in events)
                {
                    if (e.Type == InputEventType.Wheel && Math.Abs(frameNotches += (int)e.Y) > MaxWheelNotches)
                        throw new FormatException($"\"dy\": the wheel turns more than {MaxWheelNotches} notches in frame {frame}");
                }
            }
            catch (JsonException)
            {
                throw new FormatException($"line {number}: this is not a JSON object");
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message}", e);
            }
            foreach (var e in events)
                yield return e;
        }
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

    /// <summary>Adds the line's events (two for a tap) and returns its frame.</summary>
    private static int ParseLine(string line, List<InputEvent> events)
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
                if (notches == 0)
                    throw new FormatException("\"dy\": a wheel turn needs one other than 0");
                if (notches is < -MaxWheelNotches or > MaxWheelNotches)
                    throw new FormatException($"\"dy\": a wheel turn is at most {MaxWheelNotches} notches either way, got {notches}");
                events.Add(InputEvent.Wheel(frame, notches));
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
            case "gamepadDown":
                events.Add(new InputEvent(frame, InputEventType.GamepadDown, Button: ButtonOf(root)));
                break;
            case "gamepadUp":
                events.Add(new InputEvent(frame, InputEventType.GamepadUp, Button: ButtonOf(root)));
                break;
            default:
                throw new FormatException($"\"type\": unknown type \"{type}\"");
        }
        return frame;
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
    private static Key KeyOf(JsonElement root) => Named(root, "key", "key", Key.None);

    /// <summary>A gamepad button by its name only: "A", "B", "Start", "Up", …</summary>
    private static GamepadButton ButtonOf(JsonElement root) => Named(root, "button", "gamepad button", GamepadButton.None);

    /// <summary>The value of <typeparamref name="T"/> that the text in <paramref name="field"/> names, other than
    /// <paramref name="none"/>; only names count, so a number names nothing.</summary>
    private static T Named<T>(JsonElement root, string field, string what, T none) where T : struct, Enum
    {
        var name = Text(root, field);
        foreach (var value in Enum.GetValues<T>())
        {
            if (!value.Equals(none) && value.ToString() == name)
                return value;
        }
        throw new FormatException($"\"{field}\": unknown {what} \"{name}\"");
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
