/*
 * Checks the list of controls that a user could press at the moment, and clicks that address a
 * control by name. The list comes from FindReachableControls, which tests the centre of each
 * control against whatever lies above it. Named clicks enter through the input queue as events and
 * go through the same hit testing, so a covered control is not clicked. An advert shown over
 * everything is checked through the same list.
 */
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Tests.Ads;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

public class ReachableControlTests
{
    [Fact]
    public void Only_controls_a_press_at_their_centre_would_land_on_are_reachable_with_their_place_and_caption()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var play = t.Button(canvas, "play", 20, 20, 200, 80);
        t.Create("caption", play.GameObject).AddComponent(new Label { Text = "PLAY" });
        t.Button(canvas, "half covered", 300, 20, 100, 100);
        t.Button(canvas, "covered", 20, 400);
        t.Button(canvas, "disabled", 300, 700).Interactable = false;
        var faded = t.Box(canvas, "faded", 0, 800, 540, 160).AddComponent(new OpacityGroup { Alpha = 0f });
        t.Button(faded.GameObject, "invisible", 20, 20);
        // A panel on a higher canvas over the middle of the view, with a control of its own.
        var panel = t.Box(t.Canvas(sortOrder: 1, name: "panel layer"), "panel", 0, 350, 540, 300);
        panel.AddComponent<Image>();
        var ok = t.Button(panel, "ok", 200, 100, 140, 60);
        // Covers the upper right of "half covered", from 20 to 60 down, but not its centre at
        // (350, 70), so that button still counts as reachable.
        t.Box(canvas, "corner", 350, 20, 100, 40).AddComponent<Image>();

        var reachable = t.World.Ui.FindReachableControls();

        // The lower canvas comes first and each canvas keeps its creation order: "ok" is last
        // though it lies higher up than "disabled". A disabled control is still listed, since it
        // takes the press, while one in a fully faded group is not.
        Assert.Equal(["play", "half covered", "disabled", "ok"], reachable.Select(c => c.Name));
        Assert.Equal(new ViewRect(20, 20, 200, 80), reachable[0].Rect);
        Assert.Equal("PLAY", reachable[0].Control.Caption);
        // A control without a label has an empty caption, not null.
        Assert.Equal("", ok.Caption);
        Assert.False(reachable[2].Interactable);
        Assert.Equal(new ViewRect(200, 450, 140, 60), reachable[3].Rect);
    }

    [Fact]
    public void A_full_screen_advert_leaves_only_its_own_controls_reachable()
    {
        using var f = new AdFixture();
        var canvas = f.T.Canvas();
        f.T.Button(canvas, "play", 20, 20);
        var ad = f.Loaded<RewardedAd>(RewardedAd.Load, AdFixture.Rewarded);
        ad.Show(_ => { });
        // From this step on the overlay covers the view, so "play" drops out of the list and only
        // the advert's close control remains.
        f.T.Step();

        Assert.Equal([HouseAdOverlay.CloseName], f.T.World.Ui.FindReachableControls().Select(c => c.Name));
    }

    [Fact]
    public void A_click_taps_the_middle_of_the_named_control_through_the_same_hit_testing_as_a_press()
    {
        // A name that is not found or lies outside the 540-wide view is reported as an error. A
        // covered control is no error: the click lands on the layer above, as a finger would.
        var cases = new (string Case, string Name, Action<EngineTestWorld> Arrange, string[] Clicked, string? Error)[]
        {
            ("found", "play", _ => { }, ["play"], null),
            ("missing", "settings", _ => { }, [], "no active control has that name"),
            ("outside the view", "offscreen", _ => { }, [], "outside the view"),
            ("covered by a layer", "play", t => t.Box(t.Canvas(sortOrder: 3, name: "dialog"), "shade", 0, 0, 540, 960).AddComponent<Image>(), [], null),
        };
        foreach (var (name, control, arrange, expected, error) in cases)
        {
            using var t = new EngineTestWorld { ErrorsExpected = error is not null };
            var canvas = t.Canvas();
            var clicked = new List<string>();
            t.Button(canvas, "play", 100, 100).Clicked += () => clicked.Add("play");
            t.Button(canvas, "offscreen", 600, 100).Clicked += () => clicked.Add("offscreen");
            arrange(t);

            t.Input.Enqueue(InputEvent.Click(0, control));
            t.Step();
            t.Step();

            Assert.True(expected.SequenceEqual(clicked), name);
            Assert.Equal(error is null ? 0 : 1, t.World.Errors.Count);
            if (error is not null)
                Assert.Contains(error, t.World.Errors.Messages[0]);
            // The run goes on: the next press still works.
            t.Tap(150, 150);
            // Only checked where an error was reported: there the tap gives the first and only
            // click. When the named click worked, the tap adds a second "play", and under the
            // shade it adds none.
            Assert.True(error is null || clicked.SequenceEqual(["play"]), name);
        }
    }

    [Fact]
    public void A_click_reads_as_a_tap_to_the_rest_of_the_frame()
    {
        using var t = new EngineTestWorld();
        t.Button(t.Canvas(), "play", 100, 100, 100, 60);

        t.Input.Enqueue(InputEvent.Click(0, "play"));
        t.Step();

        // Press and release both fall within one frame, at the button's centre: 100 + 100 / 2
        // across and 100 + 60 / 2 down. Game code reading the input sees pointer events and not
        // the named click.
        Assert.True(t.World.Input.PointerPressed && t.World.Input.PointerReleased);
        Assert.Equal(new(150, 130), t.World.Input.PointerPosition);
        Assert.Equal([InputEventType.PointerDown, InputEventType.PointerUp], t.World.Input.Events.Select(e => e.Type));
        Assert.True(t.World.Ui.PressTakenByControl);
        Assert.DoesNotContain(t.World.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
