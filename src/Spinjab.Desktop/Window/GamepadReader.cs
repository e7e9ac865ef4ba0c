using Raylib_cs;
using Spinjab.Engine.Input;
using PadButton = Spinjab.Engine.Input.GamepadButton;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The first gamepad, read from raylib's state after each poll: the face buttons A (Cross) and B (Circle), Start, the
/// D-pad, and the left stick as the D-pad. A stick direction goes down past 0.6 of its travel and comes up again below
/// 0.3, so a stick resting near the line between the two does not flicker.
/// </summary>
internal sealed class GamepadReader
{
    private const int Pad = 0;
    private const float StickOn = 0.6f;
    private const float StickOff = 0.3f;

    private static readonly (Raylib_cs.GamepadButton Device, PadButton Game)[] Buttons =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, PadButton.A), (Raylib_cs.GamepadButton.RightFaceRight, PadButton.B),
        (Raylib_cs.GamepadButton.MiddleRight, PadButton.Start),
        (Raylib_cs.GamepadButton.LeftFaceUp, PadButton.Up), (Raylib_cs.GamepadButton.LeftFaceDown, PadButton.Down),
        (Raylib_cs.GamepadButton.LeftFaceLeft, PadButton.Left), (Raylib_cs.GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    private int stickX;
    private int stickY;

    public void Poll(InputQueue queue)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
            return;
        foreach (var (device, game) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, device))
                queue.Enqueue(new InputEvent(0, InputEventType.GamepadDown, Button: game));
            if (Raylib.IsGamepadButtonReleased(Pad, device))
                queue.Enqueue(new InputEvent(0, InputEventType.GamepadUp, Button: game));
        }
        stickX = Stick(queue, stickX, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), PadButton.Left, PadButton.Right);
        // The stick's y runs downwards.
        stickY = Stick(queue, stickY, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), PadButton.Up, PadButton.Down);
    }

    /// <summary>The stick's new direction along one axis (−1, 0 or 1), with the button changes it makes.</summary>
    private static int Stick(InputQueue queue, int was, float axis, PadButton negative, PadButton positive)
    {
        var now = MathF.Abs(axis) >= StickOn ? Math.Sign(axis) : MathF.Abs(axis) <= StickOff ? 0 : was;
        if (now == was)
            return was;
        if (was != 0)
            queue.Enqueue(new InputEvent(0, InputEventType.GamepadUp, Button: was < 0 ? negative : positive));
        if (now != 0)
            queue.Enqueue(new InputEvent(0, InputEventType.GamepadDown, Button: now < 0 ? negative : positive));
        return now;
    }
}
