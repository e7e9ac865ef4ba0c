using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Rendering;

/// <summary>
/// Pictures the game is about to show (the next stage's target, a panel that opens at the end of a fight), named while
/// the current screen plays, so that a host with a window can make and upload them behind the frames instead of in the
/// frame that first shows them. The frame loop hands them to the host once a frame and then lets them go, so a host that
/// shows nothing keeps none. Allocates nothing once its list has grown to a screen's worth of wishes.
/// </summary>
public sealed class PicturesAhead
{
    private readonly List<Picture> wanted = [];
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Image> images = [];

    /// <summary>The pictures named since the last frame, in the order they were named.</summary>
    public IReadOnlyList<Picture> Wanted => wanted;

    public void Add(Picture? picture)
    {
        if (picture is not null && !wanted.Contains(picture))
            wanted.Add(picture);
    }

    /// <summary>Names every picture that <paramref name="root"/> and the objects under it show, hidden ones included.</summary>
    public void AddShownBy(GameObject root)
    {
        root.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites)
            Add(sprite.Picture);
        root.GetComponentsInChildren(images, includeInactive: true);
        foreach (var image in images)
            Add(image.Picture);
        sprites.Clear();
        images.Clear();
    }

    public void Clear() => wanted.Clear();
}
