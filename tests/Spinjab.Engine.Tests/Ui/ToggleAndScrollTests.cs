/*
 * Drives a toggle and a horizontal scroll view with its scrollbar, through simulated pointer input
 * and through direct property writes, and checks that state, events and layout agree. Each test
 * builds its own world; the scroll tests add a Shop, which wires view, content, bar and tile
 * together. Scroll positions run from 0 at the left end to 1 at the right, and the content's
 * anchored X is minus the pixels scrolled. Input is only queued until a frame is stepped, which
 * Tap and Pointer do themselves.
 */
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

public class ToggleAndScrollTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_reports_every_change_by_click_or_by_code()
    {
        using var t = new EngineTestWorld();
        var box = t.Box(t.Canvas(), "sound", 100, 100, 120, 60);
        var toggle = box.AddComponent<Toggle>();
        var knob = t.Box(box, "knob", 60, 0, 60, 60);
        toggle.Checkmark = knob;
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        // The toggle starts off, and assigning the checkmark is enough to hide the knob.
        Assert.False(knob.ActiveSelf);

        t.Tap(150, 130);
        Assert.True(toggle.IsOn);
        Assert.True(knob.ActiveSelf);
        // The knob is part of the toggle, so a press on it flips the toggle too.
        t.Tap(190, 130);
        // The second tap has already turned the toggle off, so this write changes nothing and must
        // not raise Changed. That is why two taps and two writes give three entries.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal([true, false, true], changes);
        Assert.True(knob.ActiveSelf);
    }

    private sealed class Shop
    {
        public Shop(EngineTestWorld t)
        {
            var canvas = t.Canvas();
            // A 540-wide window onto 1900 pixels of pages; the content's left edge starts at the window's.
            View = t.Box(canvas, "view", 0, 200, 540, 400).AddComponent<ScrollView>();
            Content = t.Box(View.GameObject, "content", 0, 0, 1900, 400).GetComponent<RectTransform>()!;
            View.Content = Content;
            Bar = t.Box(canvas, "bar", 20, 700, 500, 20).AddComponent<Scrollbar>();
            View.HorizontalScrollbar = Bar;
            // The content starts at (0, 200), so the tile covers x 100 to 200 and y 300 to 400 on
            // the canvas. The drag test presses inside it at (150, 350).
            Tile = t.Button(Content.GameObject, "tile", 100, 100);
        }

        public ScrollView View { get; }

        public RectTransform Content { get; }

        public Scrollbar Bar { get; }

        public Button Tile { get; }

        /// <summary>
        /// The farthest the content can travel, 1360 pixels. Position p puts its X at -1360 * p, so
        /// 0.5 gives -680.
        /// </summary>
        public const float Range = 1900 - 540;
    }

    [Fact]
    public void The_scroll_view_and_its_scrollbar_read_and_move_the_same_position()
    {
        using var t = new EngineTestWorld();
        var shop = new Shop(t);
        Assert.Equal(0f, shop.Bar.Value);

        shop.View.HorizontalPosition = 0.5f;
        Assert.Equal(-Shop.Range / 2, shop.Content.AnchoredPosition.X, 2);
        Assert.Equal(0.5f, shop.Bar.Value, 4);

        shop.Bar.Value = 1f;
        // At position 1 the content's left edge is at -1360, so its right edge is at 1900 - 1360 =
        // 540, the window's own right edge.
        Assert.Equal(540f, shop.Content.Rect.Right, 2);
        Assert.Equal(1f, shop.View.HorizontalPosition, 4);

        // Other code may move the content itself; both follow.
        shop.Content.AnchoredPosition = new Vector2(-Shop.Range / 4, 0);
        Assert.Equal(0.25f, shop.Bar.Value, 4);

        // The player drags the handle: pressing at the bar's right end takes the view there.
        t.Tap(515, 710);
        Assert.Equal(1f, shop.View.HorizontalPosition, 4);
        // Values outside 0 to 1 are clamped, so 7 reads back as 1.
        shop.Bar.Value = 7f;
        Assert.Equal(1f, shop.Bar.Value, 4);
    }

    [Fact]
    public void Dragging_moves_the_content_within_its_ends_and_a_flick_glides_on_and_stops()
    {
        using var t = new EngineTestWorld();
        var shop = new Shop(t);
        var clicks = 0;
        shop.Tile.Clicked += () => clicks++;

        // A drag that starts on a tile scrolls the view, and the tile does not click.
        t.Pointer(InputEventType.PointerDown, 150, 350);
        t.Pointer(InputEventType.PointerMove, 140, 350);
        // Ten pixels are still too few to count as a drag, so the content has not moved.
        Assert.Equal(0f, shop.Content.AnchoredPosition.X);
        foreach (var x in new[] { 100, 50, 0 })
            t.Pointer(InputEventType.PointerMove, x, 350);
        // Once the drag has begun, the whole way from the press counts, the first ten pixels
        // included: 0 - 150 = -150.
        Assert.Equal(-150f, shop.Content.AnchoredPosition.X, 2);
        t.Pointer(InputEventType.PointerUp, 0, 350);
        Assert.Equal(0, clicks);
        Assert.True(shop.Content.AnchoredPosition.X < -150f, "the view glides on after a flick");
        t.StepSeconds(3);
        var resting = shop.Content.AnchoredPosition.X;
        t.Step();
        Assert.Equal(resting, shop.Content.AnchoredPosition.X);

        // Dragging far past either end leaves no gap.
        foreach (var (from, to, end) in new[] { (100f, 540f, 0f), (500f, 0f, 1f) })
        {
            // Starting at 0.9 leaves 136 pixels to the right end, so the drag of 500 pixels runs
            // well past it.
            if (end == 1f)
                shop.Bar.Value = 0.9f;
            t.Pointer(InputEventType.PointerDown, from, 300);
            t.Pointer(InputEventType.PointerMove, to, 300);
            t.Pointer(InputEventType.PointerUp, to, 300);
            t.Step(30);
            Assert.Equal(end, shop.View.HorizontalPosition);
        }
        Assert.Equal(540f, shop.Content.Rect.Right, 2);
    }

    [Fact]
    public void Setting_the_position_from_code_stops_a_glide()
    {
        using var t = new EngineTestWorld();
        var shop = new Shop(t);
        t.Pointer(InputEventType.PointerDown, 400, 300);
        t.Pointer(InputEventType.PointerMove, 300, 300);
        t.Pointer(InputEventType.PointerUp, 300, 300);

        // The release above leaves the view gliding. A glide that survived this write would carry
        // the bar away from 0.5 within the five frames.
        shop.Bar.Value = 0.5f;
        t.Step(5);
        Assert.Equal(0.5f, shop.Bar.Value, 4);
    }
}
