using Spinjab.Engine.Platform;
using Spinjab.State;

namespace Spinjab.Gameplay.Runs;

/// <summary>
/// The best run of the endless game and of each challenge, a small file each in the data folder beside the store (never
/// in it): <c>best-run.jsonl</c> and <c>best-run-challenge-N.jsonl</c>. A run replaces the kept one only when it is better:
/// a higher stage in a challenge, a higher score in the endless game, or when the kept one can no longer be played (a
/// broken file, another version of the game).
/// </summary>
public sealed class BestRuns(string folder)
{
    /// <summary>Where the best run of <paramref name="mode"/> is kept.</summary>
    public string PathOf(PlayChallenge mode) =>
        Path.Combine(folder, mode == PlayChallenge.None ? "best-run.jsonl" : $"best-run-challenge-{(int)mode}.jsonl");

    /// <summary>Keeps <paramref name="run"/> when it beats the kept run of its mode; a file that cannot be written is a
    /// line in the log and the run is not kept.</summary>
    public bool Offer(RunRecording run, Log log)
    {
        var path = PathOf(run.Start.Mode);
        if (Kept(path) is { } kept && !Beats(run, kept))
            return false;
        try
        {
            run.Write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the best run could not be kept in {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether a playable best run of <paramref name="mode"/> is kept.</summary>
    public bool Has(PlayChallenge mode) => Kept(PathOf(mode)) is not null;

    private static bool Beats(RunRecording run, RunRecording kept) => run.Start.Mode == PlayChallenge.None
        ? run.Score > kept.Score
        : run.Stage > kept.Stage || (run.Stage == kept.Stage && run.Score > kept.Score);

    // A kept file this game cannot play is as good as none: any run replaces it.
    private static RunRecording? Kept(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var kept = RunRecording.ReadHeader(path);
            return kept.Start.Version == PlayVersion.Game ? kept : null;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
