using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.State;

namespace Spinjab.Gameplay.Players;

/// <summary>
/// What a person at the screen sees of a stage, and no more: whether a knife waits to be thrown, how the target stands
/// now, where the knives in it are, and how long a knife takes to reach it. It holds no rotation segments, so a player
/// that only has this view cannot know how the target will turn next.
/// </summary>
public sealed class PlayerView
{
    /// <summary>How far out from the target's rim the handles of landed knives reach, in the target's units.</summary>
    private const float HandleDepth = 0.8f;

    private readonly World world;
    // Pooled knives come back as the same objects, so a fed knife is known by its target and its number in the stage.
    private Circle_Round_Script? targetSeen;
    private int knifeNumberSeen;

    public PlayerView(World world) => this.world = world;

    /// <summary>A target stands in the play scene (it may not be ready for a knife yet).</summary>
    public bool TargetInView { get; private set; }

    /// <summary>Counts the targets seen so far; it changes when a new stage's target appears.</summary>
    public int TargetsSeen { get; private set; }

    /// <summary>The target's rotation on the screen, in degrees counter-clockwise.</summary>
    public float TargetRotation { get; private set; }

    /// <summary>A knife waits at the throw point, settled, before a target grown to its size.</summary>
    public bool KnifeWaiting { get; private set; }

    /// <summary>When the waiting knife was first seen; it changes with each knife.</summary>
    public double KnifeSince { get; private set; }

    /// <summary>The knives in the target, each as its angle in degrees round the target's own frame (counter-clockwise
    /// from its right side), in no particular order.</summary>
    public List<float> KnifeAngles { get; } = new(32);

    /// <summary>Seconds from a tap made now until the knife's tip reaches the handles sticking out of the target, and
    /// until it strikes the rim: while it passes between the two, a knife in the target can touch it.</summary>
    public (double Handles, double Rim) Passage { get; private set; }

    /// <summary>Looks at the screen for this frame; false when no play scene is shown.</summary>
    public bool Look(double now)
    {
        TargetInView = KnifeWaiting = false;
        var manager = Game_Play_Manager.Instance;
        if (!manager.Exists() || manager.World != world)
            return false;
        var target = manager.current_Round_Circle;
        if (!target.Exists() || target.GetComponent<SpriteRenderer>() is not { Enabled: true })
            return true;
        TargetInView = true;
        if (targetSeen != target)
        {
            targetSeen = target;
            knifeNumberSeen = -1;
            TargetsSeen++;
        }
        TargetRotation = target.GameObject.Rotation;
        var knife = manager.curent__Knife_Selected;
        if (GameManager.isgame_Over || !knife.Exists() || knife.is_Fire || knife.GameObject.Parent != manager.Knife_ganerate_Point)
            return true;
        if (knifeNumberSeen != manager.total_Ganerate_Knife)
        {
            knifeNumberSeen = manager.total_Ganerate_Knife;
            KnifeSince = now;
        }
        // The knife slides into the throw point and the target grows to its size before either is worth aiming.
        if (knife.GameObject.LocalPosition.Y < -1e-3f || !HasGrown(manager, target))
            return true;
        KnifeWaiting = true;
        ReadKnives(target);
        Passage = PassageOf(knife, target);
        return true;
    }

    /// <summary>The target has grown from its small start to its full width (the bouncing growth ends exactly there).</summary>
    private static bool HasGrown(Game_Play_Manager manager, Circle_Round_Script target)
    {
        var picture = target.GetComponent<SpriteRenderer>()!.Picture;
        if (picture is null)
            return true;
        var width = target.GameObject.LocalScale.X * picture.WorldSize.X;
        return MathF.Abs(width - GameManager.Screen_width_gm * manager.Round_WidthBy_Screen) < 1e-3f;
    }

    private void ReadKnives(Circle_Round_Script target)
    {
        KnifeAngles.Clear();
        var children = target.GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Tag != Knife_scrpt.KnifeTag || child.GetComponent<Knife_scrpt>() is not { is_Fire: true })
                continue;
            var at = child.LocalPosition;
            KnifeAngles.Add(MathF.Atan2(at.Y, at.X) * (180f / MathF.PI));
        }
    }

    private (double Handles, double Rim) PassageOf(Knife_scrpt knife, Circle_Round_Script target)
    {
        var targetObject = target.GameObject;
        var knifeObject = knife.GameObject;
        var box = knifeObject.GetComponent<BoxCollider>()!;
        var knifeTop = knifeObject.Position.Y + (box.Offset.Y + box.Size.Y * 0.5f) * knifeObject.LossyScale.Y;
        var scale = targetObject.LossyScale.Y;
        var rim = targetObject.Position.Y - targetObject.GetComponent<CircleCollider>()!.Radius * scale;
        var speed = knife._speed / knife.Body.Mass;
        // The throw's first physics step moves the knife while the target turns from where it stood a frame ago to
        // where it stands now, so the flight is counted from the frame before the tap.
        var lead = -world.Clock.DeltaTime;
        return (lead + Math.Max(0f, rim - HandleDepth * scale - knifeTop) / speed, lead + Math.Max(0f, rim - knifeTop) / speed);
    }
}
