using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Adds the draw commands of a canvas: every widget in hierarchy order (a parent before its children), tinted by the
/// groups and controls above it, and a scroll view's content clipped to its window. Widgets entirely outside the
/// current clip add nothing, but their children are still visited, since a child may lie outside its parent. Sprites and
/// effects inside the canvas draw in their place as the main camera sees them. The ring of the keyboard focus goes on
/// top of the canvas that holds the focused control, so no neighbour hides part of it.
/// </summary>
internal static class WidgetDrawer
{
    public static void DrawCanvas(Canvas canvas, DrawList list)
    {
        var world = canvas.World;
        var full = WidgetPlacement.FullView(world.Screen.Width, world.Screen.Height);
        var focus = new FocusSpot { Control = world.Ui.FocusedControl };
        DrawObject(canvas.GameObject, full, Color.White, full.Bounds, list, isRoot: true, ref focus);
        if (focus.Found)
        {
            var color = world.Ui.FocusColor;
            FocusRing.AddDrawCommands(list, focus.Control!, focus.Placement, full.Bounds, color.WithAlpha(color.A * focus.Alpha), world.Clock.Time);
        }
    }

    private static void DrawObject(GameObject gameObject, in WidgetPlacement parent, Color tint, ViewRect clip, DrawList list, bool isRoot,
        ref FocusSpot focus)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        RectTransform? rect = null;
        ScrollView? scrollView = null;
        var feedbackScale = 1f;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case Canvas when !isRoot:
                    return;
                case OpacityGroup { Enabled: true } group:
                    tint = tint.WithAlpha(tint.A * group.Alpha);
                    break;
                case Control { Enabled: true } control:
                    feedbackScale *= control.FeedbackScale;
                    tint *= control.FeedbackTint;
                    scrollView ??= control as ScrollView;
                    break;
            }
        }
        if (tint.A <= 0f)
            return;

        var placement = isRoot ? parent : parent.Child(gameObject, rect, feedbackScale);
        var bounds = placement.Bounds;
        if (focus.Control is { } focused && focused.GameObject == gameObject)
        {
            focus.Found = true;
            focus.Placement = placement;
            focus.Alpha = tint.A;
        }
        if (bounds.Overlaps(clip))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IWidgetGraphic graphic && components[i].Enabled)
                    graphic.AddDrawCommands(list, placement, tint);
            }
        }
        DrawWorldDrawables(gameObject, list);

        var children = gameObject.Children;
        if (children.Count == 0)
            return;
        if (scrollView is not null)
        {
            clip = clip.Intersect(bounds);
            list.Add(new DrawCommand { Kind = DrawKind.PushClip, Position = clip.Position, Size = clip.Size });
        }
        for (var i = 0; i < children.Count; i++)
            DrawObject(children[i], placement, tint, clip, list, isRoot: false, ref focus);
        if (scrollView is not null)
            list.Add(new DrawCommand { Kind = DrawKind.PopClip });
    }

    private static void DrawWorldDrawables(GameObject gameObject, DrawList list)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IWorldDrawable drawable && components[i].Enabled && gameObject.World?.MainCamera is { } camera)
                drawable.AddDrawCommands(list, camera);
        }
    }

    /// <summary>Where the focused control was drawn, found on the way through the canvas.</summary>
    private struct FocusSpot
    {
        public Control? Control;
        public bool Found;
        public WidgetPlacement Placement;
        public float Alpha;
    }
}
