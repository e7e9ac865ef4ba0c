namespace Spinjab.Content.Art.Catalogue;

/// <summary>What ends the handle.</summary>
public enum PommelForm
{
    /// <summary>The handle is simply rounded off.</summary>
    None,
    /// <summary>A flat metal cap.</summary>
    Cap,
    /// <summary>A ball.</summary>
    Ball,
    /// <summary>A ring, as on a kunai.</summary>
    Ring,
    /// <summary>A large gem in a claw setting.</summary>
    Gem,
    /// <summary>A pointed spike.</summary>
    Spike,
    /// <summary>A crescent with its horns down.</summary>
    Crescent,
}
