using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>One drawn frame as the window drew it: its commands, the view's background behind them and how far the view
/// was shaken.</summary>
public sealed record RecordedFrame(DrawList Commands, Color Background, Vector2 Shake);
