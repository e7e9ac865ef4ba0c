using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Window;

/// <summary>
/// The frames <c>--draw-list</c> keeps: the first drawn at or after each tenth of a second of game time, and the last, so
/// that a program drawing them again draws the run's own mix of frames. Each is copied when it is taken, which is all this
/// costs while the game runs; their pictures are read only when the file is written, at the end.
/// </summary>
internal sealed class FrameRecorder(string path, Log log)
{
    private const int StepsApart = 6;

    private readonly List<ViewFrame> frames = [];
    private int next = StepsApart;
    private int taken = -1;

    public string Path => path;

    /// <summary>Keeps <paramref name="frame"/>, drawn after <paramref name="steps"/> steps, when a tenth of a second has
    /// come round since the last one kept (or when it is the run's last).</summary>
    public void Take(in ViewFrame frame, int steps, bool last)
    {
        if (steps == taken || (steps < next && !last))
            return;
        frames.Add(frame with { Commands = frame.Commands.Copy() });
        taken = steps;
        next = (steps / StepsApart + 1) * StepsApart;
    }

    /// <summary>Writes the frames kept; a write that fails is said in the log.</summary>
    public bool TryWrite()
    {
        try
        {
            DrawListFile.Write(path, frames);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the draw lists {path}: {e.Message}");
            return false;
        }
    }
}
