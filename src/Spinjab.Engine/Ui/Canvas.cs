using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The root of a tree of widgets covering the whole view, wherever its object sits. Canvases draw after the world, in
/// <see cref="SortOrder"/> (equal orders in hierarchy order); within a canvas later children draw over earlier ones.
/// A canvas inside another one is drawn on its own, not as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take presses first.</summary>
    public int SortOrder { get; set; }
}
