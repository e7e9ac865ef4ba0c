namespace Spinjab.Content.Art.Catalogue;

/// <summary>What stands between blade and handle.</summary>
public enum GuardForm
{
    None,
    /// <summary>A short metal collar, no wider than the handle.</summary>
    Bolster,
    /// <summary>A straight crossbar.</summary>
    Bar,
    /// <summary>A crossbar whose ends curl up towards the blade.</summary>
    Quillons,
    /// <summary>A crossbar whose ends droop towards the handle.</summary>
    Drooping,
    /// <summary>A round plate seen edge on, as on a katana.</summary>
    Disc,
    /// <summary>Swept wings about a central boss.</summary>
    Winged,
    /// <summary>Two prongs rising beside the blade.</summary>
    Prongs,
}
