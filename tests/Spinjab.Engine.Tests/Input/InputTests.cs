/*
 * Checks the path of input from a recording or a queued event to what a game reads in a frame. The
 * first tests queue events on EngineTestWorld, step once so that the frame takes them in, and then
 * read World.Input; a second step shows which values last for one frame and which persist. The
 * later ones exercise InputFile, which formats, parses and checks recordings of one JSON object a
 * line, and ReplayInputSource, which feeds a parsed recording to the steps. Reading is lazy, so a
 * bad line comes to light when enumeration reaches it.
 */
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_tap_in_one_frame_reads_as_pressed_and_released_and_counts_as_a_touch()
    {
        using var t = new EngineTestWorld();
        // Both events are queued before the step and so land in the same frame; a quick tap must
        // not be lost because it was already over when the frame looked.
        t.Input.Enqueue(InputEventType.PointerDown, 100, 200);
        t.Input.Enqueue(InputEventType.PointerUp, 100, 200);
        t.Step();
        var input = t.World.Input;
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        // The touch reads as Began although the pointer is already up, so code that waits for a
        // touch to begin sees the tap as well.
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        // With no new events, the press, the release and the touch are all gone after one further
        // frame.
        t.Step();
        Assert.False(input.PointerPressed);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_drag_reports_movement_but_a_fresh_press_does_not()
    {
        using var t = new EngineTestWorld();
        t.Input.Enqueue(InputEventType.PointerDown, 100, 100);
        t.Step();
        // The press may be far from where the pointer was last, so that jump must not count as a
        // drag.
        Assert.Equal(Vector2.Zero, t.World.Input.PointerDelta);

        t.Input.Enqueue(InputEventType.PointerMove, 110, 95);
        t.Step();
        // The delta is new minus old position: 110 - 100 = 10 and 95 - 100 = -5.
        Assert.Equal(new Vector2(10, -5), t.World.Input.GetTouch(0).Delta);
        Assert.Equal(TouchPhase.Moved, t.World.Input.GetTouch(0).Phase);

        t.Step();
        Assert.Equal(TouchPhase.Stationary, t.World.Input.GetTouch(0).Phase);
    }

    [Fact]
    public void Keys_and_axes()
    {
        using var t = new EngineTestWorld();
        t.Input.Enqueue(InputEventType.KeyDown, key: Key.Left);
        // Escape is released without a press before it; the release alone is enough for
        // BackReleased.
        t.Input.Enqueue(InputEventType.KeyUp, key: Key.Escape);
        t.Step();
        Assert.True(t.World.Input.BackReleased);
        Assert.Equal(-1f, t.World.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, t.World.Input.GetAxis("Vertical"));
        t.Step();
        Assert.False(t.World.Input.BackReleased);
        // Left got no KeyUp, so it stays held across frames, whereas the release of Escape lasted
        // a single frame.
        Assert.True(t.World.Input.KeyHeld(Key.Left));
    }

    [Theory]
    [InlineData(GamepadButton.A, Key.Enter)]
    [InlineData(GamepadButton.B, Key.Escape)]
    [InlineData(GamepadButton.Up, Key.Up)]
    [InlineData(GamepadButton.Right, Key.Right)]
    [InlineData(GamepadButton.Start, Key.None)]
    public void A_gamepad_button_is_the_key_a_desktop_player_would_press_for_it(GamepadButton button, Key key)
    {
        using var t = new EngineTestWorld();
        t.Input.Enqueue(new InputEvent(0, InputEventType.GamepadDown, Button: button));
        t.Step();
        Assert.True(t.World.Input.GamepadPressed(button));
        // Held, as the key would be (the keyboard focus takes the press of an arrow for itself).
        Assert.Equal(key != Key.None, key != Key.None && t.World.Input.KeyHeld(key));

        t.Input.Enqueue(new InputEvent(0, InputEventType.GamepadUp, Button: button));
        t.Step();
        Assert.False(t.World.Input.GamepadPressed(button));
        Assert.Equal(key != Key.None, key != Key.None && t.World.Input.KeyReleased(key));
    }

    [Fact]
    public void Recording_format_round_trips_and_accepts_hand_written_taps()
    {
        // The list covers the cases where formatting could lose something: a fractional
        // coordinate, two events in one frame, a negative wheel turn and quotes inside a control's
        // name.
        InputEvent[] events =
        [
            new(3, InputEventType.PointerDown, 12.5f, 40),
            new(4, InputEventType.PointerUp, 12.5f, 40),
            new(9, InputEventType.KeyUp, Key: Key.Escape),
            new(9, InputEventType.KeyDown, Key: Key.Tab),
            InputEvent.Wheel(10, -1),
            InputEvent.Click(11, "Play \"big\" Button"),
            new(12, InputEventType.GamepadDown, Button: GamepadButton.Start),
            new(13, InputEventType.GamepadUp, Button: GamepadButton.Start),
        ];
        var lines = events.Select(InputFile.FormatLine).ToList();
        Assert.Equal("{\"frame\": 3, \"type\": \"pointerDown\", \"x\": 12.5, \"y\": 40}", lines[0]);
        Assert.Equal("{\"frame\": 10, \"type\": \"wheel\", \"dy\": -1}", lines[4]);
        Assert.Equal("{\"frame\": 11, \"type\": \"click\", \"control\": \"Play \\u0022big\\u0022 Button\"}", lines[5]);
        Assert.Equal("{\"frame\": 12, \"type\": \"gamepadDown\", \"button\": \"Start\"}", lines[6]);
        Assert.Equal(events, InputFile.Read(lines));

        var tap = InputFile.Read(["# a comment", "", "{\"frame\": 2, \"type\": \"tap\", \"x\": 270, \"y\": 700}"]);
        // A tap is shorthand in the file: its one line becomes a press followed by a release. The
        // comment and the blank line yield no events.
        Assert.Equal([InputEventType.PointerDown, InputEventType.PointerUp], tap.Select(e => e.Type));
    }

    [Theory]
    [InlineData("{\"frame\": 1, \"type\": \"wiggle\"}", "line 1: \"type\": unknown type")]
    [InlineData("{\"frame\": 0, \"type\": \"tap\"}", "line 1: \"frame\": 0 is before")]
    [InlineData("{\"frame\": 1.5, \"type\": \"tap\"}", "line 1: \"frame\" must be a whole number")]
    [InlineData("{\"frame\": \"1\", \"type\": \"tap\"}", "line 1: \"frame\" must be a whole number")]
    [InlineData("{\"type\": \"tap\"}", "line 1: \"frame\" is missing")]
    [InlineData("{\"frame\": 1}", "line 1: \"type\" is missing")]
    [InlineData("{\"frame\": 1, \"type\": \"keyUp\", \"key\": \"Q\"}", "line 1: \"key\": unknown key")]
    [InlineData("{\"frame\": 1, \"type\": \"keyUp\", \"key\": \"7\"}", "line 1: \"key\": unknown key \"7\"")]
    [InlineData("{\"frame\": 1, \"type\": \"keyUp\"}", "line 1: \"key\" is missing")]
    [InlineData("{\"frame\": 1, \"type\": \"gamepadDown\", \"button\": \"X\"}", "line 1: \"button\": unknown gamepad button \"X\"")]
    [InlineData("{\"frame\": 1, \"type\": \"gamepadUp\"}", "line 1: \"button\" is missing")]
    [InlineData("{\"frame\": 1, \"type\": \"tap\", \"x\": 1e39, \"y\": 5}", "line 1: \"x\" must be a number of view pixels")]
    [InlineData("{\"frame\": 1, \"type\": \"tap\", \"x\": 5, \"y\": -100001}", "line 1: \"y\" must be a number of view pixels")]
    [InlineData("{\"frame\": 1, \"type\": \"tap\", \"x\": \"5\"}", "line 1: \"x\" must be a number of view pixels")]
    [InlineData("{\"frame\": 1, \"type\": \"wheel\", \"dy\": 0}", "line 1: \"dy\": a wheel turn needs")]
    [InlineData("{\"frame\": 1, \"type\": \"wheel\", \"dy\": 400000000}", "line 1: \"dy\": a wheel turn is at most 100 notches either way, got 400000000")]
    [InlineData("{\"frame\": 1, \"type\": \"wheel\", \"dy\": -2147483648}", "line 1: \"dy\": a wheel turn is at most 100 notches")]
    [InlineData("{\"frame\": 4, \"type\": \"wheel\", \"dy\": -60}\n{\"frame\": 4, \"type\": \"wheel\", \"dy\": -60}", "line 2: \"dy\": the wheel turns more than 100 notches in frame 4")]
    [InlineData("{\"frame\": 5, \"type\": \"tap\"}\n# then\n{\"frame\": 3, \"type\": \"tap\"}", "line 3: \"frame\": 3 is before frame 5 of an earlier line")]
    [InlineData("{\"frame\": 1, \"type\": \"click\", \"control\": \"\"}", "line 1: \"control\": a click needs")]
    [InlineData("{\"frame\": 1, \"type\": \"click\"}", "line 1: \"control\" is missing")]
    [InlineData("not json", "line 1: this is not a JSON object")]
    [InlineData("[1, 2]", "line 1: this is not a JSON object")]
    public void Malformed_recordings_are_refused_with_the_line(string lines, string message)
    {
        // Read yields events as it is enumerated, so ToList is needed to make it reach the bad
        // line and throw.
        var error = Assert.Throws<FormatException>(() => InputFile.Read(lines.Split('\n')).ToList());
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void A_recording_file_too_large_or_with_a_line_too_long_is_refused_before_it_is_read_whole()
    {
        var folder = Directory.CreateTempSubdirectory("spinjab-input-").FullName;
        try
        {
            var longLine = Path.Combine(folder, "long.jsonl");
            File.WriteAllText(longLine, "{\"frame\": 1, \"type\": \"tap\"}\n" + new string(' ', InputFile.MaxLineChars + 10));
            var large = Path.Combine(folder, "large.jsonl");
            using (var file = File.Create(large))
                file.SetLength(InputFile.MaxFileBytes + 1);

            Assert.StartsWith("line 2: is longer than 64 KiB", Assert.Throws<FormatException>(() => InputFile.Check(longLine)).Message);
            Assert.StartsWith("is larger than 256 MiB", Assert.Throws<FormatException>(() => InputFile.Check(large)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_replay_reads_its_recording_a_line_at_a_time_only_as_the_steps_reach_it()
    {
        var pulled = 0;
        // A recording with no end: a replay that read ahead of the steps would never come back.
        IEnumerable<string> Endless()
        {
            for (var frame = 10; ; frame += 10)
            {
                pulled++;
                yield return $"{{\"frame\": {frame}, \"type\": \"tap\", \"x\": 1, \"y\": 2}}";
            }
        }
        using var replay = new ReplayInputSource(InputFile.Read(Endless()));
        var into = new List<InputEvent>();

        replay.Collect(5, into);
        // The line for frame 10 had to be read to learn that it is not due by frame 5; it is held
        // back, so one line is pulled and no event handed out.
        Assert.Equal((0, 1), (into.Count, pulled));
        replay.Collect(35, into);
        // The taps of frames 10, 20 and 30 give 3 × 2 = 6 events, and the line for frame 40 is the
        // fourth pulled, which ends the reading.
        Assert.Equal((6, 4), (into.Count, pulled));
        // Overdue events take the number of the frame that collects them, not the one in the
        // recording.
        Assert.All(into, e => Assert.Equal(35, e.Frame));
    }

    [Fact]
    public void A_recording_that_turns_bad_part_way_through_a_replay_ends_the_playback_there_and_says_why()
    {
        using var replay = new ReplayInputSource(InputFile.Read(["{\"frame\": 2, \"type\": \"keyDown\", \"key\": \"Space\"}", "{\"frame\": 9, \"type\": \"jump\"}"]));
        var into = new List<InputEvent>();

        replay.Collect(2, into);
        // Collect does not throw on the bad line; the events before it stay delivered and the
        // reason is kept in Failure.
        replay.Collect(20, into);

        Assert.Equal([InputEventType.KeyDown], into.Select(e => e.Type));
        Assert.Equal("line 2: \"type\": unknown type \"jump\"", replay.Failure);
    }
}
