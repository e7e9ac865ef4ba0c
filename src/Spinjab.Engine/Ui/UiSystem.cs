using System.Globalization;
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// Routes the pointer to the widgets, once a frame right after the input snapshot. A press goes to the topmost control
/// under the pointer (higher canvases first, then later widgets over earlier ones); that control then receives the
/// drag and the release of the same press. A press that starts on a control inside a scroll view becomes a drag of the
/// scroll view once the pointer has moved a little, and the control's click is called off. A press that no control
/// takes reaches the play area: the game reads <see cref="PressTakenByControl"/>.
///
/// A control is reachable when a press at its centre would land on it: it shows in the view, and nothing lies over it
/// there. The keyboard focus moves among the reachable controls, the report lists them, and a script's click on a named
/// control is a tap at its centre that goes through the same hit testing as any press.
/// </summary>
public sealed class UiSystem : IClickResolver
{
    private const float DragThreshold = 12f;

    private readonly World world;
    private readonly OrderedList<Canvas> canvases = new();
    private readonly List<Control> candidates = [];
    private readonly List<ReachableControl> reachable = [];
    private readonly KeyboardFocus focus;
    private Control? holder;
    private ScrollView? holderScrollView;
    private Vector2 pressPoint;

    internal UiSystem(World world)
    {
        this.world = world;
        focus = new KeyboardFocus(world, this);
    }

    /// <summary>The colour of the ring around the control the keyboard focus is on; the game sets its own.</summary>
    public Color FocusColor { get; set; } = Color.White;

    /// <summary>The control the keyboard focus is on, or null while the focus is hidden.</summary>
    public Control? FocusedControl => focus.Shown ? focus.Focused : null;

    /// <summary>The active paged views; they take Left and Right from the focus on their layer.</summary>
    internal List<PagingKeys> Pagers { get; } = [];

    /// <summary>The message bands on active objects, in the order they were enabled.</summary>
    internal List<MessageBand> MessageBands { get; } = [];

    /// <summary>Where passing messages show now: the band enabled last, in view pixels; null while no screen has one.</summary>
    public ViewRect? CurrentMessageBand =>
        MessageBands.Count > 0 ? RectTransform.PlacementOf(MessageBands[^1].GameObject).Bounds : null;

    /// <summary>The panels Escape closes, in the order they were enabled.</summary>
    internal List<CloseOnEscape> EscapeClosers { get; } = [];

    /// <summary>The topmost open panel that Escape closes, or null while none is open.</summary>
    public GameObject? TopmostPanel => EscapeClosers.Count > 0 ? EscapeClosers[^1].GameObject : null;

    /// <summary>Clicks the close control of the topmost panel that Escape closes; false when no panel is open.</summary>
    public bool CloseTopmostPanel()
    {
        if (EscapeClosers.Count == 0)
            return false;
        EscapeClosers[^1].Close?.Click();
        return true;
    }

    /// <summary>A press began this frame and a widget took it.</summary>
    public bool PressTakenByControl { get; private set; }

    /// <summary>The pointer is over a widget that takes presses.</summary>
    public bool PointerOverControl => HitTest(world.Input.PointerPosition, out _);

    /// <summary>The enabled canvases on active objects, lowest sort order first, equal orders in hierarchy order.</summary>
    internal OrderedList<Canvas> CollectCanvases()
    {
        canvases.Clear();
        var survivors = world.SurvivingRoots;
        for (var i = 0; i < survivors.Count; i++)
            CollectCanvases(survivors[i]);
        var roots = world.Scenes.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++)
            CollectCanvases(roots[i]);
        canvases.Sort();
        return canvases;
    }

    /// <summary>Every reachable control, lowest canvas first and in hierarchy order within a canvas. The list is the
    /// system's own and holds until the next call.</summary>
    public IReadOnlyList<ReachableControl> FindReachableControls()
    {
        CollectControls();
        reachable.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (TryReach(candidates[i], out var control))
                reachable.Add(control);
        }
        candidates.Clear();
        return reachable;
    }

    /// <summary>Whether a press at the control's centre would make it act: it shows, nothing lies over it there, and it is
    /// interactable.</summary>
    public bool CanPress(Control control) => TryReach(control, out var reached) && reached.Interactable;

    /// <summary>Whether a press at the control's centre would land on it, and where it shows if so.</summary>
    internal bool TryReach(Control control, out ReachableControl reached)
    {
        reached = default;
        if (!control.IsActiveAndEnabled || WidgetHitTester.IsFadedOut(control.GameObject))
            return false;
        var rect = RectTransform.PlacementOf(control.GameObject).Bounds;
        if (!InView(rect.Center) || !HitTest(rect.Center, out var hit) || hit.Handler != control)
            return false;
        reached = new ReachableControl(control, rect, control.Interactable && hit.Interactable);
        return true;
    }

    bool IClickResolver.TryResolve(string controlName, out Vector2 point)
    {
        point = default;
        CollectControls();
        Control? named = null;
        // The topmost of that name: higher canvases and later widgets lie over earlier ones.
        for (var i = candidates.Count - 1; i >= 0 && named is null; i--)
        {
            if (candidates[i].Name == controlName)
                named = candidates[i];
        }
        candidates.Clear();
        if (named is null)
        {
            world.Errors.Report("input", $"click on \"{controlName}\": no active control has that name");
            return false;
        }
        point = RectTransform.PlacementOf(named.GameObject).Bounds.Center;
        if (!InView(point))
        {
            world.Errors.Report("input", string.Create(CultureInfo.InvariantCulture, $"click on \"{controlName}\": the control lies outside the view, at ({point.X:0.#}, {point.Y:0.#})"));
            return false;
        }
        if (!TryReach(named, out _))
            world.Log.Warning($"click on \"{controlName}\": something lies over the control, and the tap lands on that");
        return true;
    }

    internal bool HitTest(Vector2 point, out WidgetHit hit)
    {
        var ordered = CollectCanvases();
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (WidgetHitTester.HitTest(ordered[i], point, out hit))
                return true;
        }
        hit = default;
        return false;
    }

    internal void ProcessInput()
    {
        PressTakenByControl = false;
        var events = world.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!e.IsPointer)
                continue;
            if (holder is not null && !holder.IsActiveAndEnabled)
                Release(PointerAction.Cancel, default);
            var point = new Vector2(Math.Clamp(e.X, 0, world.Screen.Width), Math.Clamp(e.Y, 0, world.Screen.Height));
            switch (e.Type)
            {
                case InputEventType.PointerDown:
                    focus.Hide();
                    if (holder is not null)
                        Release(PointerAction.Cancel, point);
                    Press(point);
                    break;
                case InputEventType.PointerMove when holder is not null:
                    Drag(point);
                    break;
                case InputEventType.PointerUp when holder is not null:
                    Release(PointerAction.Up, point);
                    break;
            }
        }
        focus.Update(world.Input);
    }

    private void Press(Vector2 point)
    {
        if (!HitTest(point, out var hit))
            return;
        PressTakenByControl = true;
        if (hit.Handler is not { Interactable: true } control || !hit.Interactable)
            return;
        holder = control;
        holderScrollView = control is ScrollView or Scrollbar ? null : EnclosingScrollView(control);
        pressPoint = point;
        Deliver(control, PointerAction.Down, point);
    }

    private void Drag(Vector2 point)
    {
        if (holderScrollView is { } scrollView && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            holderScrollView = null;
            if (scrollView.IsActiveAndEnabled && scrollView.Interactable)
            {
                Deliver(holder!, PointerAction.Cancel, point);
                holder = scrollView;
                Deliver(scrollView, PointerAction.Down, pressPoint);
            }
        }
        Deliver(holder!, PointerAction.Drag, point);
    }

    private void Release(PointerAction action, Vector2 point)
    {
        var control = holder!;
        holder = null;
        holderScrollView = null;
        Deliver(control, action, point);
    }

    internal void Deliver(Control control, PointerAction action, Vector2 point)
    {
        try
        {
            switch (action)
            {
                case PointerAction.Down:
                    control.PointerDown(point);
                    break;
                case PointerAction.Drag:
                    control.PointerDrag(point);
                    break;
                case PointerAction.Up:
                    control.PointerUp(point, HitTest(point, out var hit) && hit.Handler == control);
                    break;
                case PointerAction.Cancel:
                    control.PointerCancel();
                    break;
            }
        }
        catch (Exception e)
        {
            world.Errors.Report(control, e);
        }
    }

    private void CollectControls()
    {
        candidates.Clear();
        var ordered = CollectCanvases();
        for (var i = 0; i < ordered.Count; i++)
            WidgetHitTester.CollectControls(ordered[i], candidates);
    }

    private bool InView(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= world.Screen.Width && point.Y <= world.Screen.Height;

    private static ScrollView? EnclosingScrollView(Control control)
    {
        for (var o = control.GameObject.Parent; o is not null && o.GetComponent<Canvas>() is null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { Enabled: true } scrollView)
                return scrollView;
        }
        return null;
    }

    private void CollectCanvases(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        if (gameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
            canvases.Add(canvas.SortOrder, canvas);
        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++)
            CollectCanvases(children[i]);
    }
}
