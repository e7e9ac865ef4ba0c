using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Templates;

/// <summary>The play scene's particle effects, as templates: the landing sparkle, the two splats of a breaking target,
/// the burst of a breaking boss, and the burst of a collected shell. None plays by itself; the game plays each copy.</summary>
internal static class EffectTemplates
{
    /// <summary>Where a landing knife meets the target, below the target's centre: the sparkle is copied at the centre
    /// (the target point), so its emitters sit this far down.</summary>
    public const float StrikeDepth = 1.25f;

    private static readonly Color SparkGold = Palette.GoldLight;

    public static GameObject Sparkle(GameArt art)
    {
        var sparkle = new GameObject("Sparkle");
        var sparks = Emitter(sparkle, "Sparks", new Vector2(0f, -StrikeDepth));
        sparks.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 10,
            Lifetime = new ParticleRange(0.22f, 0.45f),
            Speed = new ParticleRange(1.5f, 4.5f),
            Angle = -90f,
            Spread = 150f,
            Gravity = new Vector2(0f, -6f),
            Drag = 2f,
            StartSize = 0.16f,
            EndSize = 0.02f,
            StartColor = SparkGold,
            EndColor = Palette.GoldDeep.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        var dust = Emitter(sparkle, "Dust", new Vector2(0f, -StrikeDepth));
        dust.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 4,
            Lifetime = new ParticleRange(0.3f, 0.5f),
            Speed = new ParticleRange(0.4f, 1.2f),
            Angle = -90f,
            Spread = 200f,
            StartSize = 0.3f,
            EndSize = 0.5f,
            StartColor = Color.White.WithAlpha(0.35f),
            EndColor = Color.White.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        return sparkle;
    }

    public static GameObject Splat(GameArt art, TargetLook look)
    {
        var splat = new GameObject(look == TargetLook.Pillow ? "Wood Splat" : "Blue Wood Splat");
        splat.AddComponent(new ParticleEffect
        {
            Picture = look == TargetLook.Pillow ? art.PillowChip : art.BlueWoodChip,
            BurstCount = 28,
            Lifetime = new ParticleRange(0.8f, 1.4f),
            Speed = new ParticleRange(2.5f, 8f),
            Spread = 360f,
            Gravity = new Vector2(0f, -14f),
            Drag = 0.5f,
            StartSize = 0.26f,
            EndSize = 0.18f,
            StartRotation = new ParticleRange(0f, 360f),
            Spin = new ParticleRange(-540f, 540f),
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        var dust = Emitter(splat, "Dust", Vector2.Zero);
        dust.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 16,
            Lifetime = new ParticleRange(0.35f, 0.7f),
            Speed = new ParticleRange(1f, 4f),
            Spread = 360f,
            Drag = 2.5f,
            StartSize = 0.5f,
            EndSize = 0.9f,
            StartColor = (look == TargetLook.Pillow ? Palette.WoodLight : Palette.BlueWoodLight).WithAlpha(0.45f),
            EndColor = Color.White.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        return splat;
    }

    /// <summary>The burst of a breaking boss: bright dust and sparks, so that the boss's own pieces carry its colours.</summary>
    public static GameObject BossBurst(GameArt art)
    {
        var burst = new GameObject("Boss Burst");
        burst.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 26,
            Lifetime = new ParticleRange(0.4f, 0.9f),
            Speed = new ParticleRange(3f, 9f),
            Spread = 360f,
            Gravity = new Vector2(0f, -6f),
            Drag = 1.8f,
            StartSize = 0.22f,
            EndSize = 0.03f,
            StartColor = SparkGold,
            EndColor = Palette.GoldDeep.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        var dust = Emitter(burst, "Dust", Vector2.Zero);
        dust.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 12,
            Lifetime = new ParticleRange(0.3f, 0.6f),
            Speed = new ParticleRange(1f, 3f),
            Spread = 360f,
            Drag = 2.5f,
            StartSize = 0.6f,
            EndSize = 1.1f,
            StartColor = Color.White.WithAlpha(0.5f),
            EndColor = Color.White.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
        return burst;
    }

    /// <summary>The burst of a collected shell, as a child of the shell.</summary>
    public static ParticleEffect ShellBurst(GameArt art, GameObject shell)
    {
        var burst = Emitter(shell, "Shell Burst", Vector2.Zero);
        return burst.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 18,
            Lifetime = new ParticleRange(0.35f, 0.75f),
            Speed = new ParticleRange(1f, 3.5f),
            Spread = 360f,
            Drag = 1.5f,
            StartSize = 0.2f,
            EndSize = 0.03f,
            StartColor = Palette.Gold,
            EndColor = Palette.GoldLight.WithAlpha(0f),
            PlayOnStart = false,
            SortingOrder = DrawOrder.Effect,
        });
    }

    private static GameObject Emitter(GameObject parent, string name, Vector2 at)
    {
        var emitter = new GameObject(name) { LocalPosition = new Vector3(at, 0f) };
        emitter.SetParent(parent);
        return emitter;
    }

    /// <summary>The daily gift's burst: shells and golden sparks thrown out of the gift box, falling as they fade. It
    /// plays once where it is copied and then removes itself. <paramref name="viewOffset"/> is the box's place, in view
    /// pixels from the middle of the view (y down).</summary>
    public static GameObject GiftBurst(GameArt art, Vector2 viewOffset)
    {
        var burst = new GameObject("Gift Burst")
        {
            LocalPosition = new Vector3(viewOffset.X, -viewOffset.Y, 0f) / ArtDensity.ViewPixelsPerUnit,
        };
        burst.AddComponent(new ParticleEffect
        {
            Picture = art.Shell,
            BurstCount = 18,
            Lifetime = new ParticleRange(1.1f, 1.6f),
            Speed = new ParticleRange(3f, 7f),
            Angle = 90f,
            Spread = 300f,
            Gravity = new Vector2(0f, -9f),
            Drag = 0.6f,
            StartSize = 0.5f,
            EndSize = 0.32f,
            StartRotation = new ParticleRange(-30f, 30f),
            Spin = new ParticleRange(-240f, 240f),
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
            DestroyWhenDone = true,
        });
        var sparks = Emitter(burst, "Gift Sparks", Vector2.Zero);
        sparks.AddComponent(new ParticleEffect
        {
            Picture = art.SparkleDot,
            BurstCount = 30,
            Lifetime = new ParticleRange(0.5f, 1.1f),
            Speed = new ParticleRange(2f, 8f),
            Spread = 360f,
            Gravity = new Vector2(0f, -4f),
            Drag = 1.5f,
            StartSize = 0.28f,
            EndSize = 0.04f,
            StartColor = SparkGold,
            EndColor = Palette.GoldDeep.WithAlpha(0f),
        });
        return burst;
    }
}
