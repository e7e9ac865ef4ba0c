using Spinjab.Engine;

namespace Spinjab.Gameplay;

/// <summary>What has happened in one world's play scenes since the game was installed in it, for the run report.</summary>
public sealed class PlayTally
{
    /// <summary>Runs started (each start of the endless game or of a challenge, restarts included).</summary>
    public int Runs { get; internal set; }

    /// <summary>Stages whose target broke apart, boss stages included.</summary>
    public int StagesCleared { get; internal set; }

    public int BossesWon { get; internal set; }

    public int KnivesThrown { get; internal set; }

    public int Landings { get; internal set; }

    /// <summary>Thrown knives that touched a knife in the target.</summary>
    public int Failures { get; internal set; }

    public int ShellsCollected { get; internal set; }

    /// <summary>The tally of the game installed in <paramref name="world"/>.</summary>
    public static PlayTally Of(World world) =>
        world.Services.Get<PlayTally>() ?? throw new InvalidOperationException("The game has not been installed in this world.");
}
