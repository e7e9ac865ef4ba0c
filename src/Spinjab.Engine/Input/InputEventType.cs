namespace Spinjab.Engine.Input;

public enum InputEventType : byte { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp }
