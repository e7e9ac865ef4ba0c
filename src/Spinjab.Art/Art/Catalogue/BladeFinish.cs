namespace Spinjab.Content.Art.Catalogue;

/// <summary>What a blade's surface looks like over its shading.</summary>
public enum BladeFinish
{
    /// <summary>Bright polished metal.</summary>
    Polished,
    /// <summary>Folded steel: wavy light and dark layers.</summary>
    Damascus,
    /// <summary>A temper line: a pale, wavy band along the edge.</summary>
    Hamon,
    /// <summary>A matte coating with a sharpened bright edge.</summary>
    Coated,
    /// <summary>Clear crystal: facets of light, glowing from inside.</summary>
    Crystal,
    /// <summary>Fire from the base to the point.</summary>
    Fire,
    /// <summary>Dark rock with glowing cracks.</summary>
    Lava,
    /// <summary>A night sky of stars.</summary>
    Galaxy,
    /// <summary>Engraved with fine gold scrollwork.</summary>
    Engraved,
    /// <summary>Glowing runes down its middle.</summary>
    Runes,
    /// <summary>Stripes across the blade.</summary>
    Striped,
    /// <summary>Bright lines like a circuit board.</summary>
    Circuit,
    /// <summary>Speckled stone.</summary>
    Stone,
}
