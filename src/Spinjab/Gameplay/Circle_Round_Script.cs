using System.Numerics;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The target of one stage: a disc that keeps turning through its rotation segments, carries the knives and shells of
/// one of its layouts, takes in every thrown knife that lands on it and, once the stage's last knife is in, breaks apart
/// and hands over to the stage change.
/// </summary>
public sealed class Circle_Round_Script : Component
{
    private const float ShellGap = 0.28f;
    private const float ShellOffset = -90f;
    private const float PlacedKnifeGap = 0.12f;
    private const float PlacedKnifeOffset = 90f;
    private const float PlacedKnifeScale = 0.7f;
    private const float JoltHeight = 0.1f;
    private const float JoltSeconds = 0.05f;
    private const float LooseGravityScale = 2.5f;
    private const float SpinPerUnit = 35f;

    /// <summary>Knives the player throws in this stage.</summary>
    public int Knife_Counter = 5;

    /// <summary>Rotation segments, played in cyclic order from index 1.</summary>
    public List<Rotation_Varaition_my> Random_Rotation = [];

    /// <summary>Layout variants; one is drawn per stage.</summary>
    public List<Level_Varaition_my> Random_Levels = [];

    /// <summary>Effect template of a landing that is not the last.</summary>
    public GameObject? Sparkle_Particle;

    public bool is_Boss_round;

    /// <summary>Look of an ordinary target while the stage number mod 10 is below 5.</summary>
    public Picture? Pillow_Sprite;

    /// <summary>Look of an ordinary target while the stage number mod 10 is 5 or more.</summary>
    public Picture? blue_WoodSprite;

    public GameObject? Wood_SplatParticle;

    public GameObject? BlueWood_SplatParticle;

    /// <summary>Thrown knives that have landed, in landing order.</summary>
    public List<Knife_scrpt> hited_Knifelist = [];

    public SoundClip? woodHitSfx;

    public SoundClip? LasthitSfx;

    /// <summary>The template of the pieces the target's own picture breaks into.</summary>
    public GameObject? pieceTemplate;

    private int currentRoationIndex;

    private int currentLevelndex;

    [NotCopied] private Action? segmentDone;
    [NotCopied] private Action? destroySelf;

    // The segment being played, as the tween plays it, so the strike point of a knife can be foreseen.
    [NotCopied] private double segmentStart;
    [NotCopied] private float segmentFrom;
    [NotCopied] private float segmentTurn;
    [NotCopied] private bool turning;

    private SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;

    private CircleCollider Collider => GetComponent<CircleCollider>()!;

    protected override void OnCreate()
    {
        segmentDone = OnSegmentDone;
        destroySelf = destroyMeAndAllKnives;
        // Landings must not grow the list: it is made big enough for the stage here, while the stage is set up.
        hited_Knifelist.Capacity = Math.Max(hited_Knifelist.Capacity, Knife_Counter + 1);
    }

    /// <summary>The look an ordinary target has on <paramref name="stage"/>: five stages of one, then five of the other.</summary>
    public Picture? LookFor(int stage) => stage % 10 < 5 ? Pillow_Sprite : blue_WoodSprite;

    /// <summary>Prepares the target for its stage: its look, its turning, its shells and its placed knives.</summary>
    public void StartGame()
    {
        if (!is_Boss_round)
            Sprite.Picture = LookFor(GameManager.stage);
        if (Random_Rotation.Count > 0)
            Apply_rotate(startedBySegmentEnd: false);
        if (Random_Levels.Count == 0)
            return;
        var random = World.Random;
        currentLevelndex = random.Range(0, Random_Levels.Count);
        if (Random_Levels[currentLevelndex].fruitPosibility > random.Value)
            GanerateFruit();
        SpawnKnife();
    }

    /// <summary>A thrown knife has touched the target: it lands, the target jolts, and the last knife breaks it apart.</summary>
    public void OnKnifeHiit(Knife_scrpt k)
    {
        var body = k.Body;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        k.GameObject.SetParent(GameObject);
        k.is_Hitte = true;
        hited_Knifelist.Add(k);
        GameObject.TweenLocalY(JoltHeight, JoltSeconds).Then(GameObject.TweenLocalY(0f, JoltSeconds));
        var sound = Sound_Manager_st.Instance!;
        if (hited_Knifelist.Count < Knife_Counter || GameManager.isgame_Over)
        {
            play_Parti(Game_Play_Manager.Instance!.circle_ganerate_Point!.Position, Sparkle_Particle!);
            sound.Play_singel(woodHitSfx, 1f);
        }
        else
        {
            StartRoutine(Relse_All_Knife());
            sound.Play_singel(LasthitSfx, 1f);
        }
        GameManager.Score_gm = Counts.Add(GameManager.Score_gm, 1);
        GameManager.Lastlvl_Score = Counts.Add(GameManager.Lastlvl_Score, 1);
        PlayTally.Of(World).Landings++;
    }

    /// <summary>Hands the knives and shells still on the target back to the pool they came from, then removes the
    /// target: every stage sets up a new lot of them, and making each anew would make garbage of every stage.</summary>
    public void destroyMeAndAllKnives()
    {
        var children = GameObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.GetComponent<Knife_scrpt>() is not null || child.GetComponent<Conch>() is not null)
                CopyPool.PutAway(child);
        }
        World.Destroy(GameObject);
    }

    /// <summary>Plays a copy of an effect template, with no parent, at a world position.</summary>
    public void play_Parti(Vector3 pos, GameObject effect) => CopyPool.Instance!.PlayEffect(effect, pos);

    /// <summary>The break-apart: the turning stops, the target bursts, and its knives and shells fly off.</summary>
    public IEnumerator<Wait> Relse_All_Knife()
    {
        World.Tweens.StopAll();
        turning = false;
        var splat = is_Boss_round || GameManager.stage % 10 < 5 ? Wood_SplatParticle : BlueWood_SplatParticle;
        play_Parti(GameObject.Position, splat!);
        var sprite = Sprite;
        sprite.Enabled = false;
        var random = World.Random;
        BreakIntoPieces(sprite, random);
        yield return Wait.Seconds(0.02f);

        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Tag == Knife_scrpt.KnifeTag && child.GetComponent<Knife_scrpt>() is { } knife)
            {
                knife.ActivateKnife(false);
                ThrowOff(knife.Body, random, 10f);
                knife.Sprite.SortingOrder = sprite.SortingOrder + 1;
                knife.FadeOut(destroySelf!);
            }
            else if (child.Tag == Conch.ShellTag && child.GetComponent<Conch>() is { } shell)
            {
                if (shell._rigid_body.Exists())
                    ThrowOff(shell._rigid_body, random, 6f);
                shell._circle_collider!.Enabled = false;
                shell._sprite!.SortingOrder = sprite.SortingOrder + 1;
            }
        }
        Collider.Enabled = false;
        yield return Wait.Seconds(1.5f);
        var manager = Game_Play_Manager.Instance!;
        manager.StartRoutine(manager.Next_Levl());
    }

    /// <summary>
    /// The target's rotation about the view axis at a coming moment of game time, as its rotation segments will have it,
    /// in its parent's frame; the stage's own rotation while it does not turn.
    /// </summary>
    internal float RotationAt(double time)
    {
        if (!turning)
            return GameObject.LocalRotation;
        var index = currentRoationIndex;
        var start = segmentStart;
        var from = segmentFrom;
        var turn = segmentTurn;
        // A look-ahead rarely spans more than one segment; the bound only guards against segments of no length.
        for (var guard = 0; guard < Random_Rotation.Count + 1; guard++)
        {
            var segment = Random_Rotation[index];
            if (time < start + segment._time)
            {
                var t = (float)((time - start) / segment._time);
                var progress = Math.Clamp(segment.curve.Evaluate(Math.Max(0f, t) * segment.curve.LastKeyTime), 0f, 1f);
                return from + turn * progress;
            }
            start += segment._time;
            from += turn;
            index = (index + 1) % Random_Rotation.Count;
            turn = Angles.ShorterArc(Random_Rotation[index].z);
        }
        return from;
    }

    protected override void OnUpdate()
    {
        if (!Game_Play_Manager.Instance.Exists())
            return;
        var scale = Game_Play_Manager.Instance.Start_Knife_Scalevector;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name.Contains(Knife_scrpt.KnifeTag, StringComparison.Ordinal))
                children[i].LocalScale = scale;
        }
    }

    private void OnSegmentDone() => Apply_rotate(startedBySegmentEnd: true);

    private void Apply_rotate(bool startedBySegmentEnd)
    {
        currentRoationIndex = (currentRoationIndex + 1) % Random_Rotation.Count;
        var segment = Random_Rotation[currentRoationIndex];
        var from = GameObject.LocalRotation;
        var a = from % 360f;
        if (a < 0f)
            a += 360f;
        var goal = a + segment.z;
        GameObject.TweenRotation(goal, segment._time).SetCurve(segment.curve).OnComplete(segmentDone!);
        // A tween started outside the tweens' own pass moves in this frame already; one started by a tween's end
        // moves first in the next frame.
        var clock = World.Clock;
        segmentStart = startedBySegmentEnd ? clock.Time : clock.Time - clock.DeltaTime;
        segmentFrom = from;
        // Worked out as the tween works it out, so that a turn of half a circle goes the way the tween takes it.
        segmentTurn = Angles.ShorterArc(goal - from);
        turning = true;
    }

    private void GanerateFruit()
    {
        var template = Game_Play_Manager.Instance!.Toy_Prefab!;
        var pool = CopyPool.Instance!;
        var angles = Random_Levels[currentLevelndex].Tedyngles;
        for (var i = 0; i < angles.Count; i++)
        {
            var shell = pool.Take(template, GameObject.Position, GameObject);
            setPosInRound(this, shell, angles[i], ShellGap, ShellOffset);
            shell.LocalScale = Vector3.One;
        }
    }

    private void SpawnKnife()
    {
        var template = GetBossKnife();
        if (template is null)
            return;
        var pool = CopyPool.Instance!;
        var angles = Random_Levels[currentLevelndex].KnifeAngles;
        for (var i = 0; i < angles.Count; i++)
        {
            var knife = pool.Take(template.GameObject, GameObject.Position, GameObject, Knife_scrpt.Stock);
            knife.Name = "Knief_softq";
            knife.GetComponent<Knife_scrpt>()!.ActivateKnife(true);
            knife.LocalScale = new Vector3(PlacedKnifeScale);
            setPosInRound(this, knife, angles[i], PlacedKnifeGap, PlacedKnifeOffset);
        }
    }

    /// <summary>A boss shows the first boss-reward knife still locked, and notes it as the knife it rewards; any other
    /// target shows the knife in use.</summary>
    private Knife_scrpt? GetBossKnife()
    {
        if (is_Boss_round && Knife_Shope_Home.instance is { } shop)
        {
            var rewards = shop.BossesDefted_UnlockKnife;
            for (var i = 0; i < rewards.Count; i++)
            {
                if (rewards[i].Knife_Unlock != 0)
                    continue;
                Game_Play_Manager.Instance!.current_Boss_knife = rewards[i].I_ndex;
                return shop.shop_KnifeLst[rewards[i].I_ndex];
            }
        }
        return GameManager.Selected_Knife_Prefab;
    }

    /// <summary>Puts <paramref name="obj"/> on the ring around <paramref name="circle"/> at a layout angle (clockwise from its
    /// right side), <paramref name="spaceBetweenCircleAndObject"/> outside its collider, turned by (offset − angle).</summary>
    private static void setPosInRound(Circle_Round_Script circle, GameObject obj, float angle, float spaceBetweenCircleAndObject, float objAngelOffset)
    {
        var ring = circle.Collider.Radius + spaceBetweenCircleAndObject;
        var radians = angle * (MathF.PI / 180f);
        var centre = circle.GameObject.LocalPosition;
        obj.LocalPosition = new Vector3(centre.X + ring * MathF.Cos(radians), centre.Y - ring * MathF.Sin(radians), 0f);
        obj.LocalRotation = objAngelOffset - angle;
    }

    private static void ThrowOff(Rigidbody body, Engine.Runtime.GameRandom random, float sideways)
    {
        body.IsKinematic = false;
        body.GravityScale = LooseGravityScale;
        body.FreezeRotation = false;
        body.AngularVelocity = random.Range(-20f, 20f) * SpinPerUnit;
        body.AddImpulse(new Vector2(random.Range(-sideways, sideways), random.Range(3f, 10f)));
    }

    /// <summary>The target's picture bursts into its four quarters, each flung out the way it lay and spinning.</summary>
    private void BreakIntoPieces(SpriteRenderer sprite, Engine.Runtime.GameRandom random)
    {
        if (pieceTemplate is null || sprite.Picture is not { } picture)
            return;
        var pool = CopyPool.Instance!;
        var centre = GameObject.Position;
        var rotation = GameObject.Rotation;
        var scale = GameObject.LocalScale;
        var turn = Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
        var quarter = picture.WorldSize * 0.25f * new Vector2(scale.X, scale.Y);
        foreach (var (region, direction) in TargetPiece.Quarters)
        {
            var outward = Vector2.Transform(direction, turn);
            var at = new Vector2(centre.X, centre.Y) + outward * quarter;
            var piece = pool.Take(pieceTemplate, new Vector3(at, 0f), null);
            piece.Rotation = rotation;
            piece.LocalScale = scale;
            var velocity = Vector2.Normalize(outward) * random.Range(2.5f, 5f) + new Vector2(0f, random.Range(2.5f, 6f));
            var spin = random.Range(180f, 540f) * (random.Value < 0.5f ? -1f : 1f);
            piece.GetComponent<TargetPiece>()!.Fly(picture, region, sprite.SortingOrder, velocity, spin);
        }
    }
}
