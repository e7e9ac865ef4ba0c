using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The keyboard's way to the controls, as a desktop player expects. Tab and Shift+Tab step through them in reading order,
/// round and round; the arrow keys move to the nearest one in their direction; Enter or Space presses the focused one as
/// the pointer would: it sinks while the key is held and clicks when the key comes up. The focus appears with the first
/// of these keys and goes with a pointer press or a change of scene.
///
/// It stops only at controls a press at their centre would reach and make act, never at one that covers the whole
/// view (a play area) and never on a layer that takes no focus (the advert banner): so a panel's controls and not what
/// lies under it, a full-screen advert's and not the game's. When the focused
/// control stops being one (a panel opened over it, it was disabled or it went away), the focus moves to the first stop
/// in reading order of whatever now lies where it was: the panel over it, or the panel it was on. Left and
/// Right stay with a paged view's <see cref="PagingKeys"/> on a layer the focus could move on. A key the focus acts on
/// is taken from the frame's input, so no key shortcut acts on it as well.
/// </summary>
internal sealed class KeyboardFocus
{
    private readonly World world;
    private readonly UiSystem ui;
    private readonly List<ReachableControl> stops = [];
    private Scene? scene;
    private Vector2 focusPoint;
    private Control? pressed;
    private Key pressKey;

    public KeyboardFocus(World world, UiSystem ui)
    {
        this.world = world;
        this.ui = ui;
    }

    public bool Shown { get; private set; }

    /// <summary>The control the focus is on; null while the focus is hidden or finds nothing to stop at.</summary>
    public Control? Focused { get; private set; }

    public void Hide()
    {
        MoveTo(null);
        Shown = false;
    }

    public void Update(InputState input)
    {
        if (Shown && world.Scenes.ActiveScene != scene)
            Hide();
        if (pressed is not null && input.KeyReleased(pressKey))
            Release();
        if (Focused is not null)
        {
            if (ui.TryReach(Focused, out var reached) && IsStop(reached))
                focusPoint = reached.Rect.Center;
            else
                MoveTo(FindStops() ? FirstStopAround(focusPoint) : null);
        }

        if (input.KeyPressed(Key.Tab))
            Step(input, Key.Tab, input.KeyHeld(Key.Shift) ? -1 : 1);
        if (input.KeyPressed(Key.Up))
            Move(input, Key.Up, new Vector2(0f, -1f));
        if (input.KeyPressed(Key.Down))
            Move(input, Key.Down, new Vector2(0f, 1f));
        if (input.KeyPressed(Key.Left) && !LeftToPagedView())
            Move(input, Key.Left, new Vector2(-1f, 0f));
        if (input.KeyPressed(Key.Right) && !LeftToPagedView())
            Move(input, Key.Right, new Vector2(1f, 0f));
        if (input.KeyPressed(Key.Enter))
            Press(input, Key.Enter);
        if (input.KeyPressed(Key.Space))
            Press(input, Key.Space);
    }

    private void Step(InputState input, Key key, int by)
    {
        input.TakeKey(key);
        var wasShown = Show();
        if (!FindStops())
            return;
        var at = wasShown ? IndexOf(Focused) : -1;
        var next = at < 0 ? (by > 0 ? 0 : stops.Count - 1) : (at + by + stops.Count) % stops.Count;
        MoveTo(stops[next].Control);
    }

    private void Move(InputState input, Key key, Vector2 direction)
    {
        input.TakeKey(key);
        var wasShown = Show();
        if (!FindStops())
            return;
        var at = wasShown ? IndexOf(Focused) : -1;
        if (at < 0)
        {
            MoveTo(stops[0].Control);
            return;
        }
        var next = FocusOrder.Nearest(stops, stops[at].Rect, direction);
        if (next >= 0)
            MoveTo(stops[next].Control);
    }

    private void Press(InputState input, Key key)
    {
        if (!Shown || Focused is null || pressed is not null)
            return;
        input.TakeKey(key);
        pressed = Focused;
        pressKey = key;
        ui.Deliver(pressed, PointerAction.Down, CentreOf(pressed));
        // A key that went down and up within one frame still clicks.
        if (input.KeyReleased(key))
            Release();
    }

    private void Release()
    {
        var control = pressed!;
        pressed = null;
        var over = control == Focused && ui.TryReach(control, out var reached) && reached.Interactable;
        ui.Deliver(control, over ? PointerAction.Up : PointerAction.Cancel, CentreOf(control));
    }

    /// <summary>Shows the focus; whether it was already shown.</summary>
    private bool Show()
    {
        var wasShown = Shown;
        Shown = true;
        scene = world.Scenes.ActiveScene;
        return wasShown;
    }

    private void MoveTo(Control? control)
    {
        if (control == Focused)
            return;
        if (pressed is not null)
        {
            ui.Deliver(pressed, PointerAction.Cancel, default);
            pressed = null;
        }
        Focused = control;
        if (control is not null)
            focusPoint = CentreOf(control);
    }

    /// <summary>The first stop inside the innermost widget around what a press at <paramref name="point"/> would land on
    /// that holds any; the first stop of all when nothing is there.</summary>
    private Control FirstStopAround(Vector2 point)
    {
        if (!ui.HitTest(point, out var hit))
            return stops[0].Control;
        for (var around = hit.Target; around is not null; around = around.Parent)
        {
            for (var i = 0; i < stops.Count; i++)
            {
                if (IsInside(stops[i].Control.GameObject, around))
                    return stops[i].Control;
            }
        }
        return stops[0].Control;
    }

    private static bool IsInside(GameObject gameObject, GameObject around)
    {
        for (var o = gameObject; o is not null; o = o.Parent)
        {
            if (o == around)
                return true;
        }
        return false;
    }

    /// <summary>Fills the stops in reading order; false when there is none.</summary>
    private bool FindStops()
    {
        stops.Clear();
        var reachable = ui.FindReachableControls();
        for (var i = 0; i < reachable.Count; i++)
        {
            if (IsStop(reachable[i]))
                stops.Add(reachable[i]);
        }
        FocusOrder.SortInReadingOrder(stops);
        return stops.Count > 0;
    }

    private bool IsStop(in ReachableControl control) =>
        control.Interactable && control.Control is PressableControl
        && (control.Rect.Width < world.Screen.Width || control.Rect.Height < world.Screen.Height)
        && Canvas.Of(control.Control.GameObject)?.TakesFocus != false;

    private int IndexOf(Control? control)
    {
        for (var i = 0; i < stops.Count; i++)
        {
            if (stops[i].Control == control)
                return i;
        }
        return -1;
    }

    /// <summary>Whether a paged view stands on a layer that has a control a press would reach.</summary>
    private bool LeftToPagedView()
    {
        var pagers = ui.Pagers;
        if (pagers.Count == 0)
            return false;
        var reachable = ui.FindReachableControls();
        for (var p = 0; p < pagers.Count; p++)
        {
            var layer = Canvas.Of(pagers[p].GameObject);
            for (var i = 0; i < reachable.Count; i++)
            {
                if (Canvas.Of(reachable[i].Control.GameObject) == layer)
                    return true;
            }
        }
        return false;
    }

    private static Vector2 CentreOf(Control control) => RectTransform.PlacementOf(control.GameObject).Bounds.Center;
}
