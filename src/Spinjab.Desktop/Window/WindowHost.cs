using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Spinjab.Desktop.CommandLine;
using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Ui;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The game in a window: a resizable portrait window titled "Spinjab" with the view letterboxed inside, the mouse and keys
/// as input, sound when there is an audio device, addresses opened in the browser, screenshots, and the clipboard and
/// file manager for the share sheet. The game advances in steps of exactly 1/60 s, as many as the wall clock asks for,
/// and is drawn once per display frame (the display's refresh with vsync, or the <c>--fps</c> limit); with
/// <c>--fixed-step</c>, one step per drawn frame. It closes when the game asks to quit or the player closes the window.
/// </summary>
internal sealed class WindowHost : IHost
{
    private const string Title = "Spinjab";
    private const int MinWidth = 180;
    private const int MinHeight = 320;

    private static readonly WindowSize DefaultSize = new(WorldSetup.ReferenceWidth, WorldSetup.ReferenceHeight);
    private static readonly Vector2 ViewSize = new(WorldSetup.ReferenceWidth, WorldSetup.ReferenceHeight);

    private readonly RunOptions options;
    private readonly Log log;
    private readonly GameFont font;
    private readonly TextureCache textures = new();
    private readonly RaylibRenderer renderer;
    private readonly RaylibInputSource input;
    private readonly RaylibAudioDevice? audio;
    private readonly ScreenCapturer capturer;
    private readonly DisplayConnection? display;
    private Letterbox letterbox;

    /// <param name="display">The connection that checked the display, closed with the window.</param>
    public WindowHost(RunOptions options, Log log, DisplayConnection? display)
    {
        this.options = options;
        this.log = log;
        this.display = display;
        RaylibLog.RouteTo(log);
        var face = GameFont.RasteriseAhead(log);
        OpenWindow(options.Size ?? DefaultSize, fitToScreen: options.Size is null, vsync: options.Fps is null);
        // Only now: opening the window makes and frees many large blocks, which the heap serves faster on its own terms.
        LargeAllocations.KeepApart();
        font = GameFont.Load(face);
        renderer = new RaylibRenderer(font, textures);
        TextMeasurer = new RaylibTextMeasurer(font);
        capturer = new ScreenCapturer(log);
        input = new RaylibInputSource(log);
        audio = RaylibAudioDevice.TryOpen(log);
    }

    public IInputSource? LiveInput => input;

    public IAudioDevice? Audio => audio;

    public ITextMeasurer? TextMeasurer { get; }

    public string? OutputFailure { get; private set; }

    public FrameLoop Run(World world, int? frameLimit)
    {
        world.Device.UrlOpener = new BrowserLauncher(log).Open;
        world.Device.ScreenReader = capturer;
        world.Device.Shell = new DesktopShell(log);
        var loop = new FrameLoop(world, Math.Min(frameLimit ?? FrameStats.HourOfFrames, FrameStats.HourOfFrames), Present);
        Raylib.SetTargetFPS(options.Fps ?? DisplayRefreshRate());
        var accumulator = new FixedStepAccumulator();
        var previous = Stopwatch.GetTimestamp() - Stopwatch.Frequency / 60;
        while (true)
        {
            letterbox = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), ViewSize);
            input.Letterbox = letterbox;
            capturer.View = letterbox;
            input.Poll();
            var now = Stopwatch.GetTimestamp();
            var steps = options.FixedStep ? 1 : accumulator.StepsFor(Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
            if (frameLimit is { } limit)
                steps = Math.Min(steps, limit - loop.Steps);

            loop.RunFrame(steps);

            var last = loop.Steps >= frameLimit || world.Device.QuitRequested || Raylib.WindowShouldClose();
            if (last && options.Screenshot is { } path && !capturer.Save(path))
                OutputFailure = $"the screenshot {path} could not be written";
            // Presenting waits for the next frame's turn, outside the part the frame loop measures.
            Raylib.EndDrawing();
            loop.FramePresented();
            if (last)
                return loop;
        }
    }

    public void Dispose()
    {
        audio?.Dispose();
        textures.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
        display?.Dispose();
    }

    /// <summary>The display's refresh rate, or 60 where it does not say (a virtual display): the limit also stands in for
    /// vsync where there is none, so the game never spins through frames no one sees.</summary>
    private static int DisplayRefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    private static void OpenWindow(WindowSize size, bool fitToScreen, bool vsync)
    {
        // No multisampling: the pictures carry their own smooth edges, and software GL would pay for it on every pixel.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new StartFailedException("could not open a window: no display, or no OpenGL 3.3 driver for it");
        // Escape is the game's back key; only the game (or the window's close button) ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (fitToScreen)
            FitToScreen(size);
    }

    /// <summary>Shrinks the default window, keeping its shape, on a screen too low to hold it with room for the task bar.</summary>
    private static void FitToScreen(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        var room = (int)(screenHeight * 0.9f);
        if (screenHeight <= 0 || size.Height <= room)
            return;
        var height = Math.Max(MinHeight, room);
        var width = Math.Max(MinWidth, height * size.Width / size.Height);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
    }

    private void Present(World world, DrawList frame) => renderer.BeginFrame(world, frame, letterbox);
}
