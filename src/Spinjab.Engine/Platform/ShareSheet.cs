using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Platform;

/// <summary>
/// The desktop's stand-in for a phone's share sheet: a panel over the game (<see cref="ShareSheetPanel"/>) showing what
/// a <see cref="ShareRequest"/> carries, with the actions a desktop offers in place of sharing apps. One sheet is open at
/// a time; a new request takes the place of an open one, which closes as if the player had closed it.
/// </summary>
public sealed class ShareSheet
{
    /// <summary>Over the game and its advert banner, under full-screen adverts.</summary>
    public const int SortOrder = 20000;

    /// <summary>The preview's pixel size: a 9:16 view shown at up to twice its size on screen.</summary>
    public const int PreviewWidth = 360;
    public const int PreviewHeight = 640;

    private World? world;
    private ShareSheetPanel? panel;
    private int closedFrame = -1;

    public bool IsOpen => panel.Exists();

    /// <summary>The back key closes the sheet; in a frame when the sheet is open, or closed, it means nothing else.</summary>
    public bool HoldsBackKey => IsOpen || closedFrame == World.Clock.FrameCount;

    /// <summary>The request the open sheet shows.</summary>
    public ShareRequest? Current => IsOpen ? panel!.Request : null;

    /// <summary>One picture, repainted for each request, so that sharing again and again uploads no new textures.</summary>
    internal Picture Preview { get; } = new("Share preview", PreviewWidth, PreviewHeight, new byte[PreviewWidth * PreviewHeight * 4]);

    internal void Open(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        panel?.Close();
        panel = ShareSheetPanel.Open(World, this, request);
    }

    internal void Closed(ShareSheetPanel closed)
    {
        if (panel == closed)
            panel = null;
        closedFrame = World.Clock.FrameCount;
    }

    private World World => world ?? throw new InvalidOperationException("The share sheet has not been handed to a world.");

    /// <summary>The world the host handed this sheet to opens it over its own view; one sheet serves one world.</summary>
    internal void Join(World joined)
    {
        if (world is not null)
            throw new InvalidOperationException("This share sheet already serves a world.");
        world = joined;
    }
}
