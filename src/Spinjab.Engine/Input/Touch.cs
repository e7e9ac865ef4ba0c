using System.Numerics;

namespace Spinjab.Engine.Input;

/// <summary>A finger on the view this frame: position and movement since the previous frame, in view pixels.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, TouchPhase Phase);
