using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Input;

/// <summary>
/// The input of the current frame, read once from the source at the start of the frame so that everything in the frame
/// sees the same snapshot. The primary pointer is the mouse or the first finger; while it is down it also counts as touch 0.
/// A click on a named control becomes a press and release at the point where that control shows, so everything after
/// the snapshot sees an ordinary tap. A gamepad's buttons are also the keys a desktop player would press for them: A is
/// Enter, B is Escape, the D-pad the arrow keys; Start is a button of its own.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private readonly List<InputEvent> collected = [];
    private readonly List<InputEvent> events = [];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly bool[] buttonsPressed = new bool[ButtonCount];
    private readonly ViewScreen screen;
    private readonly IClickResolver clicks;
    private Vector2 previousPosition;

    internal InputState(IInputSource source, ViewScreen screen, IClickResolver clicks)
    {
        Source = source;
        this.screen = screen;
        this.clicks = clicks;
    }

    /// <summary>Where the events come from; a test or the built-in player may swap it between frames.</summary>
    public IInputSource Source { get; set; }

    /// <summary>The events of this frame, in order.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer is down at the end of this frame's events.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer came up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the pointer went down, if it did this frame.</summary>
    public Vector2 PointerPressPosition { get; private set; }

    /// <summary>Wheel notches turned during this frame, positive down (towards the player).</summary>
    public int WheelNotches { get; private set; }

    public int TouchCount => PointerHeld || PointerPressed || PointerReleased ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no touch {index} this frame.");
        var phase = PointerPressed ? TouchPhase.Began
            : PointerReleased ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(PointerPosition, PointerDelta, phase);
    }

    /// <summary>The key went down during this frame, and the keyboard focus did not take it.</summary>
    public bool KeyPressed(Key key) => keysPressed[(int)key];

    public bool KeyReleased(Key key) => keysReleased[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    /// <summary>The gamepad button went down this frame.</summary>
    public bool GamepadPressed(GamepadButton button) => buttonsPressed[(int)button];

    /// <summary>The app is in the background, as of this frame's events: its window is minimised or hidden.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The back key (Escape) was released during this frame.</summary>
    public bool BackReleased => KeyReleased(Key.Escape);

    /// <summary>"Horizontal" (left −1, right +1) or "Vertical" (down −1, up +1), from the arrow keys and WASD.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.Left, Key.A, Key.Right, Key.D),
        "Vertical" => Axis(Key.Down, Key.S, Key.Up, Key.W),
        _ => throw new ArgumentException($"There is no input axis named '{name}'.", nameof(name)),
    };

    internal void BeginFrame(int frame)
    {
        events.Clear();
        collected.Clear();
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        PointerPressed = false;
        PointerReleased = false;
        WheelNotches = 0;
        previousPosition = PointerPosition;
        Source.Collect(frame, collected);
        foreach (var e in collected)
        {
            if (e.Type == InputEventType.Click)
                AddClick(e);
            else
                events.Add(e);
        }
        foreach (var e in events)
            Apply(e);
        PointerDelta = PointerPosition - previousPosition;
    }

    /// <summary>Keeps the rest of the frame from seeing the key go down: the keyboard focus has acted on it.</summary>
    internal void TakeKey(Key key) => keysPressed[(int)key] = false;

    private void AddClick(InputEvent click)
    {
        if (!clicks.TryResolve(click.Control!, out var point))
            return;
        events.Add(new InputEvent(click.Frame, InputEventType.PointerDown, point.X, point.Y));
        events.Add(new InputEvent(click.Frame, InputEventType.PointerUp, point.X, point.Y));
    }

    private void Apply(InputEvent e)
    {
        switch (e.Type)
        {
            case InputEventType.PointerDown:
                MoveTo(e, jump: !PointerHeld);
                PointerPressed = true;
                PointerHeld = true;
                PointerPressPosition = PointerPosition;
                break;
            case InputEventType.PointerMove:
                MoveTo(e, jump: false);
                break;
            case InputEventType.PointerUp:
                MoveTo(e, jump: false);
                PointerReleased = PointerHeld || PointerPressed;
                PointerHeld = false;
                break;
            case InputEventType.KeyDown:
                KeyDown(e.Key);
                break;
            case InputEventType.KeyUp:
                KeyUp(e.Key);
                break;
            case InputEventType.GamepadDown:
                buttonsPressed[(int)e.Button] = true;
                KeyDown(KeyFor(e.Button));
                break;
            case InputEventType.GamepadUp:
                KeyUp(KeyFor(e.Button));
                break;
            case InputEventType.Wheel:
                WheelNotches += (int)e.Y;
                break;
            case InputEventType.Pause or InputEventType.Resume:
                InBackground = e.Type == InputEventType.Pause;
                break;
        }
    }

    private void KeyDown(Key key)
    {
        if (key == Key.None)
            return;
        keysPressed[(int)key] |= !keysHeld[(int)key];
        keysHeld[(int)key] = true;
    }

    private void KeyUp(Key key)
    {
        if (key == Key.None)
            return;
        keysReleased[(int)key] = true;
        keysHeld[(int)key] = false;
    }

    private static Key KeyFor(GamepadButton button) => button switch
    {
        GamepadButton.A => Key.Enter,
        GamepadButton.B => Key.Escape,
        GamepadButton.Up => Key.Up,
        GamepadButton.Down => Key.Down,
        GamepadButton.Left => Key.Left,
        GamepadButton.Right => Key.Right,
        _ => Key.None,
    };

    private void MoveTo(InputEvent e, bool jump)
    {
        var position = new Vector2(Math.Clamp(e.X, 0, screen.Width), Math.Clamp(e.Y, 0, screen.Height));
        // A finger that lands somewhere new has not moved there: its movement counts from where it lands.
        if (jump)
            previousPosition = position;
        PointerPosition = position;
    }

    private float Axis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (KeyHeld(negative) || KeyHeld(negativeAlt))
            value -= 1f;
        if (KeyHeld(positive) || KeyHeld(positiveAlt))
            value += 1f;
        return value;
    }
}
