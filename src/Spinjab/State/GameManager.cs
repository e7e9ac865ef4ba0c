namespace Spinjab.State;

/// <summary>The run state and every persistent value of the game (temporary outline).</summary>
public static class GameManager
{
    public static int Score;
    public static int stage;

    public static int Apple => 100;

    public static int High_score_gm => 0;
}
