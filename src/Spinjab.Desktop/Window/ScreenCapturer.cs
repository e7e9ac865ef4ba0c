using System.Runtime.InteropServices;
using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>Reads back what has been drawn this frame (before it is presented), at the framebuffer's full resolution:
/// the view inside its letterbox for the game's own captures, or the whole window for <c>--screenshot</c>.</summary>
internal sealed unsafe class ScreenCapturer(Log log) : IScreenReader
{
    /// <summary>Where the view sits in the window this frame; the host sets it before the frame runs.</summary>
    public Letterbox View { get; set; }

    /// <summary>Saves the whole window, bars included, as a PNG file written whole (<see cref="AtomicFile"/>).</summary>
    public bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = PngCodec.Encode(Pixels(ref image));
            AtomicFile.Write(path, file => file.Write(bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Could not write the screenshot '{path}': {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public ScreenImage? ReadView()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The image has framebuffer pixels; the letterbox is in window pixels.
            var scale = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
            var x = MathF.Round(View.Offset.X * scale);
            var y = MathF.Round(View.Offset.Y * scale);
            var crop = new Rectangle(x, y,
                MathF.Min(MathF.Round(View.Size.X * scale), image.Width - x),
                MathF.Min(MathF.Round(View.Size.Y * scale), image.Height - y));
            if (crop.Width < 1 || crop.Height < 1)
                return null;
            Raylib.ImageCrop(ref image, crop);
            return Pixels(ref image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static ScreenImage Pixels(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new byte[image.Width * image.Height * 4];
        Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
        return new ScreenImage(image.Width, image.Height, rgba);
    }
}
