namespace Spinjab.Content.Art.Catalogue;

/// <summary>The outline of a blade, tip up.</summary>
public enum BladeForm
{
    /// <summary>Double-edged, tapering straight to a central point.</summary>
    Dagger,
    /// <summary>Double-edged, swelling like a leaf before the point.</summary>
    Leaf,
    /// <summary>Double-edged and needle thin.</summary>
    Stiletto,
    /// <summary>Double-edged and snaking in waves.</summary>
    Kris,
    /// <summary>Double-edged, its edges licking up like flames.</summary>
    Flame,
    /// <summary>A faceted shard of crystal.</summary>
    Crystal,
    /// <summary>Knapped stone, its edges chipped into small scallops.</summary>
    Flaked,
    /// <summary>Single-edged, the spine dropping to a point.</summary>
    Drop,
    /// <summary>A bowie's clip point, the spine cut away before the tip.</summary>
    Clip,
    /// <summary>A chisel-like angular point.</summary>
    Tanto,
    /// <summary>A chef's knife: broad at the heel, the edge sweeping up to the point.</summary>
    Chef,
    /// <summary>A sheepsfoot: the spine rounding down to meet a straight edge.</summary>
    Santoku,
    /// <summary>A broad rectangle with a flat top.</summary>
    Cleaver,
    /// <summary>Long and straight with a rounded end.</summary>
    Bread,
    /// <summary>A deep belly sweeping back to a point on the spine side.</summary>
    Skinner,
    /// <summary>Bent forward, broad near the tip, narrow at the waist.</summary>
    Kukri,
    /// <summary>Long, slim and gently curved, with an angled point.</summary>
    Katana,
    /// <summary>Curved and widening towards the point.</summary>
    Sabre,
    /// <summary>A narrow, pointed rod.</summary>
    Spike,
    /// <summary>Long and broad, with a clipped, rounded point.</summary>
    Machete,
}
