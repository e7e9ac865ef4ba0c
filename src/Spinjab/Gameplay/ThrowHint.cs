using Spinjab.Engine.Objects;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>Tells a first-time player what to do: "TAP TO THROW" over the waiting knife, until the first throw. A player
/// who has ever landed a knife (a last or best score above 0) never sees it.</summary>
public sealed class ThrowHint : Component
{
    public Game_Play_Manager? Manager;

    // Read as the scene is built, before the run starts and sets the last score back to 0.
    protected override void OnCreate()
    {
        if (GameManager.High_score_gm > 0 || GameManager.Lastlvl_Score > 0)
            GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The first knife is in the air, or has landed and the next one is fed.
        if (Manager!.total_Ganerate_Knife > 1 || Manager.curent__Knife_Selected is { is_Fire: true })
            GameObject.SetActive(false);
    }
}
