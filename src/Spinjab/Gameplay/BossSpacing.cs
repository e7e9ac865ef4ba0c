using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>How often a play mode meets a boss: every stage whose number is a multiple of the spacing is a boss stage.
/// The challenge screen tells the player the same numbers the play scene plays by.</summary>
public static class BossSpacing
{
    /// <summary>The spacing of <paramref name="mode"/>; null for a value that is no play mode.</summary>
    public static int? For(PlayChallenge mode) => mode switch
    {
        PlayChallenge.None => 4,
        PlayChallenge.Challenge1 => GameManager.Challenge_1 is 1 or 2 ? 3 : 4,
        PlayChallenge.Challenge2 => GameManager.Challenge_2 is 1 or 2 ? 3 : 4,
        PlayChallenge.Challenge3 => GameManager.Challenge_3 is 1 or 2 ? 3 : 4,
        PlayChallenge.Challenge4 or PlayChallenge.Challenge5 or PlayChallenge.Challenge6 => 4,
        _ => null,
    };
}
