namespace Spinjab.Engine.Input;

/// <summary>
/// One input event of a frame. Pointer positions are in view pixels of the 540×960 reference view. A wheel event carries
/// its notches in <see cref="Y"/>, positive when the wheel turns down (towards the player); a click carries the name of
/// its control; a gamepad event its button.
/// </summary>
public readonly record struct InputEvent(int Frame, InputEventType Type, float X = 0, float Y = 0, Key Key = Key.None, string? Control = null,
    GamepadButton Button = GamepadButton.None)
{
    public bool IsPointer => Type is InputEventType.PointerDown or InputEventType.PointerMove or InputEventType.PointerUp;

    public static InputEvent Wheel(int frame, int notches) => new(frame, InputEventType.Wheel, Y: notches);

    public static InputEvent Click(int frame, string control) => new(frame, InputEventType.Click, Control: control);
}
