/*
 * Checks which object receives a pointer press and what the buttons make of it. The tests lay
 * overlapping buttons, images and groups on canvases, send taps or single pointer events through
 * the test world, and compare the clicks that arrive. PressTakenByControl is the other result
 * under test: it tells the play area whether the UI has claimed the press, even when nothing was
 * clicked. ClickCounter serves the test of copied templates.
 */
using Spinjab.Engine.Input;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

public class PressRoutingTests
{
    [Fact]
    public void The_topmost_control_takes_the_press_later_siblings_and_higher_canvases_first()
    {
        using var t = new EngineTestWorld();
        var high = t.Canvas(sortOrder: 5, name: "high");
        var low = t.Canvas(sortOrder: 0, name: "low");
        var clicks = new List<string>();
        // All three lie at the same place, so only the order decides. The high canvas wins
        // although it was created first; with it inactive, "over" beats "under" as the later
        // sibling.
        foreach (var (parent, name) in new[] { (low, "under"), (low, "over"), (high, "top") })
        {
            var button = t.Button(parent, name, 100, 100);
            button.Clicked += () => clicks.Add(name);
        }

        t.Tap(150, 150);
        high.SetActive(false);
        t.Tap(150, 150);
        Assert.Equal(["top", "over"], clicks);
    }

    [Fact]
    public void Inactive_objects_groups_that_let_presses_through_and_disabled_parts_do_not_take_the_press()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var clicks = 0;
        t.Button(canvas, "button", 100, 100).Clicked += () => clicks++;
        var panel = t.Box(canvas, "panel", 0, 0, 540, 960);
        var blocker = panel.AddComponent<Image>();
        var group = panel.AddComponent<OpacityGroup>();

        // The cases build on each other: an Arrange first undoes the previous one and then opens a
        // single way through the panel. They only hold in this order.
        var passes = new (string Case, Action Arrange, bool Clicked)[]
        {
            ("panel over the button blocks", () => { }, false),
            ("inactive panel", () => panel.SetActive(false), true),
            ("image that is not a raycast target", () => { panel.SetActive(true); blocker.RaycastTarget = false; }, true),
            ("disabled image", () => { blocker.RaycastTarget = true; blocker.Enabled = false; }, true),
            ("group that lets presses through", () => { blocker.Enabled = true; group.BlocksPresses = false; }, true),
        };
        foreach (var (name, arrange, clicked) in passes)
        {
            arrange();
            var before = clicks;
            t.Tap(150, 150);
            Assert.True(clicked == (clicks == before + 1), name);
            // True in the first case as well, where the press lands on a plain image and no button
            // is clicked.
            Assert.True(t.World.Ui.PressTakenByControl, name);
        }
    }

    [Fact]
    public void A_control_that_cannot_act_still_keeps_the_press_from_the_play_area()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var group = t.Box(canvas, "group", 0, 0, 300, 300).AddComponent<OpacityGroup>();
        var button = t.Button(group.GameObject, "button", 100, 100);
        var events = 0;
        button.Pressed += () => events++;
        button.Clicked += () => events++;
        var hidden = t.Button(canvas, "hidden", 400, 400);
        hidden.GameObject.SetActive(false);

        // The button is blocked first through its group and then by itself. Both ways it raises
        // neither event but still claims the press, so the play area behind it does not react.
        group.Interactable = false;
        t.Tap(150, 150);
        Assert.True(t.World.Ui.PressTakenByControl);
        group.Interactable = true;
        button.Interactable = false;
        t.Tap(150, 150);
        Assert.True(t.World.Ui.PressTakenByControl);
        Assert.Equal(0, events);

        // Only the inactive button is at this point, and the group ends at 300, so nothing claims
        // the press.
        t.Tap(450, 450);
        Assert.False(t.World.Ui.PressTakenByControl);
        Assert.False(t.World.Ui.PointerOverControl);
        t.Step();
        Assert.False(t.World.Ui.PressTakenByControl);
    }

    [Fact]
    public void Clicked_comes_only_with_a_release_over_the_button_that_was_pressed()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var journal = new List<string>();
        var button = t.Button(canvas, "button", 100, 100);
        button.Pressed += () => journal.Add("pressed");
        button.Clicked += () => journal.Add("clicked");
        t.Button(canvas, "other", 300, 100).Clicked += () => journal.Add("other clicked");

        t.Pointer(InputEventType.PointerDown, 150, 150);
        Assert.Equal(["pressed"], journal);
        Assert.True(t.World.Ui.PointerOverControl);
        // The release over a different button clicks neither: the first was left and the second
        // was not the one pressed.
        t.Pointer(InputEventType.PointerMove, 350, 150);
        t.Pointer(InputEventType.PointerUp, 350, 150);
        Assert.Equal(["pressed"], journal);

        t.Pointer(InputEventType.PointerDown, 150, 150);
        // Straying off the button does not cancel the press; what counts is where the pointer is
        // on release.
        t.Pointer(InputEventType.PointerMove, 20, 20);
        t.Pointer(InputEventType.PointerMove, 120, 120);
        t.Pointer(InputEventType.PointerUp, 120, 120);
        Assert.Equal(["pressed", "pressed", "clicked"], journal);

        // Released over the button, but a panel shown meanwhile lies on top of it now.
        t.Pointer(InputEventType.PointerDown, 150, 150);
        // Added last and covering the view, so it is the topmost hit at release. The journal gains
        // a "pressed" but no "clicked".
        t.Box(canvas, "dialog", 0, 0, 540, 960).AddComponent<Image>();
        t.Pointer(InputEventType.PointerUp, 150, 150);
        Assert.Equal(["pressed", "pressed", "clicked", "pressed"], journal);
    }

    [Fact]
    public void A_failing_handler_is_reported_with_its_object_and_the_next_press_still_works()
    {
        using var t = new EngineTestWorld { ErrorsExpected = true };
        var canvas = t.Canvas();
        t.Button(canvas, "broken", 0, 0).Clicked += () => throw new InvalidOperationException("boom");
        var clicks = 0;
        t.Button(canvas, "fine", 200, 0).Clicked += () => clicks++;

        // The exception must not escape from this tap or leave the press state stuck, or the
        // second button would miss its click.
        t.Tap(50, 50);
        t.Tap(250, 50);
        Assert.Equal(1, t.World.Errors.Count);
        Assert.Contains("'broken'", t.World.Errors.Messages[0]);
        Assert.Contains("boom", t.World.Errors.Messages[0]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Handlers_of_a_copied_template_are_bound_to_the_copy()
    {
        using var t = new EngineTestWorld();
        var template = new Spinjab.Engine.Objects.GameObject("tile");
        // With anchors and pivot at zero the copy sits in the top-left corner of the canvas, under
        // the tap at (50, 50).
        template.AddComponent(new RectTransform { AnchorMin = new(0), AnchorMax = new(0), Pivot = new(0) });
        var counter = template.AddComponent<ClickCounter>();
        // The delegate's target is the template's own counter. Copying has to point it at the
        // counter of the copy; a plain copy of the delegate would send the click to the template,
        // whose count must stay 0.
        template.AddComponent<Button>().Clicked += counter.Count;

        var copy = t.World.Instantiate(template, t.Canvas());
        t.Tap(50, 50);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }

    private sealed class ClickCounter : Spinjab.Engine.Objects.Component
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
