using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Runtime;

/// <summary>Runs a world with no window, audio or input devices, one step of exactly 1/60 s of game time a frame whatever
/// the wall clock does. Nothing on this path touches a native library.</summary>
public sealed class HeadlessHost : IHost
{
    private bool captureRefusalLogged;

    public IInputSource? LiveInput => null;

    public IAudioDevice? Audio => null;

    public ITextMeasurer? TextMeasurer => null;

    /// <summary>A headless run needs an end: without <paramref name="frameLimit"/> it runs until the game asks to quit.</summary>
    public FrameLoop Run(World world, int? frameLimit)
    {
        var loop = new FrameLoop(world, Math.Min(frameLimit ?? FrameStats.HourOfFrames, FrameStats.HourOfFrames));
        while ((frameLimit is null || loop.Steps < frameLimit) && !world.Device.QuitRequested)
        {
            loop.RunFrame();
            RefuseCaptures(world);
        }
        return loop;
    }

    public void Dispose() { }

    /// <summary>There are no pixels to capture; the game learns at once that the capture failed, so nothing waits for it.</summary>
    private void RefuseCaptures(World world)
    {
        while (world.Device.TryTakeCapture(out var capture))
        {
            if (!captureRefusalLogged)
            {
                world.Log.Warning("Screen captures need the window; a headless run writes none.");
                captureRefusalLogged = true;
            }
            try
            {
                capture.Done?.Invoke(false);
            }
            catch (Exception e)
            {
                world.Errors.Report("screen capture", e);
            }
        }
    }
}
