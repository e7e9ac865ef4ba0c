namespace Spinjab.Gameplay;

/// <summary>What has happened in the play scenes since the game was installed in its world, for the run report. Like
/// the run state it lives in class-level fields; installing the game in a new world starts it again at zero.</summary>
public static class PlayTally
{
    /// <summary>Runs started (each start of the endless game or of a challenge, restarts included).</summary>
    public static int Runs { get; internal set; }

    /// <summary>Stages whose target broke apart, boss stages included.</summary>
    public static int StagesCleared { get; internal set; }

    public static int BossesWon { get; internal set; }

    public static int KnivesThrown { get; internal set; }

    public static int Landings { get; internal set; }

    /// <summary>Thrown knives that touched a knife in the target.</summary>
    public static int Failures { get; internal set; }

    public static int ShellsCollected { get; internal set; }

    internal static void Reset()
    {
        Runs = 0;
        StagesCleared = 0;
        BossesWon = 0;
        KnivesThrown = 0;
        Landings = 0;
        Failures = 0;
        ShellsCollected = 0;
    }
}
