namespace Spinjab.Engine.Input;

/// <summary>The keys the game listens to; Escape is the back key. Shift stands for either shift key.</summary>
public enum Key : byte { None, Escape, Space, Enter, Left, Right, Up, Down, A, D, W, S, Tab, Shift }
