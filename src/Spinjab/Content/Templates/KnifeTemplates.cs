using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;

namespace Spinjab.Content.Templates;

/// <summary>
/// The catalogue's knife templates. A knife is one world unit tall at scale 1 (the play scene feeds it at 0.9). Its box
/// covers the guard's width and the whole length but the tip, which therefore sinks into the wood when the box meets the
/// target. Thrown, it leaves at <see cref="ThrowSpeed"/> world units a second: from the throw point it meets the target
/// in well under a tenth of a second, and the physics' continuous collision stops it on anything in its way.
/// </summary>
internal static class KnifeTemplates
{
    public const float ThrowSpeed = 55f;
    public static readonly Vector2 BoxSize = new(0.2f, 0.85f);
    public static readonly Vector2 BoxOffset = new(0f, -0.075f);

    public static List<Knife_scrpt> Catalogue(GameArt art, SoundBank sounds)
    {
        var knives = new List<Knife_scrpt>(art.Knives.Length);
        foreach (var picture in art.Knives)
            knives.Add(Knife(picture, sounds));
        return knives;
    }

    private static Knife_scrpt Knife(Picture picture, SoundBank sounds)
    {
        var knife = new GameObject("Knife") { Tag = Knife_scrpt.KnifeTag };
        knife.AddComponent(new SpriteRenderer { Picture = picture, SortingOrder = DrawOrder.Knife });
        knife.AddComponent(new Rigidbody { IsKinematic = true, FreezeRotation = true, Mass = 1f });
        knife.AddComponent(new BoxCollider { Size = BoxSize, Offset = BoxOffset });
        return knife.AddComponent(new Knife_scrpt { _speed = ThrowSpeed, Knife_hit_clip = sounds.Clang });
    }
}
