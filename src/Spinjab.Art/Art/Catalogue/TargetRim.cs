namespace Spinjab.Content.Art.Catalogue;

/// <summary>What runs round the edge of a catalogue target.</summary>
public enum TargetRim
{
    /// <summary>Rough bark, as the log grew.</summary>
    Bark,
    /// <summary>Bark with patches knocked off, showing the pale wood beneath.</summary>
    ChippedBark,
    /// <summary>A dark iron hoop, riveted on.</summary>
    IronHoop,
    /// <summary>A polished brass hoop, riveted on.</summary>
    BrassHoop,
}
