namespace Spinjab.Engine.Input;

public enum InputEventType : byte
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    /// <summary>The mouse wheel turned by whole notches.</summary>
    Wheel,
    /// <summary>A tap on the middle of a control named in the event, as a script writes it: the frame turns it into a
    /// press and release where that control shows.</summary>
    Click,
    /// <summary>The app went to the background: the window was minimised or hidden.</summary>
    Pause,
    /// <summary>The app came back from the background.</summary>
    Resume,
    /// <summary>A gamepad button went down.</summary>
    GamepadDown,
    /// <summary>A gamepad button came up.</summary>
    GamepadUp,
}
