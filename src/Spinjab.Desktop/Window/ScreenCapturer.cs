using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>Saves what has been drawn this frame (before it is presented) as a PNG file, at the framebuffer's full resolution.</summary>
internal sealed unsafe class ScreenCapturer(Log log)
{
    /// <summary>Saves the whole window, bars included, or only the view when <paramref name="view"/> is given.</summary>
    public bool Save(string path, Letterbox? view)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (view is { } box)
            {
                // The image has framebuffer pixels; the letterbox is in window pixels.
                var scale = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
                var x = MathF.Round(box.Offset.X * scale);
                var y = MathF.Round(box.Offset.Y * scale);
                var crop = new Rectangle(x, y,
                    MathF.Min(MathF.Round(box.Size.X * scale), image.Width - x),
                    MathF.Min(MathF.Round(box.Size.Y * scale), image.Height - y));
                if (crop.Width >= 1 && crop.Height >= 1)
                    Raylib.ImageCrop(ref image, crop);
            }
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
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
        log.Warning($"Could not write the screenshot '{path}'.");
        return false;
    }
}
