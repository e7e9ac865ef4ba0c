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

    /// <summary>Draws under every sprite, right after the camera's background: for a scene's backdrop. Such a canvas
    /// should also have the lowest sort order, so that it takes presses last as it is drawn first.</summary>
    public bool BehindWorld { get; set; }

    /// <summary>Its widgets fill the whole view with opaque pixels, as a screen of its own does (the shop over the home
    /// screen): the world and the canvases beneath it cannot be seen, so they are not drawn.</summary>
    public bool CoversView { get; set; }

    /// <summary>The keyboard focus may stop at its controls. An advert banner's may not: the focus never lands on an
    /// advert the player did not ask for.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>The canvas a widget belongs to: the nearest one on its object or above it.</summary>
    internal static Canvas? Of(GameObject gameObject)
    {
        for (var o = gameObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }
}
