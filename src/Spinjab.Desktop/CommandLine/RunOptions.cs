using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.Gameplay.Runs;
using Spinjab.State;

namespace Spinjab.Desktop.CommandLine;

/// <summary>What the command line asked for, every value already checked.</summary>
internal sealed class RunOptions
{
    public bool Help { get; set; }

    public bool Headless { get; set; }

    public int? Frames { get; set; }

    public bool FixedStepRequested { get; set; }

    /// <summary>One step of game time per drawn frame instead of as many as the clock asks for; always so headless, where
    /// there is no display to keep time with.</summary>
    public bool FixedStep => FixedStepRequested || Headless;

    public int? Seed { get; set; }

    public string Scene { get; set; } = SpinjabGame.HomeScene;

    /// <summary>The play mode placed in the general controller before the first scene loads.</summary>
    public PlayChallenge Mode { get; set; }

    /// <summary>Where the ad-unit document is fetched from; null for the one that ships with the game, empty for none.</summary>
    public string? AdUnits { get; set; }

    public string? DataDir { get; set; }

    public WindowSize? Size { get; set; }

    /// <summary>The window's frame-rate limit, 0 for none; null for the display's refresh with vsync.</summary>
    public int? Fps { get; set; }

    public string? Screenshot { get; set; }

    /// <summary>Where a frame's draw list each tenth of a second, and the last frame's, go with their pictures.</summary>
    public string? DrawList { get; set; }

    public string? Record { get; set; }

    /// <summary>A built-in player gives the input instead of the devices.</summary>
    public bool Autoplay { get; set; }

    /// <summary>The person-like player's skill; null for the perfect player.</summary>
    public PlayerSkill? AutoplaySkill { get; set; }

    /// <summary>The person-like player knows the targets' rotation segments.</summary>
    public bool AutoplayLearned { get; set; }

    /// <summary>The recording to play back, read through once while the command line was checked, so that a bad line
    /// anywhere in it stops the start.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>What the run being played back started from, when the recording is a run's file: the run is then played
    /// from that start, on a store in memory.</summary>
    public RunStart? ReplayRun { get; set; }

    /// <summary>A file path, or "-" for standard output.</summary>
    public string? Report { get; set; }
}
