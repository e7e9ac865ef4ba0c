using System.Runtime.InteropServices;
using Raylib_cs;
using Spinjab.Content.Art;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game's icon on the window's title bar and task bar entry, in every size it is painted at so the system need not
/// scale it. It is painted on a worker thread while the window opens and set on the frame it is ready. On macOS a window
/// has no icon of its own (the dock shows the application's), and the window library refuses one there with an error, so
/// it is left alone.
/// </summary>
internal sealed class WindowIcon(Log log)
{
    private Task<IReadOnlyList<Picture>>? painting;

    public void StartPainting()
    {
        if (!OperatingSystem.IsMacOS())
            painting = Task.Run(TitleArt.Icons);
    }

    /// <summary>Sets the icon once it is painted; the host calls it every frame.</summary>
    public void SetWhenPainted()
    {
        if (painting is not { IsCompleted: true } done)
            return;
        painting = null;
        if (done.IsCompletedSuccessfully)
            Set(done.Result);
        else
            log.Warning($"The window's icon could not be painted: {done.Exception?.GetBaseException().Message}");
    }

    private static unsafe void Set(IReadOnlyList<Picture> icons)
    {
        var pinned = new GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                pinned[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                // The window library takes straight-alpha RGBA bytes, as the pictures hold them, and copies them before it returns.
                images[i] = new Image
                {
                    Data = (void*)pinned[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in pinned)
            {
                if (handle.IsAllocated)
                    handle.Free();
            }
        }
    }
}
