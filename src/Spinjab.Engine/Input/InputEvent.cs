namespace Spinjab.Engine.Input;

/// <summary>One input event of a frame; pointer positions are in view pixels of the 540×960 reference view.</summary>
public readonly record struct InputEvent(int Frame, InputEventType Type, float X = 0, float Y = 0, Key Key = Key.None)
{
    public bool IsPointer => Type is InputEventType.PointerDown or InputEventType.PointerMove or InputEventType.PointerUp;
}
