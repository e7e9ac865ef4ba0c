using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>What the window draws of one frame: its commands, the view's background behind them and how far the view is
/// shaken.</summary>
public readonly record struct ViewFrame(DrawList Commands, Color Background, Vector2 Shake);
