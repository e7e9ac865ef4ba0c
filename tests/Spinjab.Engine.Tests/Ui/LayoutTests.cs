/*
 * Checks how a RectTransform turns anchors, pivot, position and size into a rectangle in view
 * coordinates, with y running down from the top left. The tests read Rect straight after setting
 * properties, without stepping the world, so the layout has to be worked out on demand. They go
 * from a single widget to nested ones under scale and rotation, and end with the width and height
 * setters.
 */
using System.Numerics;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Each of the four numbers may be off by less than a thousandth, which absorbs float rounding
    /// from scaling and turning.
    /// </summary>
    private static void Near(ViewRect expected, ViewRect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// Size is the anchor span times the parent plus the size delta; the pivot point sits at the
    /// anchor plus the position. For the bottom strip that is 540 by 80 with its lower edge at 960
    /// - 20 = 940, hence a top of 860.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, ViewRect> Layouts => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta → rectangle in the 540×960 view
        { "centred by default", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 100), new(220, 430, 100, 100) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new(10, 20, 520, 920) },
        { "top-right corner", new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new(430, 10, 100, 50) },
        { "bottom strip", new(0, 1), Vector2.One, new(0.5f, 1), new(0, -20), new(0, 80), new(0, 860, 540, 80) },
        { "pivot moves the box, not the anchor", new(0.5f), new(0.5f), Vector2.Zero, new(5, 5), new(40, 20), new(275, 485, 40, 20) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, ViewRect expected)
    {
        using var t = new EngineTestWorld();
        var widget = t.Create(name, t.Canvas());
        var rect = widget.AddComponent(new RectTransform
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            Pivot = pivot,
            AnchoredPosition = position,
            SizeDelta = sizeDelta,
        });
        Near(expected, rect.Rect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_carry_its_scale_and_rotation_about_its_pivot()
    {
        using var t = new EngineTestWorld();
        var panel = t.Box(t.Canvas(), "panel", 100, 100, 200, 100);
        var inner = t.Create("inner", panel).AddComponent<RectTransform>();
        inner.FillParent();
        inner.SizeDelta = new Vector2(-20, -20);
        Near(new ViewRect(110, 110, 180, 80), inner.Rect);

        // The panel's pivot is its top-left corner, so it shrinks towards it.
        panel.LocalScale = new Vector3(0.5f, 0.5f, 0);
        Near(new ViewRect(105, 105, 90, 40), inner.Rect);
        // Size stays in the widget's own units, before any parent's scale, while Rect shows what
        // is seen in the view.
        Assert.Equal(new Vector2(180, 80), inner.Size);

        panel.LocalScale = Vector3.One;
        // Offsets from the pivot of 10 to 190 across and 10 to 90 down turn into 10 to 90 across
        // and 190 to 10 up. Rect is the upright box around that, so width and height swap.
        panel.LocalRotation = 90f;
        // A quarter turn counter-clockwise about (100, 100) puts the panel above its pivot, y being down.
        Near(new ViewRect(110, -90, 80, 180), inner.Rect);
    }

    [Fact]
    public void Width_and_height_are_set_only_where_the_anchors_do_not_stretch()
    {
        using var t = new EngineTestWorld();
        var canvas = t.Canvas();
        var label = t.Create("message", canvas).AddComponent<RectTransform>();
        var text = label.GameObject.AddComponent(new Label { Text = "Hello", FontSize = 20 });
        var background = t.Create("background", canvas).AddComponent<RectTransform>();

        // The headless measure gives 0.56 of the size per character.
        Assert.Equal(56f, text.PreferredWidth, 3);
        background.Width = text.PreferredWidth + 30;
        Assert.Equal(new Vector2(86, 100), background.Size);

        // The size delta of 86 is kept when the anchors spread, and now adds to the parent's 540.
        // Width can no longer be set, but both vertical anchors are still at 0.5, so Height can.
        background.AnchorMin = new Vector2(0, 0.5f);
        background.AnchorMax = new Vector2(1, 0.5f);
        Assert.Throws<InvalidOperationException>(() => background.Width = 10);
        background.Height = 40;
        Assert.Equal(new Vector2(540 + 86, 40), background.Size);
    }
}
