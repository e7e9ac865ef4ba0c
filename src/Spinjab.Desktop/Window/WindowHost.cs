using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Report;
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
/// The game in a window: a resizable portrait window titled "Spinjab" with the game's icon and the view letterboxed
/// inside, fullscreen on F11 or Alt+Enter, its size, place and fullscreen state kept from one start to the next, the mouse
/// and keys as input, sound when there is an audio device, addresses opened in the browser, screenshots, and the
/// clipboard and file manager for the share sheet. The game advances in steps of exactly 1/60 s, as many as the wall clock asks for,
/// and is drawn once per display frame (the display's refresh with vsync, or the <c>--fps</c> limit); with
/// <c>--fixed-step</c>, one step per drawn frame. It closes when the game asks to quit or the player closes the window.
/// </summary>
internal sealed class WindowHost : IHost
{
    private const string Title = "Spinjab";

    private static readonly Vector2 ViewSize = new(WorldSetup.ReferenceWidth, WorldSetup.ReferenceHeight);

    private readonly RunOptions options;
    private readonly Log log;
    private readonly GameFont font;
    private readonly TextureCache textures;
    private readonly ShapesTexture shapes;
    private readonly DrawingWarmUp warmUp;
    private readonly RaylibRenderer renderer;
    private readonly RaylibInputSource input;
    private readonly FullscreenKeys fullscreenKeys;
    private readonly WindowMemory memory;
    private readonly WindowIcon icon;
    private readonly RaylibAudioDevice? audio;
    private readonly ScreenCapturer capturer;
    private readonly DisplayConnection? display;
    private readonly FrameRecorder? recorder;
    private readonly StartupSteps startup;
    private Letterbox letterbox;
    private ViewFrame frame;

    /// <param name="display">The connection that checked the display, closed with the window.</param>
    /// <param name="steps">Where the steps of the start up to the first frame on screen are marked.</param>
    public WindowHost(RunOptions options, Log log, DisplayConnection? display, StartupSteps steps)
    {
        this.options = options;
        this.log = log;
        this.display = display;
        startup = steps;
        steps.Mark("displayChecked");
        recorder = options.DrawList is { } drawList ? new FrameRecorder(drawList, log) : null;
        RaylibLog.RouteTo(log);
        var face = GameFont.RasteriseAhead(log);
        steps.MarkWhenDone("fontRasterised", face);
        icon = new WindowIcon(log);
        icon.StartPainting();
        memory = new WindowMemory(options.Size, log);
        GameWindow.Open(memory.OpeningSize, vsync: options.Fps is null, Title);
        memory.Place();
        steps.Mark("windowOpen");
        // Only now: opening the window makes and frees many large blocks, which the heap serves faster on its own terms.
        LargeAllocations.KeepApart();
        font = GameFont.Load(face);
        steps.Mark("fontUploaded");
        textures = new TextureCache(waits: options.FixedStep);
        shapes = new ShapesTexture();
        warmUp = new DrawingWarmUp(font);
        // A run that waits for its frames draws every picture from its first frame on.
        if (options.FixedStep)
        {
            warmUp.MeetAll();
            steps.Mark("drawingWarmedUp");
        }
        renderer = new RaylibRenderer(font, textures, warmUp);
        TextMeasurer = new RaylibTextMeasurer(font);
        capturer = new ScreenCapturer(log);
        input = new RaylibInputSource(log);
        fullscreenKeys = new FullscreenKeys(input);
        audio = RaylibAudioDevice.TryOpen(log);
        steps.Mark("hostReady");
    }

    public IInputSource? LiveInput => fullscreenKeys;

    public IAudioDevice? Audio => audio;

    public ITextMeasurer? TextMeasurer { get; }

    public string? OutputFailure { get; private set; }

    public FrameLoop Run(World world, int? frameLimit)
    {
        world.Device.UrlOpener = new BrowserLauncher(log).Open;
        world.Device.ScreenReader = capturer;
        world.Device.Shell = new DesktopShell(log);
        var loop = new FrameLoop(world, Math.Min(frameLimit ?? FrameStats.HourOfFrames, FrameStats.HourOfFrames), Present);
        var pacer = FramePacer.ForWindow(options.Fps);
        var accumulator = new FixedStepAccumulator();
        var previous = Stopwatch.GetTimestamp() - Stopwatch.Frequency / 60;
        while (true)
        {
            if (fullscreenKeys.SwitchAsked())
                memory.ToggleFullscreen();
            icon.SetWhenPainted();
            letterbox = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), ViewSize);
            input.Letterbox = letterbox;
            capturer.View = letterbox;
            input.Poll();
            if (Raylib.IsFileDropped())
            {
                foreach (var dropped in DroppedFiles.Take())
                    world.Device.DropFile(dropped);
            }
            var now = Stopwatch.GetTimestamp();
            var steps = options.FixedStep ? 1 : accumulator.StepsFor(Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
            if (frameLimit is { } limit)
                steps = Math.Min(steps, limit - loop.Steps);

            loop.RunFrame(steps);

            var last = loop.Steps >= frameLimit || world.Device.QuitRequested || Raylib.WindowShouldClose();
            if (last && options.Screenshot is { } path && !capturer.Save(path))
                OutputFailure = $"the screenshot {path} could not be written";
            recorder?.Take(in frame, loop.Steps, last);
            if (last && recorder is not null && !recorder.TryWrite())
                OutputFailure ??= $"the draw lists {recorder.Path} could not be written";
            var first = loop.StartupTime is null;
            if (first)
                startup.Mark("firstFrameDrawn");
            // The swap is the last part of the frame's work; the wait for the next frame's turn comes after it.
            Raylib.EndDrawing();
            loop.FramePresented();
            if (first)
                startup.Mark("firstFrameShown");
            if (last)
                return loop;
            pacer.WaitForNextFrame();
        }
    }

    public void Dispose()
    {
        audio?.Dispose();
        textures.Dispose();
        shapes.Dispose();
        warmUp.Dispose();
        font.Dispose();
        memory.Keep();
        Raylib.CloseWindow();
        display?.Dispose();
    }

    private void Present(World world, DrawList commands)
    {
        frame = new ViewFrame(commands, world.MainCamera?.Background ?? Engine.Rendering.Color.Black,
            ViewShake.Offset(world.Device.VibrationRemaining, world.Clock.Time));
        renderer.BeginFrame(in frame, letterbox, world.PicturesAhead.Wanted);
    }
}
