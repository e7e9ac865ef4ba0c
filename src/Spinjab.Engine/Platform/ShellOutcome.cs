namespace Spinjab.Engine.Platform;

/// <summary>What a desktop action did: <see cref="Message"/> is shown to the player as it is.</summary>
public readonly record struct ShellOutcome(bool Done, string Message);
