using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Adds the draw commands of a canvas: every widget in hierarchy order (a parent before its children), tinted by the
/// groups and controls above it, and a scroll view's content clipped to its window. Widgets entirely outside the
/// current clip add nothing, but their children are still visited, since a child may lie outside its parent. Sprites and
/// effects inside the canvas draw in their place as the main camera sees them.
/// </summary>
internal static class WidgetDrawer
{
    public static void DrawCanvas(Canvas canvas, DrawList list)
    {
        var screen = canvas.World.Screen;
        var full = WidgetPlacement.FullView(screen.Width, screen.Height);
        DrawObject(canvas.GameObject, full, Color.White, full.Bounds, list, isRoot: true);
    }

    private static void DrawObject(GameObject gameObject, in WidgetPlacement parent, Color tint, ViewRect clip, DrawList list, bool isRoot)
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
            DrawObject(children[i], placement, tint, clip, list, isRoot: false);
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
}
