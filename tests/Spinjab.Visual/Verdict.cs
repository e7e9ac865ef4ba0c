namespace Spinjab.Visual;

/// <summary>What became of one screen at one size.</summary>
public enum Verdict
{
    /// <summary>It matches its reference.</summary>
    Matches,

    /// <summary>Some tiles differ from the reference.</summary>
    Differs,

    /// <summary>There is no reference for it yet.</summary>
    NoReference,

    /// <summary>Its picture is the reference now.</summary>
    Accepted,

    /// <summary>It could not be judged: the game's run gave no picture, or its reference could not be read.</summary>
    Failed,
}
