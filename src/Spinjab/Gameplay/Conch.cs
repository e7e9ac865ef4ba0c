using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>A shell placed on a target. A knife passing through it collects it for one shell of currency; the shell
/// then bursts, leaves the target and is gone 3 s later.</summary>
public sealed class Conch : Component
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

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Knife_scrpt.KnifeTag || _is_hit)
            return;
        _is_hit = true;
        World.Destroy(_rigid_body);
        _circle_collider!.Enabled = false;
        Sound_Manager_st.Instance!.Play_singel(conch_hit_sound, 1f);
        GameManager.Apple = Counts.Add(GameManager.Apple, 1);
        PlayTally.Of(World).ShellsCollected++;
        GameObject.SetParent(null);
        _sprite!.Enabled = false;
        Split_conch!.Play();
        World.Destroy(GameObject, RemoveAfterSeconds);
    }
}
