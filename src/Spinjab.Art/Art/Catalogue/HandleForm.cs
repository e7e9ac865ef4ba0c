namespace Spinjab.Content.Art.Catalogue;

/// <summary>How a handle is made.</summary>
public enum HandleForm
{
    /// <summary>Turned, with shallow grooves.</summary>
    Grooved,
    /// <summary>Two slabs riveted on, as on a kitchen knife.</summary>
    Scales,
    /// <summary>Cord wrapped in crossing diamonds.</summary>
    Wrapped,
    /// <summary>Stacked rings of two materials.</summary>
    Rings,
    /// <summary>Moulded with finger grooves and screws.</summary>
    Finger,
    /// <summary>Smooth and tapering, like bone or horn.</summary>
    Smooth,
    /// <summary>A bare frame with cut-outs.</summary>
    Skeleton,
    /// <summary>A twisted rope of metal.</summary>
    Twisted,
    /// <summary>Thin and bound in cord, as on a kunai.</summary>
    Cord,
}
