namespace Spinjab.Engine.Input;

/// <summary>The gamepad buttons the game listens to, by the place on the pad: A the lower face button (Cross), B the
/// right one (Circle), Start, and the four directions of the D-pad (the left stick counts as the D-pad).</summary>
public enum GamepadButton : byte { None, A, B, Start, Up, Down, Left, Right }
