namespace Spinjab.Content.Art.Catalogue;

/// <summary>Worn paint on a catalogue target's face.</summary>
public enum TargetPattern
{
    None,
    /// <summary>An archery bullseye: a dot and rings in two colours.</summary>
    Bullseye,
    /// <summary>Two thin rings.</summary>
    Rings,
    /// <summary>A painted band round the edge of the face.</summary>
    Edge,
    /// <summary>Alternate slices of a wheel.</summary>
    Sectors,
    /// <summary>A single dot in the middle with a fine ring round it.</summary>
    Dot,
}
