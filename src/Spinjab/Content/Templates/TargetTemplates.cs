using Spinjab.Content.Tuning;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;

namespace Spinjab.Content.Templates;

/// <summary>
/// The targets of the play scene, from the tuning and the art. A target's picture is the disc, so at scale 1 it is
/// exactly half the view wide; its collider is the sawn face inside the bark, so a landing knife's tip sinks through the
/// bark into the wood. Shells and placed knives sit on rings just outside the collider.
/// </summary>
internal static class TargetTemplates
{
    public const float ColliderRadius = 1.23f;

    /// <summary>Everything a target's copy shares with the others: effects, the piece it breaks into, and sounds. A boss
    /// breaks with a burst of its own instead of wood chips.</summary>
    public sealed record Shared(GameObject Sparkle, GameObject WoodSplat, GameObject BlueWoodSplat, GameObject BossBurst, GameObject Piece, SoundBank Sounds);

    /// <summary>The template of a flying piece of a broken target; the target gives it its picture.</summary>
    public static GameObject Piece()
    {
        var piece = new GameObject("Target Piece");
        piece.AddComponent(new SpriteRenderer { SortingOrder = DrawOrder.Target });
        piece.AddComponent<TargetPiece>();
        return piece;
    }

    public static Circle_Round_Script[] Ordinary(GameTuning tuning, GameArt art, Shared shared)
    {
        var targets = new Circle_Round_Script[tuning.Targets.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            // There are fewer pictures than a long tuning file may have targets; the pictures then repeat.
            var variant = i % art.PillowTargets.Length;
            targets[i] = Build($"Target {i + 1}", tuning.Targets[i], art.PillowTargets[variant], art.BlueWoodTargets[variant], shared.WoodSplat, shared);
        }
        return targets;
    }

    public static Game_Play_Manager.Bosses[] Bosses(GameTuning tuning, GameArt art, Shared shared)
    {
        var bosses = new Game_Play_Manager.Bosses[tuning.Bosses.Count];
        for (var i = 0; i < bosses.Length; i++)
        {
            var boss = tuning.Bosses[i];
            var picture = art.Bosses[IndexOfBoss(boss.Name)];
            bosses[i] = new Game_Play_Manager.Bosses
            {
                Boss_name = boss.Name,
                boss_prefab = Build($"Boss {boss.Name}", boss.Target, picture, picture, shared.BossBurst, shared),
            };
        }
        return bosses;
    }

    private static Circle_Round_Script Build(string name, TargetTuning tuning, Picture look, Picture blueLook, GameObject splat, Shared shared)
    {
        var target = new GameObject(name) { Tag = Knife_scrpt.TargetTag };
        target.AddComponent(new SpriteRenderer { Picture = look, SortingOrder = DrawOrder.Target });
        target.AddComponent(new CircleCollider { Radius = ColliderRadius });
        return target.AddComponent(new Circle_Round_Script
        {
            Knife_Counter = tuning.Knives,
            Random_Rotation = [.. tuning.Rotation],
            Random_Levels = [.. tuning.Layouts],
            Sparkle_Particle = shared.Sparkle,
            Pillow_Sprite = look,
            blue_WoodSprite = blueLook,
            Wood_SplatParticle = splat,
            BlueWood_SplatParticle = shared.BlueWoodSplat,
            woodHitSfx = shared.Sounds.Thunk,
            LasthitSfx = shared.Sounds.Crack,
            pieceTemplate = shared.Piece,
        });
    }

    private static int IndexOfBoss(string name)
    {
        for (var i = 0; i < Art.BossArt.Names.Count; i++)
        {
            if (Art.BossArt.Names[i] == name)
                return i;
        }
        throw new ArgumentException($"There is no boss named '{name}'.", nameof(name));
    }
}
