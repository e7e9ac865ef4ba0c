using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Runtime;

/// <summary>Runs a world with no window, audio or input devices, one step of exactly 1/60 s of game time a frame whatever
/// the wall clock does. Nothing on this path touches a native library.</summary>
public sealed class HeadlessHost : IHost
{
    public IInputSource? LiveInput => null;

    public IAudioDevice? Audio => null;

    public ITextMeasurer? TextMeasurer => null;

    public string? OutputFailure => null;

    /// <summary>A headless run needs an end: without <paramref name="frameLimit"/> it runs until the game asks to quit.</summary>
    public FrameLoop Run(World world, int? frameLimit)
    {
        var loop = new FrameLoop(world, Math.Min(frameLimit ?? FrameStats.HourOfFrames, FrameStats.HourOfFrames));
        while ((frameLimit is null || loop.Steps < frameLimit) && !world.Device.QuitRequested)
        {
            loop.RunFrame();
            loop.FramePresented();
        }
        return loop;
    }

    public void Dispose() { }
}
