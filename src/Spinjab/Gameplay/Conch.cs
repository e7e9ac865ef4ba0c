using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>A shell placed on a target. A knife passing through it collects it for one shell of currency; the shell
/// then bursts, leaves the target and is gone 3 s later.</summary>
public sealed class Conch : Component, IReusable
{
    public const string ShellTag = "Conch";

    private const float RemoveAfterSeconds = 3f;

    /// <summary>Burst played when the shell is collected.</summary>
    public ParticleEffect? Split_conch;

    public SpriteRenderer? _sprite;

    public SoundClip? conch_hit_sound;

    /// <summary>Holds the shell in place on the target until the break-apart makes it fall.</summary>
    public Rigidbody? _rigid_body;

    /// <summary>The shell's trigger area.</summary>
    public CircleCollider? _circle_collider;

    [NotCopied] private bool _is_hit;

    // Counted down by the shell itself rather than by a timed call, which would be a new object for every shell collected.
    [NotCopied] private float removeIn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Knife_scrpt.KnifeTag || _is_hit)
            return;
        _is_hit = true;
        _rigid_body!.Enabled = false;
        _circle_collider!.Enabled = false;
        Sound_Manager_st.Instance!.Play_singel(conch_hit_sound, 1f);
        GameManager.Apple = Counts.Add(GameManager.Apple, 1);
        PlayTally.Of(World).ShellsCollected++;
        GameObject.SetParent(null);
        _sprite!.Enabled = false;
        Split_conch!.Play();
        removeIn = RemoveAfterSeconds;
    }

    protected override void OnUpdate()
    {
        if (!_is_hit || removeIn <= 0f)
            return;
        removeIn -= World.Clock.DeltaTime;
        if (removeIn <= 0f)
            CopyPool.PutAway(GameObject);
    }

    void IReusable.Reuse(GameObject template)
    {
        var model = template.GetComponent<Conch>()!;
        _is_hit = false;
        removeIn = 0f;
        Split_conch!.Stop();
        var body = _rigid_body!;
        body.Enabled = true;
        body.IsKinematic = model._rigid_body!.IsKinematic;
        body.StopAs(model._rigid_body);
        _circle_collider!.Enabled = model._circle_collider!.Enabled;
        _sprite!.Enabled = model._sprite!.Enabled;
        _sprite.SortingOrder = model._sprite.SortingOrder;
    }
}
