namespace Spinjab.Engine.Animation;

/// <summary>A move from one state (or, with no source, from any other state) to another when its condition holds.</summary>
internal sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, AnimatorCondition When);
