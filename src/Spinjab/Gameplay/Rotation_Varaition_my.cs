using Spinjab.Engine.Animation;

namespace Spinjab.Gameplay;

/// <summary>One rotation segment of a target: over <see cref="_time"/> seconds it turns by <see cref="z"/> degrees
/// (counter-clockwise positive, taken along the shorter arc), with <see cref="curve"/> giving the fraction of the turn made.</summary>
public sealed class Rotation_Varaition_my
{
    public float _time;

    public float z;

    public Curve curve = Curve.Linear();
}
