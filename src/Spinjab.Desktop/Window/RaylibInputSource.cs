using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The window's devices as the game's input: the mouse (a touch screen reaches the window as the mouse), the keys the
/// game listens to, the wheel in whole notches (a touchpad's smooth scrolling adds up to notches), and the window going to
/// the background (minimised or hidden; a loss of focus alone is not that) and coming back, and the first gamepad. On Linux, presses and
/// releases are heard from the window system's events in the order they happened, so a click shorter than a frame
/// still counts; elsewhere they are read from raylib's state after each poll. The game takes them a step at a time.
/// Positions are mapped back through the letterbox into pixels of the view, so a recording does not depend on the
/// window's size. Movement is reported while the pointer is held, which is all the game reads.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    ];

    private readonly InputQueue queue = new();
    private readonly GamepadReader gamepad = new();
    private readonly bool hooked;
    private bool held;
    private Vector2 last;
    private int shiftsHeld;
    private float wheel;
    private bool inBackground;
    private bool inUse;

    public RaylibInputSource(Log log)
    {
        if (!PlatformInputHook.IsProvenOn(RuntimeInformation.IsOSPlatform))
            return;
        hooked = PlatformInputHook.TryInstall(Heard, BackgroundChanged);
        if (!hooked)
            log.Warning("The window's input events could not be heard in order; a click shorter than a frame may be lost.");
    }

    /// <summary>The view's place in the window this frame; the host sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(Vector2.One, Vector2.One);

    /// <summary>Takes what the window's latest poll brought; the host calls it once a presented frame, after the poll.</summary>
    public void Poll()
    {
        if (!inUse)
            return;
        if (!hooked)
            PollButtons();
        var position = Pointer();
        if (held && position != last)
            queue.Enqueue(new InputEvent(0, InputEventType.PointerMove, position.X, position.Y));
        last = position;
        PollWheel();
        gamepad.Poll(queue);
        PollBackground();
    }

    public void Collect(int frame, List<InputEvent> into)
    {
        inUse = true;
        queue.TakeStep(frame, into);
    }

    private Vector2 Pointer() => Letterbox.ToView(Raylib.GetMousePosition());

    // Called from inside raylib's poll, in the order the window system reported the changes.
    // A run that replays a file or lets the built-in player play never asks, and nothing is kept for it.
    private void Heard(bool isKey, int code, bool down)
    {
        if (!inUse)
            return;
        if (isKey)
            KeyChanged((KeyboardKey)code, down);
        else if (code == (int)MouseButton.Left)
            ButtonChanged(down);
    }

    private void ButtonChanged(bool down)
    {
        if (down == held)
            return;
        var position = Pointer();
        queue.Enqueue(new InputEvent(0, down ? InputEventType.PointerDown : InputEventType.PointerUp, position.X, position.Y));
        held = down;
        last = position;
    }

    private void KeyChanged(KeyboardKey device, bool down)
    {
        foreach (var (known, game) in Keys)
        {
            if (known != device)
                continue;
            // Either shift key is the game's Shift: down while one is held.
            if (game == Key.Shift)
            {
                var before = shiftsHeld;
                shiftsHeld = Math.Max(0, shiftsHeld + (down ? 1 : -1));
                if ((before == 0) == (shiftsHeld == 0))
                    return;
            }
            queue.Enqueue(new InputEvent(0, down ? InputEventType.KeyDown : InputEventType.KeyUp, Key: game));
            return;
        }
    }

    /// <summary>Without the hook, the state at the end of the poll is all there is to read.</summary>
    private void PollButtons()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            ButtonChanged(down: true);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            ButtonChanged(down: false);
        foreach (var (device, _) in Keys)
        {
            if (Raylib.IsKeyPressed(device))
                KeyChanged(device, down: true);
            if (Raylib.IsKeyReleased(device))
                KeyChanged(device, down: false);
        }
    }

    private void PollWheel()
    {
        // Raylib counts a turn away from the player as positive; the game counts down (towards the player) as positive.
        wheel -= Raylib.GetMouseWheelMove();
        var notches = (int)wheel;
        if (notches == 0)
            return;
        wheel -= notches;
        for (var i = 0; i < Math.Abs(notches); i++)
            queue.Enqueue(InputEvent.Wheel(0, Math.Sign(notches)));
    }

    /// <summary>A minimised or hidden window is the app in the background, as a phone's home button would put it there.
    /// The hook hears each minimise and return as it happens, also one over within a single poll; the state at the end
    /// of the poll catches a window hidden, and every change where there is no hook.</summary>
    private void PollBackground() => BackgroundChanged(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());

    private void BackgroundChanged(bool inTheBackground)
    {
        if (!inUse || inTheBackground == inBackground)
            return;
        inBackground = inTheBackground;
        queue.Enqueue(new InputEvent(0, inTheBackground ? InputEventType.Pause : InputEventType.Resume));
    }
}
