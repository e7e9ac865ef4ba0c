using Spinjab.Gameplay;

namespace Spinjab.Content.Tuning;

/// <summary>What a target brings to its stage: the knives to throw, its rotation segments and its layout variants.</summary>
public sealed record TargetTuning(int Knives, IReadOnlyList<Rotation_Varaition_my> Rotation, IReadOnlyList<Level_Varaition_my> Layouts);
