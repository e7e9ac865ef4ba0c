using System.Numerics;
using Raylib_cs;
using Spinjab.Engine.Input;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window's devices as the game's input: the mouse (a touch screen reaches the window as the mouse) and the keys the
/// game listens to, and the wheel in whole notches (a touchpad's smooth scrolling adds up to notches). Positions are
/// mapped back through the letterbox into pixels of the view, so a recording does not depend on the window's size.
/// Movement is reported while the pointer is held, which is all the game reads.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.Tab, Key.Tab),
    ];

    private bool held;
    private Vector2 last;
    private bool shiftHeld;
    private float wheel;

    /// <summary>The view's place in the window this frame; the host sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(Vector2.One, Vector2.One);

    public void Collect(int frame, List<InputEvent> into)
    {
        var position = Letterbox.ToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            into.Add(new InputEvent(frame, InputEventType.PointerDown, position.X, position.Y));
            held = true;
        }
        else if (held && position != last)
        {
            into.Add(new InputEvent(frame, InputEventType.PointerMove, position.X, position.Y));
        }
        if (held && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            into.Add(new InputEvent(frame, InputEventType.PointerUp, position.X, position.Y));
            held = false;
        }
        last = position;
        CollectWheel(frame, into);
        CollectShift(frame, into);
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device))
                into.Add(new InputEvent(frame, InputEventType.KeyDown, Key: game));
            if (Raylib.IsKeyReleased(device))
                into.Add(new InputEvent(frame, InputEventType.KeyUp, Key: game));
        }
    }

    private void CollectWheel(int frame, List<InputEvent> into)
    {
        // Raylib counts a turn away from the player as positive; the game counts down (towards the player) as positive.
        wheel -= Raylib.GetMouseWheelMove();
        var notches = (int)wheel;
        if (notches == 0)
            return;
        wheel -= notches;
        for (var i = 0; i < Math.Abs(notches); i++)
            into.Add(InputEvent.Wheel(frame, Math.Sign(notches)));
    }

    /// <summary>Either shift key is the game's Shift: down while one is held.</summary>
    private void CollectShift(int frame, List<InputEvent> into)
    {
        var now = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (now != shiftHeld)
            into.Add(new InputEvent(frame, now ? InputEventType.KeyDown : InputEventType.KeyUp, Key: Key.Shift));
        shiftHeld = now;
    }
}
