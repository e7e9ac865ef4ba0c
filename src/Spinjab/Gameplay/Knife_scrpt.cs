using System.Numerics;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// A throwable knife: the one the player throws, the knives a target's layout places, and the shop's catalogue templates
/// are all copies of knife templates carrying this component. A thrown knife flies straight up; touching the target it
/// lands; touching a knife that counts as thrown (landed or placed) it fails the run.
/// </summary>
public sealed class Knife_scrpt : Component, IReusable
{
    public const string KnifeTag = "Knife";
    public const string TargetTag = "plate";

    /// <summary>The play pool's stock of every knife: the catalogue's knives are one knife but for their pictures, so a
    /// copy of one serves for any other, taking on its picture (see <see cref="CopyPool"/>).</summary>
    public static readonly object Stock = new();

    private const float FadeSeconds = 2f;
    private const float FailedFallImpulse = -30f;

    /// <summary>Strength of the upward throw impulse.</summary>
    public float _speed = 1f;

    /// <summary>The knife counts as thrown: a thrown knife, or a placed one.</summary>
    public bool is_Fire;

    /// <summary>The knife has landed or has failed; its own contacts no longer count.</summary>
    public bool is_Hitte;

    public Rigidbody? _rigidbody;

    /// <summary>Sound of a failed throw.</summary>
    public SoundClip? Knife_hit_clip;

    [NotCopied] private List<BoxCollider>? boxes;
    [NotCopied] private TweenHandle fade;
    [NotCopied] private Action? removeSelf;

    /// <summary>The knife's rigid body, found at its start hook, or at once when asked earlier (a knife thrown in the very
    /// frame after it was fed).</summary>
    public Rigidbody Body => _rigidbody ??= GameObject.GetComponentInChildren<Rigidbody>(includeInactive: true)!;

    public SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;

    protected override void OnCreate()
    {
        boxes = [];
        removeSelf = Remove;
    }

    protected override void OnStart()
    {
        _rigidbody = GameObject.GetComponentInChildren<Rigidbody>(includeInactive: true);
        // A knife already thrown before its first frame keeps flying.
        if (_rigidbody is not null && !(is_Fire && !is_Hitte))
            _rigidbody.IsKinematic = true;
    }

    // A knife taken away mid-fade (by the stage change, or back into the pool) must not go on fading whatever shows its
    // sprite next.
    protected override void OnDisable() => fade.Stop();

    public void Throw_Knife()
    {
        if (is_Fire || GameManager.isgame_Over)
            return;
        is_Fire = true;
        SetBoxes(true);
        var body = Body;
        body.IsKinematic = false;
        // A waiting knife's body moves with its object (the slide into the throw point); the throw alone sets its speed.
        body.Velocity = Vector2.Zero;
        body.AddImpulse(new Vector2(0f, _speed));
        PlayTally.Of(World).KnivesThrown++;
    }

    /// <summary>Sets both states to <paramref name="isActive"/> and switches every box collider of the knife with them.</summary>
    public void ActivateKnife(bool isActive)
    {
        is_Fire = isActive;
        is_Hitte = isActive;
        SetBoxes(isActive);
    }

    protected override void OnCollision(Collision collision)
    {
        if (GameManager.isgame_Over)
            return;
        var other = collision.OtherObject;
        if (other.Tag == KnifeTag && !is_Hitte && is_Fire && other.GetComponent<Knife_scrpt>() is { is_Fire: true })
        {
            Fail();
            return;
        }
        if (other.Tag == TargetTag && !is_Hitte && other.GetComponent<Circle_Round_Script>() is { } target)
            target.OnKnifeHiit(this);
    }

    /// <summary>Waits half a second after a failed throw, then hands it to the play scene's controller.</summary>
    public IEnumerator<Wait> Game_Over()
    {
        yield return Wait.Seconds(0.5f);
        Game_Play_Manager.Instance!.Game_Play_Over_My();
    }

    /// <summary>Fades the sprite to transparent white over 2 s, then calls <paramref name="faded"/>.</summary>
    internal void FadeOut(Action faded) => fade = Sprite.TweenColor(Color.White.WithAlpha(0f), FadeSeconds).OnComplete(faded);

    /// <summary>Takes the knife out of the scene: back to the pool it came from, or destroyed.</summary>
    internal void Remove() => CopyPool.PutAway(GameObject);

    void IReusable.Reuse(GameObject template)
    {
        fade.Stop();
        ActivateKnife(false);
        TakeBoxStatesOf(template);
        var body = Body;
        var model = template.GetComponentInChildren<Rigidbody>(includeInactive: true)!;
        body.IsKinematic = true;
        body.StopAs(model);
        var sprite = Sprite;
        var modelSprite = template.GetComponent<SpriteRenderer>()!;
        sprite.Picture = modelSprite.Picture;
        sprite.Color = modelSprite.Color;
        sprite.SortingOrder = modelSprite.SortingOrder;
    }

    private void Fail()
    {
        is_Hitte = true;
        GameManager.isgame_Over = true;
        PlayTally.Of(World).Failures++;
        SetBoxes(false);
        Sound_Manager_st.Instance!.Play_singel(Knife_hit_clip, 1f);
        Game_Play_Manager.Instance?.FeelFailure();
        var random = World.Random;
        var body = Body;
        body.FreezeRotation = false;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = random.Range(20f, 50f) * 25f;
        body.AddImpulse(new Vector2(random.Range(-5f, 5f), FailedFallImpulse));
        FadeOut(removeSelf!);
        StartRoutine(Game_Over());
    }

    private void SetBoxes(bool on)
    {
        GameObject.GetComponents(boxes ??= []);
        for (var i = 0; i < boxes.Count; i++)
            boxes[i].Enabled = on;
    }

    /// <summary>Switches each box on or off as the same box of the template is.</summary>
    private void TakeBoxStatesOf(GameObject template)
    {
        GameObject.GetComponents(boxes ??= []);
        var components = template.Components;
        var index = 0;
        for (var i = 0; i < components.Count && index < boxes.Count; i++)
        {
            if (components[i] is BoxCollider box)
                boxes[index++].Enabled = box.Enabled;
        }
    }
}
