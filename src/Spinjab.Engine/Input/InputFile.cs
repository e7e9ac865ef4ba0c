using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Spinjab.Engine.Input;

/// <summary>
/// The input recording format: one JSON object a line,
/// <c>{"frame": N, "type": "pointerDown"|"pointerMove"|"pointerUp"|"keyDown"|"keyUp", "x": X, "y": Y, "key": "Escape"}</c>,
/// with x and y in pixels of the 540×960 reference view; <c>{"frame": N, "type": "wheel", "dy": 1}</c> for wheel notches
/// (positive down, towards the player); <c>{"frame": N, "type": "click", "control": "Play_Button"}</c> for a tap on the
/// middle of a named control. Hand-written files may use <c>"type": "tap"</c> for a press and release in the same frame.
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
            _ => "click",
        };
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{{\"frame\": {e.Frame}, \"type\": \"{type}\"");
        if (e.IsPointer)
            line.Append(CultureInfo.InvariantCulture, $", \"x\": {Round(e.X)}, \"y\": {Round(e.Y)}");
        else if (e.Type == InputEventType.Wheel)
            line.Append(CultureInfo.InvariantCulture, $", \"dy\": {(int)e.Y}");
        else if (e.Type == InputEventType.Click)
            line.Append(CultureInfo.InvariantCulture, $", \"control\": {JsonSerializer.Serialize(e.Control)}");
        else
            line.Append(CultureInfo.InvariantCulture, $", \"key\": \"{e.Key}\"");
        line.Append('}');
        return line.ToString();
    }

    /// <summary>Reads a recording; throws <see cref="FormatException"/> naming the line of the first bad entry.</summary>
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
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
            {
                throw new FormatException($"line {number}: {e.Message}", e);
            }
        }
        // Events of one frame keep their file order; frames are delivered in order.
        return [.. events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e)];
    }

    private static void ParseLine(string line, List<InputEvent> events)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("expected a JSON object");
        var frame = root.GetProperty("frame").GetInt32();
        if (frame < 1)
            throw new FormatException($"frame {frame} is before the first frame (1)");
        var type = root.GetProperty("type").GetString();
        float Coordinate(string name) => root.TryGetProperty(name, out var v) ? v.GetSingle() : 0f;
        Key KeyOf()
        {
            var name = root.GetProperty("key").GetString();
            return Enum.TryParse<Key>(name, ignoreCase: false, out var key) && key != Key.None
                ? key
                : throw new FormatException($"unknown key \"{name}\"");
        }
        switch (type)
        {
            case "pointerDown":
                events.Add(new InputEvent(frame, InputEventType.PointerDown, Coordinate("x"), Coordinate("y")));
                break;
            case "pointerMove":
                events.Add(new InputEvent(frame, InputEventType.PointerMove, Coordinate("x"), Coordinate("y")));
                break;
            case "pointerUp":
                events.Add(new InputEvent(frame, InputEventType.PointerUp, Coordinate("x"), Coordinate("y")));
                break;
            case "tap":
                events.Add(new InputEvent(frame, InputEventType.PointerDown, Coordinate("x"), Coordinate("y")));
                events.Add(new InputEvent(frame, InputEventType.PointerUp, Coordinate("x"), Coordinate("y")));
                break;
            case "keyDown":
                events.Add(new InputEvent(frame, InputEventType.KeyDown, Key: KeyOf()));
                break;
            case "keyUp":
                events.Add(new InputEvent(frame, InputEventType.KeyUp, Key: KeyOf()));
                break;
            case "wheel":
                var notches = root.GetProperty("dy").GetInt32();
                events.Add(notches != 0 ? InputEvent.Wheel(frame, notches) : throw new FormatException("a wheel turn needs a \"dy\" other than 0"));
                break;
            case "click":
                var control = root.GetProperty("control").GetString();
                events.Add(!string.IsNullOrEmpty(control) ? InputEvent.Click(frame, control) : throw new FormatException("a click needs the name of its \"control\""));
                break;
            default:
                throw new FormatException($"unknown type \"{type}\"");
        }
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
