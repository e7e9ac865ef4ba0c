/*
 * Checks the draw commands that SceneDrawer produces for small scenes built in an EngineTestWorld.
 * Most tests arrange cameras, sprites and widgets, call Build to get the commands as an array, and
 * compare their order, placement and colour. World positions in units with y up become view pixels
 * with y down, in a view 540 wide and 960 high. The last test keeps one drawer and one list across
 * calls instead, to measure allocation.
 */
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Tests.Ui;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Rendering;

public class SceneDrawerTests
{
    private static readonly Color Sky = Color.FromHex(0x2A3D66);

    /// <summary>
    /// Four bytes a pixel, at 100 pixels a unit: a picture 100 pixels wide is one unit wide before
    /// scaling.
    /// </summary>
    private static Picture MakePicture(string name, int width = 2, int height = 2, Vector2? pivot = null) =>
        new(name, width, height, new byte[width * height * 4], 100f, pivot);

    private static Camera AddCamera(EngineTestWorld t) =>
        t.Create("camera").AddComponent(new Camera { OrthographicSize = 5f, Background = Sky });

    /// <summary>
    /// Uses a new drawer and list at each call, so a second Build in a test shows the scene as it
    /// stands then, with nothing carried over.
    /// </summary>
    private static DrawCommand[] Build(EngineTestWorld t)
    {
        var list = new DrawList();
        new SceneDrawer().Build(t.World, list);
        return list.Commands.ToArray();
    }

    private static SpriteRenderer AddSprite(EngineTestWorld t, string name, int order, GameObject? parent = null) =>
        t.Create(name, parent).AddComponent(new SpriteRenderer { Picture = MakePicture(name), SortingOrder = order });

    [Fact]
    public void The_world_draws_first_over_its_backdrop_in_sorting_then_hierarchy_order_then_canvases_in_sort_order()
    {
        using var t = new EngineTestWorld();
        AddCamera(t);
        var a = AddSprite(t, "a", 1);
        // A child of a, but with a lower sorting order than its parent: it must draw before a, and
        // before b, which has the same order but comes later in the hierarchy.
        AddSprite(t, "c", 0, a.GameObject);
        AddSprite(t, "b", 0);
        AddSprite(t, "inactive", 0).GameObject.SetActive(false);
        AddSprite(t, "disabled", 0).Enabled = false;
        var red = Color.FromHex(0xFF0000);
        var green = Color.FromHex(0x00FF00);
        var blue = Color.FromHex(0x0000FF);
        // The canvas with the higher order is created first, so creation order alone would give
        // the wrong result.
        foreach (var (order, color) in new[] { (5, red), (0, green) })
            t.Box(t.Canvas(order), $"canvas {order}", 0, 0, 10, 10).AddComponent(new Image { Color = color });
        var backdrop = t.Canvas(-10, "backdrop");
        backdrop.GetComponent<Canvas>()!.BehindWorld = true;
        t.Box(backdrop, "sky picture", 0, 0, 10, 10).AddComponent(new Image { Color = blue });

        var commands = Build(t);
        Assert.Equal(DrawKind.Rectangle, commands[0].Kind);
        Assert.Equal(Sky, commands[0].Color);
        // The camera's background fills the whole view, and comes before even the canvas that lies
        // behind the world.
        Assert.Equal(new Vector2(540, 960), commands[0].Size);
        Assert.Equal(blue, commands[1].Color);
        Assert.Equal(["c", "b", "a"], commands[2..5].Select(c => c.Picture!.Name));
        Assert.Equal([green, red], commands[5..].Select(c => c.Color));
        // One background, one backdrop image, three sprites and two canvas images make seven; the
        // inactive and the disabled sprite add nothing.
        Assert.Equal(7, commands.Length);
    }

    [Fact]
    public void A_canvas_that_covers_the_view_hides_the_world_and_the_canvases_beneath_it_and_a_sprite_inside_a_canvas_draws_in_its_place()
    {
        using var t = new EngineTestWorld();
        AddCamera(t);
        AddSprite(t, "world", 0);
        var red = Color.FromHex(0xFF0000);
        var green = Color.FromHex(0x00FF00);
        t.Box(t.Canvas(0), "under", 0, 0, 10, 10).AddComponent(new Image { Color = red });
        var screen = t.Canvas(5, "screen");
        var background = t.Box(screen, "screen background", 0, 0, 540, 960);
        background.AddComponent(new Image { Color = green });
        // The order of -50 would put this sprite beneath the world sprite if it were sorted with
        // the world; inside a canvas it follows its parent widget instead.
        AddSprite(t, "effect on the screen", -50, background);
        t.Box(t.Canvas(9), "over", 0, 0, 10, 10).AddComponent(new Image { Color = red });

        // Before the canvas is marked as covering, both sprites draw, which shows that the flag
        // alone removes the world below.
        Assert.Equal(["world", "effect on the screen"], Build(t).Where(c => c.Picture is not null).Select(c => c.Picture!.Name));
        screen.GetComponent<Canvas>()!.CoversView = true;

        var commands = Build(t);
        Assert.Equal(green, commands[0].Color);
        Assert.Equal("effect on the screen", commands[1].Picture!.Name);
        Assert.Equal(red, commands[2].Color);
        // Only the covering canvas's image, its sprite and the canvas above remain; the camera's
        // background is gone too.
        Assert.Equal(3, commands.Length);
    }

    [Fact]
    public void Without_a_camera_only_the_widgets_draw()
    {
        using var t = new EngineTestWorld();
        AddSprite(t, "a", 0);
        t.Box(t.Canvas(), "panel", 0, 0, 10, 10).AddComponent<Image>();
        Assert.Equal([DrawKind.Rectangle], Build(t).Select(c => c.Kind));
        // The size tells the panel from a camera background, which is also a rectangle but would
        // measure 540 by 960.
        Assert.Equal(new Vector2(10, 10), Build(t)[0].Size);
    }

    [Fact]
    public void A_sprite_is_placed_in_view_pixels_by_its_pivot_turning_the_other_way()
    {
        using var t = new EngineTestWorld();
        AddCamera(t);
        var target = t.Create("target");
        target.LocalPosition = new Vector3(1, 2, 0);
        target.LocalRotation = 10f;
        var knife = t.Create("knife", target).AddComponent(new SpriteRenderer { Picture = MakePicture("knife", 100, 50, new Vector2(0.5f, 0f)) });
        knife.GameObject.LocalRotation = 20f;
        knife.GameObject.LocalScale = new Vector3(2, 1, 1);

        // Half the view's 960 pixels show 5 units: 96 pixels a unit, the camera's position in the middle.
        var command = Build(t)[1];
        // The target's position (1, 2) is 96 pixels right of the centre at 270 and 192 pixels
        // above the centre at 480; up in the world means a smaller y in the view.
        Assert.Equal(270 + 96, command.Position.X, 3);
        Assert.Equal(480 - 192, command.Position.Y, 3);
        // Width is 100 / 100 * 2 * 96 = 192 with the horizontal scale of 2, and height is 50 / 100
        // * 96 = 48.
        Assert.Equal(192, command.Size.X, 3);
        Assert.Equal(48, command.Size.Y, 3);
        // The pivot's y is flipped with the axis: the bottom edge is 0 in the picture and 1 in the
        // view.
        Assert.Equal(new Vector2(0.5f, 1f), command.Pivot);
        // The parent's 10 degrees and the sprite's 20 add up, and the sign turns because y points
        // down.
        Assert.Equal(-30f, command.Rotation, 3);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_what_lies_outside_its_window_adds_nothing()
    {
        using var t = new EngineTestWorld();
        var view = t.Box(t.Canvas(), "view", 20, 100, 500, 300);
        var scroll = view.AddComponent<ScrollView>();
        var content = t.Box(view, "content", 0, 0, 2000, 300);
        scroll.Content = content.GetComponent<RectTransform>();
        // The window is 500 wide, so the tile at 10 lies inside it and the tile at 1000 lies
        // wholly outside.
        foreach (var x in new[] { 10f, 1000f })
            t.Box(content, $"tile {x}", x, 10, 100, 100).AddComponent<Image>();

        var commands = Build(t);
        Assert.Equal([DrawKind.PushClip, DrawKind.Rectangle, DrawKind.PopClip], commands.Select(c => c.Kind));
        Assert.Equal(new Vector2(20, 100), commands[0].Position);
        Assert.Equal(new Vector2(500, 300), commands[0].Size);
        // The content starts at the view's corner, so the tile lands at 20 + 10 and 100 + 10.
        Assert.Equal(new Vector2(30, 110), commands[1].Position);
    }

    [Fact]
    public void Labels_draw_their_current_text_faded_by_their_group_over_their_shadow()
    {
        using var t = new EngineTestWorld();
        var box = t.Box(t.Canvas(), "score", 0, 0, 200, 60);
        box.AddComponent<OpacityGroup>().Alpha = 0.5f;
        var label = box.AddComponent(new Label { Text = "0", FontSize = 40, ShadowColor = Color.Black, Alignment = TextAlignment.Left });

        var first = Build(t);
        // One label gives two commands with the same text, the shadow first so that the text
        // covers it.
        Assert.Equal(["0", "0"], first.Select(c => c.Text));
        Assert.Equal(0.5f, first[0].Color.A);
        Assert.Equal(Color.Black.WithAlpha(0.5f), first[0].Color);
        // The box starts at (0, 0), so a positive position is the shadow's own offset.
        Assert.True(first[0].Position.X > 0 && first[0].Position.Y > 0, "the shadow sits below and right of the text");
        Assert.Equal(Color.White.WithAlpha(0.5f), first[1].Color);
        Assert.Equal(40f, first[1].FontSize);
        Assert.Equal(TextAlignment.Left, first[1].Alignment);

        label.Text = "17";
        Assert.Equal(["17", "17"], Build(t).Select(c => c.Text));
    }

    [Fact]
    public void A_held_button_sinks_and_darkens_and_comes_back_when_released()
    {
        using var t = new EngineTestWorld();
        t.Button(t.Canvas(), "play", 100, 100, 200, 100);
        // Builds the scene anew at each call, so it gives the button's look at that moment.
        DrawCommand Image() => Build(t)[0];
        var resting = Image();

        t.Pointer(InputEventType.PointerDown, 200, 150);
        t.Step(10);
        var held = Image();
        Assert.True(held.Size.X < resting.Size.X && held.Size.Y < resting.Size.Y);
        Assert.True(held.Color.R < resting.Color.R);
        // The centre stays put, so the button shrinks evenly from all sides and not towards a
        // corner.
        Assert.Equal(resting.Position + resting.Size / 2, held.Position + held.Size / 2);

        t.Pointer(InputEventType.PointerUp, 200, 150);
        t.Step(10);
        // Compares the whole command, so any leftover of the held look fails, not just size or
        // colour.
        Assert.Equal(resting, Image());
    }

    /// <summary>
    /// The cases flip across, flip down with a turn, and flip across at half width with a turn. A
    /// flip down equals a flip across plus a half turn, so each can be drawn with a negative width.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, -1f, 30f)]
    [InlineData(-0.5f, 1f, 120f)]
    public void A_mirrored_widget_draws_mirrored_over_its_own_box(float scaleX, float scaleY, float rotation)
    {
        using var t = new EngineTestWorld();
        var box = t.Box(t.Canvas(), "shell", 100, 100, 40, 20);
        var rect = box.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f);
        box.LocalScale = new Vector3(scaleX, scaleY, 1f);
        box.LocalRotation = rotation;
        box.AddComponent(new Image { Picture = MakePicture("shell") });

        var command = Assert.Single(Build(t));

        // The drawn box, from its corner along its turned axes, is the widget's own box, with one side run backwards.
        var drawnTurn = command.Rotation * MathF.PI / 180f;
        var drawnAcross = new Vector2(MathF.Cos(drawnTurn), MathF.Sin(drawnTurn)) * command.Size.X;
        var drawnDown = new Vector2(-MathF.Sin(drawnTurn), MathF.Cos(drawnTurn)) * command.Size.Y;
        // Starting from the command's position, a negative width runs the across axis backwards. A
        // position at the wrong end would put corners outside the widget's box.
        Vector2[] corners = [command.Position, command.Position + drawnAcross, command.Position + drawnDown, command.Position + drawnAcross + drawnDown];
        var bounds = rect.Rect;
        Assert.All(corners, c => Assert.InRange(c.X, bounds.X - 0.01f, bounds.Right + 0.01f));
        Assert.All(corners, c => Assert.InRange(c.Y, bounds.Y - 0.01f, bounds.Bottom + 0.01f));
        Assert.True(command.Size.X < 0f, "the picture is drawn mirrored");
    }

    [Fact]
    public void Building_the_list_of_a_steady_scene_allocates_nothing()
    {
        using var t = new EngineTestWorld();
        AddCamera(t);
        // Sorting orders cycle through 0, 1 and 2, so hierarchy order differs from draw order and
        // the sort has real work to do.
        for (var i = 0; i < 40; i++)
            AddSprite(t, $"sprite {i}", i % 3);
        var canvas = t.Canvas();
        var panel = t.Box(canvas, "panel", 0, 0, 540, 960);
        panel.AddComponent<OpacityGroup>().Alpha = 0.8f;
        panel.AddComponent(new Image { CornerRadius = 12 });
        t.Box(panel, "title", 0, 0, 540, 80).AddComponent(new Label { Text = "Knifes", ShadowColor = Color.Black });
        var view = t.Box(panel, "view", 0, 100, 540, 400).AddComponent<ScrollView>();
        view.Content = t.Box(view.GameObject, "content", 0, 0, 3000, 400).GetComponent<RectTransform>();
        view.HorizontalScrollbar = t.Box(panel, "bar", 20, 520, 500, 16).AddComponent<Scrollbar>();
        // Thirty tiles, 100 apart, spread over content 3000 wide while the window shows 540, so
        // tiles outside the clip are passed over during the measurement too.
        for (var i = 0; i < 30; i++)
            t.Button(view.Content!.GameObject, $"tile {i}", i * 100, 0).GameObject.AddComponent(new Image { Picture = MakePicture("knife"), PreserveAspect = true });
        t.Create("toggle", panel).AddComponent<Toggle>();
        t.Step(3);

        var drawer = new SceneDrawer();
        var list = new DrawList();
        // The first build happens outside the measurement, so the list can grow to its full size
        // before allocations are counted.
        drawer.Build(t.World, list);
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                drawer.Build(t.World, list);
                _ = t.World.Ui.PointerOverControl;
            }
        }));
        // Guards against a pass for the wrong reason: an empty scene would allocate nothing
        // either.
        Assert.True(list.Count > 50);
    }
}
