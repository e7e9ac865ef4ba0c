using Spinjab.Engine.Rendering;
using Spinjab.State;

namespace Spinjab.Tests.Gameplay;

public class PicturesAheadTests
{
    [Fact]
    public void Every_stage_names_the_pictures_of_the_one_after_it_before_it_comes()
    {
        using var play = PlayDriver.Start();
        var manager = play.Manager;
        var ahead = play.Game.World.PicturesAhead;
        Assert.Contains(manager.PillowPrefabs[1].LookFor(2), ahead.Wanted);

        // Stage 4 is a boss stage: no target is named, as its boss is drawn when the banner shows; the banner names the
        // panel the fight closes on.
        ahead.Clear();
        play.GoToStage(3);
        Assert.Empty(ahead.Wanted);
        play.FinishStage();
        play.Game.Until(() => manager.boss_FightStart_obj!.ActiveSelf, 3, "the boss banner");
        Assert.Contains(ahead.Wanted, picture => picture.Name == "reward-panel");

        // Stage 5 opens in blue wood, which the boss-defeated banner names while it shows.
        ahead.Clear();
        play.FinishStage();
        play.Game.Until(() => manager.boss_FightEnd_obj!.ActiveSelf, 3, "the boss-defeated banner");
        var fifth = manager.PillowPrefabs[4];
        Assert.Contains(fifth.blue_WoodSprite!, ahead.Wanted);
        play.Game.Until(() => GameManager.stage == 5 && !play.Target.is_Boss_round, 8, "stage 5");
        Assert.Same(fifth.blue_WoodSprite, play.Target.GetComponent<SpriteRenderer>()!.Picture);
    }
}
