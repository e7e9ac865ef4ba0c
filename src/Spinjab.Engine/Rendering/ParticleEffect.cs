using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Rendering;

/// <summary>
/// A burst and/or a stream of particles from its object's position: each particle flies off at an angle and speed drawn
/// from the settings, falls with gravity, slows with drag, turns, and changes size and colour over its life. Every draw
/// comes from the world's random source, so a seeded run repeats exactly. The particle store is allocated when the
/// component joins a live object (and again if <see cref="MaxParticles"/> changes), so playing and simulating allocate
/// nothing; particles beyond the store's size are not emitted. Particles draw as the <see cref="Picture"/>, tinted, or
/// without one as rounded squares (dots at full <see cref="Roundness"/>).
/// </summary>
public sealed class ParticleEffect : Component, IWorldDrawable
{
    private const float StreamSlack = 1e-4f;

    private int maxParticles = 64;

    [NotCopied]
    private Particle[]? particles;

    [NotCopied]
    private int count;

    [NotCopied]
    private bool emitting;

    [NotCopied]
    private float emitTime;

    [NotCopied]
    private int streamed;

    /// <summary>Particles emitted at once when the effect plays.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second emitted while the effect plays, over <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds over which <see cref="Rate"/> emits; the effect ends when this has passed and its last particle has died.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange Lifetime { get; set; } = new(0.5f, 1f);

    /// <summary>Starting speed in world units per second.</summary>
    public ParticleRange Speed { get; set; } = new(1f, 3f);

    /// <summary>Direction of emission in degrees, counter-clockwise from the object's right; it turns with the object.</summary>
    public float Angle { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone around <see cref="Angle"/> that particles fly into; 360 sprays every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Acceleration in world units per second squared (local units in local space).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The fraction of its speed a particle loses per second, as a rate: speed falls by e^(−drag × t).</summary>
    public float Drag { get; set; }

    /// <summary>Particle size in world units (the height, for a picture) at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Starting rotation in degrees, counter-clockwise.</summary>
    public ParticleRange StartRotation { get; set; }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    public ParticleRange Spin { get; set; }

    public Picture? Picture { get; set; }

    /// <summary>Corner rounding of pictureless particles, from 0 (square) to 1 (a dot).</summary>
    public float Roundness { get; set; } = 1f;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Destroys the effect's object once a play has ended, so copies of effect templates clean up after themselves.</summary>
    public bool DestroyWhenDone { get; set; }

    public int SortingOrder { get; set; }

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            maxParticles = value;
            if (particles is not null && particles.Length != value)
            {
                particles = new Particle[value];
                count = 0;
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until emission has finished and every particle has died.</summary>
    public bool IsPlaying => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Starts a play: emits the burst at once and the stream over <see cref="Duration"/>. Does nothing while playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        var world = World;
        particles ??= new Particle[maxParticles];
        emitting = true;
        emitTime = 0f;
        streamed = 0;
        for (var i = 0; i < BurstCount; i++)
            Emit(world);
    }

    /// <summary>Ends the play at once: emission stops and every particle goes.</summary>
    public void Stop()
    {
        emitting = false;
        count = 0;
    }

    protected override void OnCreate() => particles ??= new Particle[maxParticles];

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Simulate(World.Clock.DeltaTime);
        if (!IsPlaying && DestroyWhenDone)
            World.Destroy(GameObject);
    }

    internal void Simulate(float deltaTime)
    {
        var store = particles!;
        var gravityStep = Gravity * deltaTime;
        var keep = Drag > 0f ? MathF.Exp(-Drag * deltaTime) : 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref store[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for particles of one effect, so the last one fills the gap.
                store[i--] = store[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravityStep) * keep;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.Spin * deltaTime;
        }
        if (!emitting)
            return;
        var world = World;
        emitTime += deltaTime;
        // Counting from the start of the play, rather than summing per frame, keeps float error from losing the last particle.
        var due = (int)(Rate * Math.Min(emitTime, Duration) + StreamSlack);
        for (; streamed < due; streamed++)
            Emit(world);
        if (emitTime + StreamSlack >= Duration)
            emitting = false;
    }

    private void Emit(World world)
    {
        if (count == particles!.Length)
            return;
        var random = world.Random;
        var lifetime = Lifetime.Draw(random);
        var speed = Speed.Draw(random);
        var half = Spread * 0.5f;
        var degrees = Angle + random.Range(-half, half);
        var position = Vector2.Zero;
        if (Space == ParticleSpace.World)
        {
            var origin = GameObject.Position;
            position = new Vector2(origin.X, origin.Y);
            degrees += GameObject.Rotation;
        }
        var radians = degrees * (MathF.PI / 180f);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed,
            Lifetime = lifetime,
            Rotation = StartRotation.Draw(random),
            Spin = Spin.Draw(random),
        };
    }

    void IWorldDrawable.AddDrawCommands(DrawList list, Camera camera)
    {
        if (count == 0)
            return;
        var local = Space == ParticleSpace.Local;
        var toWorld = GameObject.LocalToWorld;
        var scale = local ? MathF.Abs(GameObject.LossyScale.X) : 1f;
        var turn = local ? GameObject.Rotation : 0f;
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var aspect = Picture is null ? 1f : Picture.Width / (float)Picture.Height;
        var command = new DrawCommand
        {
            Kind = Picture is null ? DrawKind.Rectangle : DrawKind.Picture,
            Picture = Picture,
            Pivot = new Vector2(0.5f, 0.5f),
        };
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles![i];
            var life = p.Age / p.Lifetime;
            var size = (StartSize + (EndSize - StartSize) * life) * scale * pixelsPerUnit;
            var world = local ? Vector2.Transform(p.Position, toWorld) : p.Position;
            command.Position = camera.WorldToScreen(world);
            command.Size = new Vector2(size * aspect, size);
            // Draw commands turn clockwise as seen on the screen; world rotations count counter-clockwise.
            command.Rotation = -(p.Rotation + turn);
            command.Color = Color.Lerp(StartColor, EndColor, life);
            command.CornerRadius = Picture is null ? Roundness * size * 0.5f : 0f;
            list.Add(in command);
        }
    }
}
