using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;

namespace Spinjab.Content.Templates;

/// <summary>The shell that sits on some targets: a golden scallop with a trigger a little smaller than its picture, so a
/// knife collects it when it passes through the shell itself, not its corners.</summary>
internal static class ShellTemplate
{
    public const float TriggerRadius = 0.26f;

    public static GameObject Build(GameArt art, SoundBank sounds)
    {
        var shell = new GameObject("Conch") { Tag = Conch.ShellTag };
        var sprite = shell.AddComponent(new SpriteRenderer { Picture = art.Shell, SortingOrder = DrawOrder.Shell });
        var body = shell.AddComponent(new Rigidbody { IsKinematic = true });
        var trigger = shell.AddComponent(new CircleCollider { Radius = TriggerRadius, IsTrigger = true });
        var burst = EffectTemplates.ShellBurst(art, shell);
        shell.AddComponent(new Conch
        {
            Split_conch = burst,
            _sprite = sprite,
            conch_hit_sound = sounds.Chime,
            _rigid_body = body,
            _circle_collider = trigger,
        });
        return shell;
    }
}
