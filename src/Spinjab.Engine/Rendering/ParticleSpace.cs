namespace Spinjab.Engine.Rendering;

/// <summary>Where a particle effect keeps its particles once they are emitted.</summary>
public enum ParticleSpace : byte
{
    /// <summary>Particles stay where they were emitted, whatever their effect's object does afterwards.</summary>
    World,
    /// <summary>Particles move, turn and scale with their effect's object.</summary>
    Local,
}
