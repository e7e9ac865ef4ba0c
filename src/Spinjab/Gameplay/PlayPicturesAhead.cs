using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>Names to the host the heavy pictures the play scene is about to show, so that they are ready before they
/// are needed.</summary>
internal sealed class PlayPicturesAhead(Game_Play_Manager play)
{
    /// <summary>The target that <paramref name="stage"/> will open on, in its look. A boss stage's boss, and targets past
    /// the ordered stages, are drawn at random only when their stage comes; the lighter pictures around a boss (its
    /// banner, its background) cost too little to name.</summary>
    public void NameStage(int stage)
    {
        if (!play.IsBossStage(stage) && stage <= StageFlow.OrderedStages && stage - 1 < play.PillowPrefabs.Length)
            play.World.PicturesAhead.Add(play.PillowPrefabs[stage - 1].LookFor(stage));
    }

    /// <summary>The panel a boss fight closes on (the knife reward, or a challenge's closing panel), the heaviest picture
    /// a fight shows, named while the fight is on.</summary>
    public void NameClosingPanel()
    {
        if ((play.PlayChallenge_Mode == PlayChallenge.None ? play.Unlock_Knife_Panel : play.boss_dareFightEnd_obj) is { } closing)
            play.World.PicturesAhead.AddShownBy(closing);
    }
}
