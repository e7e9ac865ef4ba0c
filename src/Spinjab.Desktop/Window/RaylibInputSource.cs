using System.Numerics;
using Raylib_cs;
using Spinjab.Engine.Input;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window's devices as the game's input: the mouse (a touch screen reaches the window as the mouse) and the keys the
/// game listens to. Positions are mapped back through the letterbox into pixels of the view, so a recording does not
/// depend on the window's size. Movement is reported while the pointer is held, which is all the game reads.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
    ];

    private bool held;
    private Vector2 last;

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
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device))
                into.Add(new InputEvent(frame, InputEventType.KeyDown, Key: game));
            if (Raylib.IsKeyReleased(device))
                into.Add(new InputEvent(frame, InputEventType.KeyUp, Key: game));
        }
    }
}
