namespace Spinjab.Gameplay;

/// <summary>
/// How the play scene asks for a rewarded advert under a reward action name. The advert service answers it once it is
/// part of the game; until then no advert is ever loaded, so asking shows nothing and grants nothing, which the continue
/// offer already handles (the offer stays up, and declining it leads to the game-over panel).
/// </summary>
public static class RewardedAds
{
    /// <summary>The advert service's show request; null while there is none.</summary>
    public static Action<string>? Service { get; set; }

    internal static void Show(string actionName) => Service?.Invoke(actionName);
}
