using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Finds the topmost widget of a canvas under a point that takes presses: a control, or an image that is a raycast
/// target. Later children lie over earlier ones and children over their parent. A press on a graphic goes to the nearest
/// control at or above it. Inactive objects, disabled components, groups that let presses through and the parts of a
/// scroll view's content outside its window are passed over. The same rules say which controls can be pressed at all.
/// </summary>
internal static class WidgetHitTester
{
    /// <summary>Adds every enabled control of the canvas that the pointer could press somewhere, in hierarchy order:
    /// those on active objects, outside nested canvases and groups that let presses through.</summary>
    public static void CollectControls(Canvas canvas, List<Control> into) => CollectControls(canvas.GameObject, into, isRoot: true);

    /// <summary>Whether a group above the object (up to its canvas) fades it out entirely, so that nothing of it shows.</summary>
    public static bool IsFadedOut(GameObject gameObject)
    {
        for (var o = gameObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<OpacityGroup>() is { Enabled: true, Alpha: <= 0f })
                return true;
            if (o.GetComponent<Canvas>() is not null)
                return false;
        }
        return false;
    }

    private static void CollectControls(GameObject gameObject, List<Control> into, bool isRoot)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        Control? own = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isRoot:
                case OpacityGroup { Enabled: true, BlocksPresses: false }:
                    return;
                case Control { Enabled: true } control:
                    own ??= control;
                    break;
            }
        }
        if (own is not null)
            into.Add(own);
        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++)
            CollectControls(children[i], into, isRoot: false);
    }

    public static bool HitTest(Canvas canvas, Vector2 point, out WidgetHit hit)
    {
        var screen = canvas.World.Screen;
        var full = WidgetPlacement.FullView(screen.Width, screen.Height);
        return HitObject(canvas.GameObject, full, full.Bounds, point, null, true, isRoot: true, out hit);
    }

    private static bool HitObject(GameObject gameObject, in WidgetPlacement parent, ViewRect clip, Vector2 point,
        Control? enclosing, bool interactable, bool isRoot, out WidgetHit hit)
    {
        hit = default;
        // Clips only ever shrink going down, so nothing below can be hit once the point is outside.
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed || !clip.Contains(point))
            return false;
        RectTransform? rect = null;
        Control? own = null;
        var catches = false;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case Canvas when !isRoot:
                    return false;
                case OpacityGroup { Enabled: true } group:
                    if (!group.BlocksPresses)
                        return false;
                    interactable &= group.Interactable;
                    break;
                case Control { Enabled: true } control:
                    own ??= control;
                    break;
                case Image { Enabled: true, RaycastTarget: true }:
                    catches = true;
                    break;
            }
        }

        var placement = isRoot ? parent : parent.Child(gameObject, rect, 1f);
        var handler = own ?? enclosing;
        var children = gameObject.Children;
        if (children.Count > 0)
        {
            var childClip = own is ScrollView ? clip.Intersect(placement.Bounds) : clip;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (HitObject(children[i], placement, childClip, point, handler, interactable, isRoot: false, out hit))
                    return true;
            }
        }
        if ((own is null && !catches) || !placement.Contains(point))
            return false;
        hit = new WidgetHit(gameObject, handler, interactable);
        return true;
    }
}
