using Spinjab.Gameplay;

namespace Spinjab.Bench.Independent;

/// <summary>What a player makes of the target's turning: where it will stand at a coming moment, and how sure of that
/// the player is. Angles are in degrees, counter-clockwise, counted on across whole turns.</summary>
internal interface ISpinGuess
{
    /// <summary>A new target has come into sight.</summary>
    void Meet(Circle_Round_Script target);

    /// <summary>The target stood at <paramref name="angle"/> at <paramref name="time"/>, as drawn.</summary>
    void See(double time, double angle);

    /// <summary>The player has watched the target long enough to guess at all.</summary>
    bool Ready { get; }

    /// <summary>A fresh look before a throw: a new draw of how the player misjudges what it sees.</summary>
    void LookAgain(Random random);

    double AngleAt(double time);

    /// <summary>The spread, in degrees, of the guess at <paramref name="time"/> beyond what the player's own timing adds.</summary>
    double DoubtAt(double time);
}
