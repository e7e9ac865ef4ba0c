/*
 * Checks keyboard focus in the UI: which control Tab and the arrows reach, how Enter and Space
 * press it, when the focus hides, and how its ring is drawn. Most tests take the shared layout,
 * send keys through Press, which steps the world, and read the result through Focused or the list
 * of clicks. KeyWatcher stands beside the controls as a listener for the same keys, showing
 * whether a key was used up by the focus or passed on. The ring test instead builds the draw
 * commands and looks at the last one.
 */
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

public class KeyboardFocusTests
{
    /// <summary>A home-like layout: a wide button on top, a row of three round ones under it (built out of order), one
    /// more at the bottom left, behind them all a play area over the whole view.</summary>
    private static (EngineTestWorld T, GameObject Canvas, List<string> Clicks) Layout()
    {
        var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var clicks = new List<string>();
        // Created first, so it lies behind the buttons that follow. The caller owns the returned
        // world and has to dispose it.
        t.Button(canvas, "play area", 0, 0, 540, 960).Clicked += () => clicks.Add("play area");
        // The tops of the middle row differ (395, 400, 410). Sorting by top alone would give
        // middle, right, left, so the expected left, middle, right needs controls at nearly the
        // same height to count as one row.
        foreach (var (name, x, y, w) in new[] { ("right", 380f, 400f, 100f), ("play", 120f, 200f, 300f), ("left", 60f, 410f, 100f), ("middle", 220f, 395f, 100f), ("low", 60f, 800f, 100f) })
            t.Button(canvas, name, x, y, w, 100).Clicked += () => clicks.Add(name);
        return (t, canvas, clicks);
    }

    private static void Press(EngineTestWorld t, params Key[] keys)
    {
        foreach (var key in keys)
        {
            // Down and up are queued for the same step, so a key sent this way is never held over
            // a frame. Tests that need a held key enqueue the two events themselves.
            t.Input.Enqueue(InputEventType.KeyDown, key: key);
            t.Input.Enqueue(InputEventType.KeyUp, key: key);
            t.Step();
        }
    }

    private static string? Focused(EngineTestWorld t) => t.World.Ui.FocusedControl?.Name;

    [Fact]
    public void Tab_walks_the_controls_in_reading_order_round_and_round_and_Shift_Tab_walks_back()
    {
        var (t, _, _) = Layout();
        // Variables from a deconstruction cannot be declared with using, so this second name is
        // what disposes the world.
        using var _t = t;
        Assert.Null(Focused(t));

        var seen = new List<string?>();
        // There are five stops, so the sixth Tab shows the walk wrapping round to the first.
        for (var i = 0; i < 6; i++)
        {
            Press(t, Key.Tab);
            seen.Add(Focused(t));
        }
        Assert.Equal(["play", "left", "middle", "right", "low", "play"], seen);

        // Shift goes down and is not released, so it is still held during both of the following
        // Tabs.
        t.Input.Enqueue(InputEventType.KeyDown, key: Key.Shift);
        t.Step();
        Press(t, Key.Tab);
        Assert.Equal("low", Focused(t));
        Press(t, Key.Tab);
        Assert.Equal("right", Focused(t));
    }

    /// <summary>
    /// Small offsets must not count as a direction: the centre of "middle" is 5 above that of
    /// "right", yet Up from "right" goes to "play". With nothing further that way, as with Right
    /// from "right", the focus stays.
    /// </summary>
    [Theory]
    [InlineData("play", Key.Down, "middle")]
    [InlineData("middle", Key.Left, "left")]
    [InlineData("middle", Key.Right, "right")]
    [InlineData("right", Key.Right, "right")]
    [InlineData("right", Key.Up, "play")]
    [InlineData("left", Key.Down, "low")]
    [InlineData("low", Key.Up, "left")]
    public void An_arrow_moves_to_the_nearest_control_that_way(string from, Key arrow, string to)
    {
        var (t, _, _) = Layout();
        using var _t = t;
        // With no focus showing, the first arrow only brings it up on the first control; it does
        // not move on from there.
        Press(t, Key.Down);
        Assert.Equal("play", Focused(t));
        // Tab passes through all the named buttons in turn, so this ends for any of them. A name
        // that is not a stop would loop for ever.
        while (Focused(t) != from)
            Press(t, Key.Tab);

        Press(t, arrow);

        Assert.Equal(to, Focused(t));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_presses_the_focused_control_sinking_while_held_and_clicking_on_release(Key key)
    {
        var (t, canvas, clicks) = Layout();
        using var _t = t;
        // Listens for the very key under test. Its count must stay at 0, because the focused
        // control uses the key up before game shortcuts can see it.
        var shortcut = t.Create("shortcut", canvas).AddComponent<KeyWatcher>();
        shortcut.Key = key;
        Press(t, Key.Tab, Key.Tab);
        var left = t.World.Find("left")!.GetComponent<Button>()!;

        t.Input.Enqueue(InputEventType.KeyDown, key: key);
        // Several steps give the sinking time to show, and prove that holding the key does not
        // click by itself.
        t.Step(6);
        Assert.True(left.FeedbackScale < 1f, "the control sinks as under a held pointer");
        Assert.Empty(clicks);
        t.Input.Enqueue(InputEventType.KeyUp, key: key);
        t.Step();

        Assert.Equal(["left"], clicks);
        Assert.Equal(0, shortcut.Presses);
        t.Step(10);
        Assert.Equal(1f, left.FeedbackScale);
    }

    [Fact]
    public void While_the_focus_is_hidden_or_on_nothing_Space_reaches_key_shortcuts_and_the_play_area_is_never_a_stop()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var area = t.Button(canvas, "play area", 0, 0, 540, 960);
        var shortcut = area.GameObject.AddComponent<KeyWatcher>();
        var throws = 0;
        area.Clicked += () => throws++;

        // No focus is showing yet, so this Space goes to the shortcut. Tab and Down then find no
        // stop, as the play area is the only control, and the second Space gets through as well:
        // two presses and no click.
        Press(t, Key.Space);
        Press(t, Key.Tab, Key.Down, Key.Space);

        Assert.Null(Focused(t));
        Assert.Equal(2, shortcut.Presses);
        Assert.Equal(0, throws);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_calls_off_a_held_key()
    {
        var (t, _, clicks) = Layout();
        using var _t = t;
        Press(t, Key.Tab);
        t.Input.Enqueue(InputEventType.KeyDown, key: Key.Enter);
        t.Step();

        // The point lies on "low" while Enter is still held on "play". The tap clicks "low" and
        // drops the held press, so the later release of Enter clicks nothing.
        t.Tap(100, 850);
        t.Input.Enqueue(InputEventType.KeyUp, key: Key.Enter);
        t.Step();

        Assert.Null(Focused(t));
        Assert.Equal(["low"], clicks);
        // The walk starts afresh at the first control and does not go on from the one that was
        // tapped.
        Press(t, Key.Tab);
        Assert.Equal("play", Focused(t));
    }

    [Fact]
    public void The_focus_stays_on_the_topmost_layer_and_moves_into_a_panel_that_covers_it()
    {
        var (t, _, _) = Layout();
        using var _t = t;
        Press(t, Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("middle", Focused(t));
        // Spans 40 to 500 across and 300 to 700 down, which hides the whole middle row, including
        // the focused control, but leaves "play" above and "low" below uncovered.
        var panel = t.Box(t.Canvas(sortOrder: 2, name: "panel layer"), "panel", 40, 300, 460, 400);
        panel.AddComponent<Image>();
        t.Button(panel, "close", 380, 20, 60, 60);
        var watch = t.Button(panel, "watch", 130, 250, 200, 80);
        t.Step();

        Assert.Equal("close", Focused(t));
        var seen = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            Press(t, Key.Tab);
            seen.Add(Focused(t));
        }
        // The buttons above and below the panel are still in the open.
        Assert.Equal(["watch", "low", "play", "close"], seen);

        // A control that can no longer act hands the focus to the first of its panel.
        Press(t, Key.Tab);
        // The fifth Tab has put the focus on "watch", the control now being switched off.
        watch.Interactable = false;
        t.Step();
        Assert.Equal("close", Focused(t));
    }

    [Fact]
    public void Left_and_Right_are_left_to_a_paged_view_on_the_focused_layer_and_the_wheel_steps_it()
    {
        var (t, canvas, _) = Layout();
        using var _t = t;
        var pager = t.Create("pages", canvas).AddComponent<PagingKeys>();
        var steps = new List<int>();
        pager.Stepped += steps.Add;
        Press(t, Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("middle", Focused(t));

        // With an active PagingKeys on the layer, Left and Right become steps of -1 and 1 and the
        // focus stays on "middle". The wheel event of 2 that follows arrives as two separate steps
        // of 1.
        Press(t, Key.Left, Key.Right, Key.Right);
        t.Input.Enqueue(InputEvent.Wheel(0, 2));
        t.Step();
        t.Input.Enqueue(InputEvent.Wheel(0, -1));
        t.Step();

        Assert.Equal("middle", Focused(t));
        Assert.Equal([-1, 1, 1, 1, 1, -1], steps);
        // Once the pager is inactive, the arrows move the focus again.
        pager.GameObject.SetActive(false);
        Press(t, Key.Left);
        Assert.Equal("left", Focused(t));
    }

    [Fact]
    public void The_focus_goes_with_a_change_of_scene()
    {
        var (t, _, _) = Layout();
        using var _t = t;
        Press(t, Key.Tab);
        t.World.Scenes.Register("other", scene => scene.Add(new GameObject("empty")));
        t.World.Scenes.LoadNow("other");
        // The new scene holds one object without controls, so neither a focus nor a reachable
        // control may remain from the old one.
        t.Step();

        Assert.Null(Focused(t));
        Assert.False(t.World.Ui.FindReachableControls().Any());
    }

    [Fact]
    public void The_ring_is_drawn_on_top_in_the_focus_colour_hugging_the_face_and_inside_the_view_at_its_edge()
    {
        // Four bytes a pixel, of which only the fourth, the alpha, is set: opaque within 40 pixels
        // of the centre at 49.5, clear outside. The ring has to follow this visible disc and not
        // the square picture.
        var disc = new byte[100 * 100 * 4];
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 100; x++)
                disc[(y * 100 + x) * 4 + 3] = (byte)((x - 49.5f) * (x - 49.5f) + (y - 49.5f) * (y - 49.5f) <= 40 * 40 ? 255 : 0);
        // The ring stands 5 outside the visible face, and its radius grows by the same 5: a corner
        // of 10 becomes 15, and the disc from 120 to 280 gives 115 and a width of 170. At the
        // bottom edge the height would be 90, reaching 965; it is cut to 81, so that 875 + 81 plus
        // the line of 4 ends exactly at 960.
        var faces = new (string Case, Action<Image> Face, ViewRect Button, ViewRect Ring, float Radius)[]
        {
            ("rounded box", image => image.CornerRadius = 10, new(100, 100, 200, 80), new(95, 95, 210, 90), 15),
            // The disc fills 80 of the picture's 100 pixels: a 160-pixel disc in the middle of the button.
            ("disc picture with a margin", image => image.Picture = new Picture("disc", 100, 100, disc), new(100, 100, 200, 200), new(115, 115, 170, 170), 85),
            ("box along the bottom of the view", _ => { }, new(100, 880, 200, 80), new(95, 875, 210, 81), 0),
        };
        foreach (var (name, face, box, ring, radius) in faces)
        {
            using var t = new EngineTestWorld();
            t.World.Ui.FocusColor = Color.FromHex(0xFFD23F);
            var canvas = t.Canvas();
            var button = t.Button(canvas, "button", box.X, box.Y, box.Width, box.Height);
            face(button.GameObject.GetComponent<Image>()!);
            // Comes after the focused button in the canvas, so the outline being the last command
            // shows that the ring is drawn over later siblings too.
            t.Button(canvas, "lowest", 500, 940, 20, 20);

            Assert.DoesNotContain(Draw(t), c => c.Kind == DrawKind.Outline);
            Press(t, Key.Tab);
            var commands = Draw(t);
            var last = commands[^1];

            Assert.Equal(DrawKind.Outline, last.Kind);
            // The green part of the focus colour is 0xD2, or 210 of 255, which rounds to 0.8235.
            Assert.Equal((1f, 0.8235f), (last.Color.R, MathF.Round(last.Color.G, 4)));
            Assert.Equal(4f, last.LineWidth);
            Assert.True(Close(ring, new ViewRect(last.Position.X, last.Position.Y, last.Size.X, last.Size.Y)), $"{name}: {last.Position} {last.Size}");
            Assert.Equal(radius, last.CornerRadius, 0.5f);
            Assert.True(last.Position.Y + last.Size.Y + last.LineWidth <= 960f, name);
        }
    }

    private static DrawCommand[] Draw(EngineTestWorld t)
    {
        var list = new DrawList();
        new SceneDrawer().Build(t.World, list);
        return list.Commands.ToArray();
    }

    private static bool Close(ViewRect a, ViewRect b) =>
        MathF.Abs(a.X - b.X) < 1f && MathF.Abs(a.Y - b.Y) < 1f && MathF.Abs(a.Width - b.Width) < 1f && MathF.Abs(a.Height - b.Height) < 1f;

    /// <summary>Counts a key as a key shortcut of the game would see it.</summary>
    private sealed class KeyWatcher : Component
    {
        public Key Key = Key.Space;

        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            // Asks the same input state as game code would, after the UI has had its chance to
            // take the key, so a key used by the focus is not counted.
            if (World.Input.KeyPressed(Key))
                Presses++;
        }
    }
}
