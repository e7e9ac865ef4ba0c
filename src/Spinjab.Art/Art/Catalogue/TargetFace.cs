namespace Spinjab.Content.Art.Catalogue;

/// <summary>How the wood of a catalogue target's face is cut.</summary>
public enum TargetFace
{
    /// <summary>A sawn log end: growth rings about the heart.</summary>
    EndGrain,
    /// <summary>A round shield of planks, their long grain running side by side.</summary>
    Planks,
}
