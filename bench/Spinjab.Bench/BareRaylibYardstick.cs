/*
 * Times a fixed scene drawn for a given number of frames and prints the start-up time, the median
 * time between frames and the peak memory. Run does the whole job in order: window, textures,
 * frame loop, report. The window has to be open before a texture is made, because opening it
 * creates the graphics context that textures live in. Positions are written in units of a 540x960
 * view, and Draw scales them to the window's present size.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;

namespace Spinjab.Bench;

/// <summary>
/// The yardstick the window's figures are measured against: this program itself, run with <c>--yardstick</c>, as the
/// barest Raylib program that draws what the game's play screen draws. It opens a window as the game does, makes its
/// textures with Raylib's own image calls, and draws a full-view background, a turning disc, knives, three panels and 16
/// labels each frame, straight through Raylib. It writes the same figures the game's report has, as one JSON object on
/// standard output.
/// </summary>
internal static class BareRaylibYardstick
{
    private const int ViewWidth = 540;
    private const int ViewHeight = 960;
    private const int Labels = 16;

    public static int Run(int width, int height, int frames, int? fps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        // Raylib reads these flags when the window is created, so they are set before InitWindow.
        // Vertical sync is asked for only when no frame rate is given.
        Raylib.SetConfigFlags(fps is null ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(width, height, "Spinjab yardstick");
        Raylib.SetTargetFPS(fps ?? 60);
        var background = Texture(Raylib.GenImageGradientLinear(ViewWidth, ViewHeight, 0, new Color(30, 40, 90, 255), new Color(10, 12, 30, 255)));
        var disc = Texture(Disc(540));
        var knife = Texture(Raylib.GenImageGradientLinear(48, 300, 90, new Color(220, 220, 230, 255), new Color(120, 70, 40, 255)));
        var panel = Texture(Raylib.GenImageGradientLinear(480, 120, 0, new Color(40, 50, 80, 230), new Color(20, 24, 40, 230)));

        var intervals = new List<double>(frames);
        double? startupMs = null;
        var last = 0L;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            // The smaller ratio keeps the whole view inside the window without stretching it: a
            // 1080x960 window gives min(2, 1) = 1.
            var scale = MathF.Min(Raylib.GetScreenWidth() / (float)ViewWidth, Raylib.GetScreenHeight() / (float)ViewHeight);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Draw(background, new Rectangle(0, 0, ViewWidth, ViewHeight), 0f, scale);
            Draw(disc, new Rectangle(270, 300, 270, 270), frame * 2f, scale, centred: true);
            for (var i = 0; i < 6; i++)
                Draw(knife, new Rectangle(60 + i * 16, 700 + i * 22, 24, 150), 45f, scale, centred: true);
            Draw(knife, new Rectangle(270, 800, 24, 150), 0f, scale, centred: true);
            for (var i = 0; i < 3; i++)
                Draw(panel, new Rectangle(30 + i * 170, 24, 160, 48), 0f, scale);
            // Four labels go in a row: label 5 is in column 1 of row 1, at (160, 160) in the view.
            for (var i = 0; i < Labels; i++)
                Raylib.DrawText($"Label {i}", (int)((40 + i % 4 * 120) * scale), (int)((120 + i / 4 * 40) * scale), (int)(24 * scale), Color.White);
            Raylib.EndDrawing();
            // EndDrawing swaps the buffers and waits out the frame rate limit, so the time between
            // two of these stamps is a full frame, waiting included.
            var now = Stopwatch.GetTimestamp();
            // The first frame gives the start-up time, counted from the start of the process, and
            // has no earlier stamp to measure from. So 100 frames give 99 intervals, and a single
            // frame reports a median of 0.
            if (startupMs is null)
                startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            else
                intervals.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        Raylib.CloseWindow();

        intervals.Sort();
        var report = new JsonObject
        {
            ["startupMs"] = startupMs ?? 0,
            ["presentedFrameMs"] = new JsonObject { ["p50"] = intervals.Count == 0 ? 0 : intervals[intervals.Count / 2] },
            ["peakRssMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),
        };
        Console.WriteLine(report.ToJsonString());
        return 0;
    }

    /// <summary>
    /// The lighter circle covers all but a rim of the darker one: at size 540 the radii are 268 and
    /// 230. The corners stay transparent.
    /// </summary>
    private static Image Disc(int size)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 2, new Color(120, 80, 40, 255));
        Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 40, new Color(220, 170, 110, 255));
        return image;
    }

    /// <summary>
    /// Takes over the image and frees it once its pixels are uploaded, so the caller must not use
    /// it afterwards.
    /// </summary>
    private static Texture2D Texture(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// When centred, the view's X and Y are the middle of the picture and the point it turns about,
    /// otherwise its top left corner. The disc at X 270, 270 wide, thus spans 135 to 405.
    /// </summary>
    private static void Draw(Texture2D texture, Rectangle view, float rotation, float scale, bool centred = false)
    {
        var box = new Rectangle(view.X * scale, view.Y * scale, view.Width * scale, view.Height * scale);
        var origin = centred ? new Vector2(box.Width / 2f, box.Height / 2f) : Vector2.Zero;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), box, origin, rotation, Color.White);
    }
}
