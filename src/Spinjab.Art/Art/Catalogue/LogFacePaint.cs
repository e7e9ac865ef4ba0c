using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// The whole face of a catalogue target in one pass: the wood (end grain or planks), worn paint, the rim (bark or a
/// metal hoop), the dome shading and the light from the upper left. One paint rather than layer upon layer keeps a
/// target cheap (fifty are painted, in two looks each), and so does working out everything that changes slowly (the
/// wobble of the rings, wear, the bark's ridges, the light) only at every eighth pixel of a row and blending between.
/// </summary>
public sealed class LogFacePaint : Paint
{
    private const int YearTable = 64;
    private const int Stride = 8;

    private readonly Vector2 centre;
    private readonly float pixel;
    private readonly float face;
    private readonly TargetVariant variant;
    private readonly bool hooped;
    private readonly ValueNoise noise;
    private readonly float[] boldness = new float[YearTable];
    private readonly Vector3 light, mid, dark, grain, barkLight, barkDark;
    private readonly Vector3 paint, secondPaint, metalLight, metal, metalDark;
    private readonly Vector3 shadow = Vec(Palette.Shadow);
    private readonly Vector2 across;
    private readonly Vector2 lightDirection = Vector2.Normalize(new Vector2(-0.6f, -0.8f));
    private SlowTerms[] slow = new SlowTerms[64];

    /// <param name="noise">The variant's noise; it is only read, so one can serve every band of a picture at once.</param>
    public LogFacePaint(Vector2 centre, float radius, TargetVariant variant, TargetLook look, ValueNoise noise)
    {
        this.centre = centre;
        pixel = 1f / radius;
        face = 1f - variant.RimWidth;
        this.variant = variant;
        hooped = variant.Rim is TargetRim.IronHoop or TargetRim.BrassHoop;
        this.noise = noise;
        for (var i = 0; i < YearTable; i++)
            boldness[i] = this.noise.Hash(i, 99);
        var colors = WoodColors.For(look);
        (light, mid, dark, grain) = (Vec(colors.Light), Vec(colors.Mid), Vec(colors.Dark), Vec(colors.Grain));
        (barkLight, barkDark) = (Vec(colors.BarkLight), Vec(colors.BarkDark));
        (paint, secondPaint) = look == TargetLook.Pillow
            ? (Vec(CataloguePalette.TargetRed), Vec(CataloguePalette.TargetCream))
            : (Vec(CataloguePalette.TargetWhite), Vec(CataloguePalette.TargetGold));
        (metalLight, metal, metalDark) = variant.Rim == TargetRim.BrassHoop
            ? (Vec(CataloguePalette.BrassLight), Vec(CataloguePalette.Brass), Vec(CataloguePalette.BrassDark))
            : (Vec(CataloguePalette.IronLight), Vec(CataloguePalette.Iron), Vec(CataloguePalette.IronDark));
        var radians = variant.PlankDegrees * MathF.PI / 180f;
        across = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The face's radius as a fraction of the disc's: inside it is wood, outside it the rim.</summary>
    public float Face => face;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        // Everything is worked out in units of the disc's radius, in which a pixel is _pixel long.
        var u0 = (start - centre) * pixel;
        var du = step * pixel;
        var count = premultiplied.Length / 4;
        var samples = count / Stride + 2;
        if (slow.Length < samples)
            slow = new SlowTerms[samples * 2];
        for (var k = 0; k < samples; k++)
            slow[k] = Slow(u0 + du * (k * Stride));
        for (var i = 0; i < count; i++)
        {
            var k = i / Stride;
            var slow = SlowTerms.Lerp(this.slow[k], this.slow[k + 1], (i - k * Stride) * (1f / Stride));
            var u = u0 + du * i;
            var d = u.Length();
            // Across the face's edge the two are blended over a pixel, so the boundary is as smooth as a filled edge.
            var rimAmount = Math.Clamp((d - face) / pixel + 0.5f, 0f, 1f);
            var color = rimAmount < 1f ? FaceColor(u, d, slow) : Vector3.Zero;
            if (rimAmount > 0f)
                color = Vector3.Lerp(color, RimColor(u, d, slow), rimAmount);
            color = Vector3.Lerp(color, Vector3.One, slow.Highlight);
            color = Vector3.Lerp(color, shadow, slow.Shade);
            var p = i * 4;
            premultiplied[p] = color.X;
            premultiplied[p + 1] = color.Y;
            premultiplied[p + 2] = color.Z;
            premultiplied[p + 3] = 1f;
        }
    }

    // The parts of a pixel's colour that change over tens of pixels rather than one.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SlowTerms Slow(Vector2 u)
    {
        var terms = new SlowTerms();
        if (variant.Face == TargetFace.EndGrain)
        {
            var g = (u - variant.Heart) / face;
            var warp = noise.Fractal(g.X * 2.5f + 3.1f, g.Y * 2.5f + 7.7f, 2) - 0.5f;
            terms.Ring = warp * variant.Wobble * variant.Rings + 0.3f * MathF.Sin(g.Length() * 19f);
        }
        else
        {
            terms.Ring = (noise.Fractal(Vector2.Dot(u, across) * 3f, Vector2.Dot(u, new Vector2(-across.Y, across.X)) * 0.9f, 2) - 0.5f) * 3.2f;
        }
        if (variant.Pattern != TargetPattern.None)
            terms.Wear = Smooth(0.3f, 0.4f, noise.Fractal(u.X * 11f + 41f, u.Y * 11f + 13f, 3));
        var d = u.Length();
        if (d > face - 0.02f)
        {
            var around = d > 0f ? u / d : Vector2.UnitX;
            var depth = Math.Clamp((d - face) / (1f - face), 0f, 1f);
            if (hooped)
                terms.Brushed = (noise.Sample(around.X * 48f, around.Y * 48f) - 0.5f) * 0.1f;
            if (variant.Rim == TargetRim.ChippedBark)
                terms.Chip = noise.Fractal(u.X * 7f + 50f, u.Y * 7f + 3f, 3) + (1f - depth) * 0.06f;
        }
        // The rim's lip shades the face just inside it, a little more at the top.
        var lip = face * 0.06f;
        var lipDistance = (u + new Vector2(0f, lip * 0.4f)).Length() / (face + lip * 0.4f);
        var lipStart = 1f - lip * 1.6f / face;
        terms.Lip = Math.Clamp((lipDistance - lipStart) / (1f - lipStart), 0f, 1f) * 0.5f;
        // Light from the upper left over the whole disc, and a soft shade to the lower right.
        var highlight = ((u - new Vector2(-0.38f, -0.42f)) * new Vector2(1f / 0.75f, 1f / 0.6f)).Length();
        terms.Highlight = MathF.Max(0f, 1f - highlight) * 0.3f;
        terms.Shade = MathF.Max(0f, 1f - (u - new Vector2(0.45f, 0.5f)).Length() / 0.9f) * 0.22f;
        return terms;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 FaceColor(Vector2 u, float d, in SlowTerms slow)
    {
        var wood = variant.Face == TargetFace.EndGrain ? EndGrain(u, slow.Ring) : Planks(u, slow.Ring);
        var s = d / face;
        if (variant.Pattern != TargetPattern.None)
            wood = Painted(wood, u, s, slow.Wear);
        // The dome: the face darkens towards the rim, and a bright sawn edge runs just inside it.
        wood = Vector3.Lerp(wood, dark, Smooth(0.55f, 1f, s) * 0.45f);
        wood = Vector3.Lerp(wood, light, Math.Clamp((s - 0.955f) / 0.045f, 0f, 1f) * 0.45f);
        return Vector3.Lerp(wood, shadow, slow.Lip);
    }

    // Growth rings about the heart, uneven in spacing and boldness as real years are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 EndGrain(Vector2 u, float ringShift)
    {
        var g = (u - variant.Heart) / face;
        var distance = g.Length();
        var ring = distance * variant.Rings + ringShift;
        var year = MathF.Floor(ring);
        var phase = ring - year;
        var boldness = 0.45f + 0.55f * this.boldness[(int)year & (YearTable - 1)];
        var late = phase * phase * phase;
        var line = MathF.Max(0f, 1f - MathF.Abs(phase - 0.96f) * 14f);
        var fibre = noise.Sample(g.X * 55f, g.Y * 55f) - 0.5f;
        var heart = MathF.Max(0f, 1f - distance * 1.6f);
        var color = Vector3.Lerp(mid, light, heart * 0.7f + 0.2f);
        if (variant.Heartwood > 0f)
            color = Vector3.Lerp(color, Vector3.Lerp(dark, grain, 0.4f), Math.Clamp((variant.Heartwood - distance) * 18f, 0f, 1f) * 0.42f);
        color = Vector3.Lerp(color, dark, late * 0.45f);
        color = Vector3.Lerp(color, grain, line * boldness * 0.8f);
        return color * (1f + fibre * 0.05f);
    }

    // Planks side by side: long wavy grain, a tint of their own each, and a dark seam between neighbours.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Planks(Vector2 u, float grainShift)
    {
        var a = Vector2.Dot(u, across);
        var b = Vector2.Dot(u, new Vector2(-across.Y, across.X));
        var position = a / variant.PlankWidth + 0.5f;
        var plank = MathF.Floor(position);
        var within = position - plank;
        var tint = boldness[(int)(plank + 32f) & (YearTable - 1)];
        var grainAt = a * 26f + grainShift + plank * 0.37f + b * (tint - 0.5f) * 0.8f;
        var phase = grainAt - MathF.Floor(grainAt);
        var line = MathF.Max(0f, 1f - MathF.Abs(phase - 0.5f) * 7f);
        var fibre = noise.Sample(a * 70f, b * 5f) - 0.5f;
        var color = Vector3.Lerp(mid, light, 0.25f + tint * 0.5f);
        color = Vector3.Lerp(color, dark, phase * phase * 0.35f);
        color = Vector3.Lerp(color, grain, line * (0.35f + tint * 0.3f));
        color *= 1f + fibre * 0.12f;
        var seamPixels = MathF.Min(within, 1f - within) * variant.PlankWidth / pixel;
        color = Vector3.Lerp(color, light, Math.Clamp(1f - MathF.Abs(seamPixels - 3.2f), 0f, 1f) * 0.35f);
        return Vector3.Lerp(color, barkDark, Math.Clamp(2.2f - seamPixels, 0f, 1f) * 0.9f);
    }

    // Paint soaks into the wood, so the grain still shows through it, and it has worn off in patches.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Painted(Vector3 wood, Vector2 u, float s, float kept)
    {
        var (amount, second) = PatternAt(u, s);
        if (amount <= 0f)
            return wood;
        amount *= kept * 0.9f;
        var paint = second ? secondPaint : this.paint;
        var showThrough = (wood.X + wood.Y + wood.Z) / (mid.X + mid.Y + mid.Z);
        return Vector3.Lerp(wood, paint * (0.7f + 0.3f * showThrough), amount);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (float Amount, bool Second) PatternAt(Vector2 u, float s)
    {
        switch (variant.Pattern)
        {
            case TargetPattern.Bullseye:
                if (s < 0.16f)
                    return (Band(s, 0f, 0.14f), false);
                if (s < 0.3f)
                    return (Band(s, 0.14f, 0.28f), true);
                return s < 0.53f ? (Band(s, 0.38f, 0.47f), false) : (Band(s, 0.6f, 0.67f), false);
            case TargetPattern.Rings:
                return s < 0.64f ? (Band(s, 0.48f, 0.53f), false) : (Band(s, 0.76f, 0.81f), true);
            case TargetPattern.Edge:
                return s < 0.86f ? (Band(s, 0.8f, 0.83f), true) : (Band(s, 0.87f, 1.1f), false);
            case TargetPattern.Dot:
                return s < 0.2f ? (Band(s, 0f, 0.13f), false) : (Band(s, 0.22f, 0.255f), true);
            case TargetPattern.Sectors:
                if (s < 0.2f || s > 0.8f)
                    return (0f, false);
                var slice = (MathF.Atan2(u.Y, u.X) / MathF.Tau + 0.5f) * 8f;
                var inSlice = slice - MathF.Floor(slice);
                var edgePixels = MathF.Min(inSlice, 1f - inSlice) * MathF.Tau / 8f * s * face / pixel;
                var painted = ((int)slice & 1) == 0 ? Math.Clamp(edgePixels - 1f, 0f, 1f) : 0f;
                return (painted * Band(s, 0.2f, 0.8f), false);
            default:
                return (0f, false);
        }
    }

    // 1 inside the band of the face from inner to outer, 0 outside, with edges a pixel soft.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Band(float s, float inner, float outer)
    {
        var soft = pixel / face;
        var fromInner = inner <= 0f ? 1f : Math.Clamp((s - inner) / soft + 0.5f, 0f, 1f);
        return MathF.Min(fromInner, Math.Clamp((outer - s) / soft + 0.5f, 0f, 1f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 RimColor(Vector2 u, float d, in SlowTerms slow)
    {
        var depth = Math.Clamp((d - face) / (1f - face), 0f, 1f);
        var around = d > 0f ? u / d : Vector2.UnitX;
        var facing = Vector2.Dot(around, lightDirection);
        return hooped ? Hoop(depth, facing, slow.Brushed) : Bark(depth, around, facing, slow.Chip);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // Ridges run across the band, a few pixels apart, so they are worked out at every pixel; noise read along the unit
    // circle has no seam where the angle wraps round.
    private Vector3 Bark(float depth, Vector2 around, float facing, float chip)
    {
        var ridge = noise.Fractal(around.X * 11f + depth * 0.6f, around.Y * 11f + depth * 0.9f, 2);
        var furrow = MathF.Abs(ridge - 0.5f) * 2f;
        var light = (1f - furrow) * (1f - depth * 0.6f);
        var bark = Vector3.Lerp(barkDark, barkLight, light);
        if (variant.Rim == TargetRim.ChippedBark)
        {
            // Where bark has come away the pale inner wood shows, ringed by the broken bark's dark edge.
            var inner = Vector3.Lerp(mid, this.light, 0.3f + ridge * 0.3f) * (1f - depth * 0.25f);
            bark = Vector3.Lerp(bark, barkDark * 0.7f, Math.Clamp((chip - 0.66f) * 40f, 0f, 1f));
            bark = Vector3.Lerp(bark, inner, Math.Clamp((chip - 0.69f) * 40f, 0f, 1f));
        }
        return Vector3.Lerp(bark, facing > 0f ? Vector3.One : shadow, MathF.Abs(facing) * (facing > 0f ? 0.22f : 0.3f));
    }

    // A metal band, round in section: bright along its crest, darker at both edges, catching the light at the top left.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Hoop(float depth, float facing, float brushed)
    {
        var crest = MathF.Sin(depth * MathF.PI);
        var metal = Vector3.Lerp(metalDark, this.metal, crest * (0.8f + 0.2f * facing));
        var crest2 = crest * crest;
        var shine = crest2 * crest2 * crest2 * Math.Clamp(0.35f + facing * 0.65f, 0f, 1f);
        metal = Vector3.Lerp(metal, metalLight, shine) * (1f + brushed);
        var edge = MathF.Min(depth, 1f - depth) * (1f - face) / pixel;
        return Vector3.Lerp(metal, metalDark * 0.6f, Math.Clamp(1.5f - edge, 0f, 1f) * 0.8f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Vec(Color color) => new(color.R, color.G, color.B);

    private struct SlowTerms
    {
        public float Ring;
        public float Wear;
        public float Brushed;
        public float Chip;
        public float Lip;
        public float Highlight;
        public float Shade;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static SlowTerms Lerp(in SlowTerms a, in SlowTerms b, float t) => new()
        {
            Ring = a.Ring + (b.Ring - a.Ring) * t,
            Wear = a.Wear + (b.Wear - a.Wear) * t,
            Brushed = a.Brushed + (b.Brushed - a.Brushed) * t,
            Chip = a.Chip + (b.Chip - a.Chip) * t,
            Lip = a.Lip + (b.Lip - a.Lip) * t,
            Highlight = a.Highlight + (b.Highlight - a.Highlight) * t,
            Shade = a.Shade + (b.Shade - a.Shade) * t,
        };
    }
}
