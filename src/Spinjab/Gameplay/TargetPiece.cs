using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Gameplay;

/// <summary>
/// One piece of a target that has broken apart: a quarter of the target's own picture, flung out from where it sat,
/// spinning and falling, fading at the end of its flight, then back to the pool. It moves itself rather than through
/// physics: nothing touches a piece, and a flight allocates nothing.
/// </summary>
public sealed class TargetPiece : Component, IReusable
{
    /// <summary>The quarters of a picture, as regions from its top-left corner, and the way each lies from the centre
    /// (x right, y up).</summary>
    public static readonly (Vector4 Region, Vector2 Direction)[] Quarters =
    [
        (new Vector4(0f, 0f, 0.5f, 0.5f), new Vector2(-1f, 1f)),
        (new Vector4(0.5f, 0f, 0.5f, 0.5f), new Vector2(1f, 1f)),
        (new Vector4(0f, 0.5f, 0.5f, 0.5f), new Vector2(-1f, -1f)),
        (new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Vector2(1f, -1f)),
    ];

    public float FlightSeconds = 1.5f;
    public float FadeSeconds = 0.5f;
    public float Gravity = 24f;

    [NotCopied] private Vector2 velocity;
    [NotCopied] private float spin;
    [NotCopied] private float age;
    [NotCopied] private bool flying;

    private SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;

    /// <summary>Sends the piece off showing <paramref name="region"/> of <paramref name="picture"/>, with a velocity in
    /// world units a second and a spin in degrees a second.</summary>
    public void Fly(Picture picture, Vector4 region, int sortingOrder, Vector2 startVelocity, float degreesPerSecond)
    {
        var sprite = Sprite;
        sprite.Picture = picture;
        sprite.Region = region;
        sprite.SortingOrder = sortingOrder;
        sprite.Color = Color.White;
        velocity = startVelocity;
        spin = degreesPerSecond;
        age = 0f;
        flying = true;
    }

    protected override void OnUpdate()
    {
        if (!flying)
            return;
        var dt = World.Clock.DeltaTime;
        age += dt;
        velocity.Y -= Gravity * dt;
        var at = GameObject.Position;
        GameObject.Position = new Vector3(at.X + velocity.X * dt, at.Y + velocity.Y * dt, at.Z);
        GameObject.Rotation += spin * dt;
        var left = FlightSeconds - age;
        if (left < FadeSeconds)
            Sprite.Color = Color.White.WithAlpha(MathF.Max(0f, left / FadeSeconds));
        if (left > 0f)
            return;
        flying = false;
        CopyPool.PutAway(GameObject);
    }

    void IReusable.Reuse(GameObject template) => flying = false;
}
