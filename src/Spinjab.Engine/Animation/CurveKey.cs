namespace Spinjab.Engine.Animation;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes the curve has as it arrives and leaves.
/// A slope left out is chosen by the curve so that it passes smoothly through its neighbours.</summary>
public readonly record struct CurveKey(float Time, float Value, float? InTangent = null, float? OutTangent = null);
