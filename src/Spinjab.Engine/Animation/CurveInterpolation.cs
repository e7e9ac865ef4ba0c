namespace Spinjab.Engine.Animation;

public enum CurveInterpolation : byte
{
    /// <summary>Cubic Hermite segments shaped by the keys' tangents.</summary>
    Smooth,
    /// <summary>Straight lines between keys; tangents are ignored.</summary>
    Linear,
}
