namespace Spinjab.Engine.Input;

/// <summary>The keys the game listens to; Escape is the back key.</summary>
public enum Key : byte { None, Escape, Space, Enter, Left, Right, Up, Down, A, D, W, S }
