using Spinjab.Desktop.CommandLine;
using Spinjab.Engine;
using Spinjab.Engine.Input;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;

namespace Spinjab.Desktop;

/// <summary>Where the run's input comes from: a replay, the built-in player, or the host's devices; recorded to a file
/// when asked.</summary>
internal sealed class RunInput : IDisposable
{
    private readonly ReplayInputSource? replay;
    private readonly RecordingInputSource? recorder;
    private readonly BuiltInPlayer? autoplayer;

    /// <summary>A person-like player draws from <paramref name="seed"/>, the run's seed.</summary>
    public RunInput(RunOptions options, IInputSource? live, int seed)
    {
        autoplayer = !options.Autoplay ? null
            : options.AutoplaySkill is { } skill ? new HumanPlayer(skill, options.AutoplayLearned, seed)
            : new Autoplayer();
        replay = options.ReplayPath is { } replayPath ? ReplayInputSource.FromFile(replayPath) : null;
        Source = replay ?? autoplayer ?? live;
        if (options.Record is { } path)
        {
            recorder = new RecordingInputSource(Source ?? new ManualInputSource(), path);
            Source = recorder;
        }
    }

    /// <summary>Null when the run has no input at all.</summary>
    public IInputSource? Source { get; }

    /// <summary>Why the replay stopped short of its end, or null while it is fine (or there is none).</summary>
    public string? ReplayFailure => replay?.Failure;

    /// <summary>Why the recording stopped being written, or null while it is fine (or there is none).</summary>
    public string? RecordingFailure => recorder?.Failure;

    /// <summary>Lets the built-in player, if there is one, watch the world it plays.</summary>
    public void Attach(World world) => autoplayer?.Attach(world);

    public void Dispose()
    {
        recorder?.Dispose();
        replay?.Dispose();
    }
}
