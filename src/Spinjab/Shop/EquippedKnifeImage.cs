using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>Keeps an image showing the equipped knife, whichever way it was equipped: the shop's buttons, the random
/// unlock, or a boss or challenge won in play.</summary>
public sealed class EquippedKnifeImage : Component
{
    [NotCopied] private Knife_scrpt? shown;

    protected override void OnUpdate()
    {
        var equipped = GameManager.Selected_Knife_Prefab;
        if (equipped == shown || equipped is null)
            return;
        shown = equipped;
        GetComponent<Image>()!.Picture = equipped.GameObject.GetComponent<SpriteRenderer>()?.Picture;
    }
}
