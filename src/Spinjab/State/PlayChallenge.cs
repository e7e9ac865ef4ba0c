namespace Spinjab.State;

/// <summary>The play mode: the endless game, or one of the six challenges.</summary>
public enum PlayChallenge
{
    None = 0,
    Challenge1 = 1,
    Challenge2 = 2,
    Challenge3 = 3,
    Challenge4 = 4,
    Challenge5 = 5,
    Challenge6 = 6,
}
