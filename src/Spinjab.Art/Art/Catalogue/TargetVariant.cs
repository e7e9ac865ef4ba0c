using System.Numerics;
using Spinjab.Content.Art.Painting;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// What sets one catalogue target apart from the others: how its wood is cut, its rim, its rings and their heart, worn
/// paint, cracks, knots, nails and straps. Lengths are fractions of the target's radius.
/// </summary>
/// <param name="Heart">Where the growth rings centre, off the middle of the face.</param>
/// <param name="Wobble">How far the rings stray from true circles.</param>
/// <param name="Heartwood">How far out the darker heartwood reaches round the heart, or 0 for none.</param>
/// <param name="Split">A crack right across the heart.</param>
/// <param name="Nails">Rivets round a hoop, or nails driven into the face of a bare log.</param>
/// <param name="Straps">Iron straps across a shield of planks.</param>
public sealed record TargetVariant(
    int Seed,
    TargetFace Face,
    TargetRim Rim,
    float RimWidth,
    float Rings,
    Vector2 Heart,
    float Wobble,
    float Heartwood,
    float PlankWidth,
    float PlankDegrees,
    TargetPattern Pattern,
    int Cracks,
    bool Split,
    int Knots,
    int Nails,
    int Straps)
{
    private static readonly ValueNoise Choices = new(1723);

    // The rims of log ends take turns, so neighbouring targets never share one; hoops are rarer than bark.
    private static readonly TargetRim[] LogRims =
        [TargetRim.Bark, TargetRim.ChippedBark, TargetRim.Bark, TargetRim.IronHoop, TargetRim.ChippedBark, TargetRim.Bark, TargetRim.BrassHoop];

    private static readonly TargetPattern[] Patterns =
    [
        TargetPattern.None, TargetPattern.Bullseye, TargetPattern.None, TargetPattern.Rings, TargetPattern.None,
        TargetPattern.Edge, TargetPattern.Dot, TargetPattern.None, TargetPattern.Sectors, TargetPattern.None, TargetPattern.Rings,
    ];

    /// <summary>The recipe of variant <paramref name="variant"/>; the same every time. Variant 0 is the plain log.</summary>
    public static TargetVariant For(int variant)
    {
        if (variant == 0)
            return new(11, TargetFace.EndGrain, TargetRim.Bark, 0.13f, 7.5f, Vector2.Zero, 0.09f, 0f, 0f, 0f, TargetPattern.None, 3, false, 0, 0, 0);

        float Pick(int what) => Choices.Hash(variant, what);
        var planks = variant % 6 == 4;
        var rim = planks ? (variant % 12 == 4 ? TargetRim.IronHoop : TargetRim.BrassHoop) : LogRims[variant % LogRims.Length];
        var hooped = rim is TargetRim.IronHoop or TargetRim.BrassHoop;
        var pattern = Patterns[variant * 3 % Patterns.Length];
        var heartAngle = Pick(1) * MathF.Tau;
        var heartOffset = Pick(2) * Pick(2) * 0.22f;
        return new TargetVariant(
            Seed: 100 + variant * 7,
            Face: planks ? TargetFace.Planks : TargetFace.EndGrain,
            Rim: rim,
            RimWidth: hooped ? 0.075f + Pick(3) * 0.03f : 0.09f + Pick(3) * 0.07f,
            Rings: 5.5f + Pick(4) * 6f,
            Heart: new Vector2(MathF.Cos(heartAngle), MathF.Sin(heartAngle)) * heartOffset,
            Wobble: 0.05f + Pick(5) * 0.06f,
            Heartwood: !planks && Pick(13) < 0.5f ? 0.42f + Pick(14) * 0.25f : 0f,
            PlankWidth: 0.30f + Pick(6) * 0.16f,
            PlankDegrees: (Pick(7) - 0.5f) * 50f,
            Pattern: pattern,
            Cracks: planks ? 0 : (int)(Pick(8) * 5.99f),
            Split: !planks && Pick(9) < 0.22f,
            Knots: planks ? 1 + (int)(Pick(10) * 2.99f) : Pick(10) < 0.3f ? 1 : 0,
            Nails: hooped ? 10 + 2 * (int)(Pick(11) * 4.99f) : Pick(11) < 0.25f ? 3 + (int)(Pick(12) * 3.99f) : 0,
            Straps: planks ? 1 + variant % 2 : 0);
    }
}
