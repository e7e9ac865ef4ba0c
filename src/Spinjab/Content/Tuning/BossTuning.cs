namespace Spinjab.Content.Tuning;

/// <summary>A boss: its name, which picks its picture and background, and its target's tuning.</summary>
public sealed record BossTuning(string Name, TargetTuning Target);
