/*
 * Plays boss stages and checks what a win brings: the knife unlocked and put in use, the saved
 * counts, the banners and the end of a challenge. Tests prepare the store, jump with GoToStage,
 * win with FinishStage and then wait in game time for a panel. Boss knives have the indices 78 to
 * 95 and challenge knives 96 to 113, and a win gives the first one still locked. Results are read
 * from the store's Knife_Unlock keys and from GameManager's static state.
 */
using Spinjab.Content.Scenes;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Tests.Gameplay;

public class BossTests
{
    /// <summary>
    /// Copies of a knife share one Picture object, so the tests can compare by reference to tell
    /// which knife a copy shows.
    /// </summary>
    private static Picture PictureOf(Knife_scrpt knife) => knife.GameObject.GetComponent<SpriteRenderer>()!.Picture!;

    [Fact]
    public void The_first_boss_won_unlocks_its_knife_equips_it_and_stage_5_starts_6_s_after_the_banner()
    {
        using var play = PlayDriver.Start();
        play.GoToStage(4);
        var shop = Knife_Shope_Home.instance!;
        Assert.Equal(78, play.Manager.current_Boss_knife);
        // The knives already stuck in the boss show the prize, the knife that beating it will
        // unlock.
        Assert.All(play.KnivesInTarget(), k => Assert.Same(PictureOf(shop.shop_KnifeLst[78]), PictureOf(k)));

        var oldKnife = play.Knife;
        // Gathered before the stage is finished, while the knives can still be found in the
        // target; the set is looked up again once the new knife is ready.
        var copiesOfTheOldKnives = play.KnivesInTarget().Select(k => k.GameObject).Append(oldKnife.GameObject).ToHashSet();
        play.FinishStage();
        play.Game.Until(() => play.Manager.boss_FightEnd_obj!.ActiveSelf, 3, "the boss-defeated banner");
        var banner = play.Time;
        // The win is saved by the time the banner shows, before the knife panel opens.
        Assert.Equal(1, play.Game.Store.GetInt("Boss_Defeated_Cnt", 0));
        play.Game.Until(() => play.Manager.Unlock_Knife_Panel!.ActiveSelf, 4, "the knife panel");
        Assert.Equal(3.0, play.Time - banner, 1);
        Assert.Same(PictureOf(shop.shop_KnifeLst[78]), play.Manager.unlockedKnife_KnifePanel!.Picture);
        Assert.Equal(1, play.Game.Store.GetInt("Knife_Unlock78", 0));
        Assert.Equal(78, GameManager.Selected_knife_index_gm);
        Assert.Same(shop.shop_KnifeLst[78], GameManager.Selected_Knife_Prefab);
        Assert.False(shop.shop_Items_List[78].back_Image!.GameObject.ActiveSelf);
        Assert.Contains(play.Game.Audio.Played, p => p.Clip == Spinjab.Content.SoundBank.Shared.Unlock);

        play.WaitForKnife(8);
        // Precision 0 rounds to whole seconds, so this allows about half a second either way,
        // where the check of 3.0 above allows only about 0.05.
        Assert.Equal(6.0, play.Time - banner, 0);
        Assert.Equal(5, GameManager.stage);
        Assert.Same(PictureOf(shop.shop_KnifeLst[78]), PictureOf(play.Knife));
        // The new knife is one of the old game objects with another picture, not a newly made one.
        Assert.Contains(play.Knife.GameObject, copiesOfTheOldKnives);
        Assert.False(oldKnife.IsDestroyed, "a copy of the knife no longer in use serves for the new one");
    }

    [Theory]
    [InlineData(17, 95, 95)] // the eighteenth win, with 78 to 94 owned, wins the last boss knife
    [InlineData(17, 78, 78)] // seventeen challenges won first leave the endless game every boss knife to win
    public void A_boss_win_unlocks_the_first_boss_knife_not_owned_whatever_the_count_of_wins(int winsBefore, int firstLocked, int won)
    {
        using var play = PlayDriver.Start(prepare: store =>
        {
            store.SetInt("Boss_Defeated_Cnt", winsBefore);
            // For a firstLocked of 78 this runs no times, so 17 wins stand beside no owned knife.
            // Choosing by the count would give 78 + 17 = 95 and fail the second case.
            for (var i = 78; i < firstLocked; i++)
                store.SetInt($"Knife_Unlock{i}", 1);
        });
        play.GoToStage(4);
        play.FinishStage();
        play.Game.Until(() => play.Manager.Unlock_Knife_Panel!.ActiveSelf, 8, "the knife won");

        Assert.Equal(1, play.Game.Store.GetInt($"Knife_Unlock{won}", 0));
        Assert.Equal(won, GameManager.Selected_knife_index_gm);
        Assert.Equal(winsBefore + 1, play.Game.Store.GetInt("Boss_Defeated_Cnt", 0));
    }

    [Fact]
    public void A_boss_win_with_every_boss_knife_owned_shows_no_knife_and_keeps_the_knife_in_use()
    {
        using var play = PlayDriver.Start(prepare: store =>
        {
            for (var i = 78; i < 96; i++)
                store.SetInt($"Knife_Unlock{i}", 1);
            // Knife 5 is owned and selected, so any change to the knife in use would show.
            store.SetInt("Knife_Unlock5", 1);
            store.SetInt("Selected_knife_index_gm", 5);
        });
        play.GoToStage(4);
        play.FinishStage();
        play.Game.Until(() => play.Manager.boss_FightEnd_obj!.ActiveSelf, 3, "the boss-defeated banner");
        var rewardShown = false;
        play.Game.Until(() =>
        {
            // Gathered on each check of the wait, because a panel that opened and closed again
            // would be missed by looking only at the end.
            rewardShown |= play.Manager.Unlock_Knife_Panel!.ActiveSelf;
            return GameManager.stage == 5 && play.KnifeReady();
        }, 8, "stage 5");
        Assert.False(rewardShown);
        Assert.Equal(1, play.Game.Store.GetInt("Boss_Defeated_Cnt", 0));
        Assert.Equal(5, GameManager.Selected_knife_index_gm);
        Assert.Same(PictureOf(Knife_Shope_Home.instance!.shop_KnifeLst[5]), PictureOf(play.Knife));
    }

    [Fact]
    public void The_boss_banner_shows_the_boss_that_comes_next_by_its_picture_and_name()
    {
        using var play = PlayDriver.Start();
        play.GoToStage(3);
        // The stage number is set and the banner's routine started by hand, so the banner can be
        // read before the boss stage replaces the target.
        GameManager.Stage_gm = 4;
        play.Manager.StartRoutine(play.Manager.OnBossFightStart());
        play.Game.Frames();
        var shown = play.Manager.bossBannerPicture!.Picture;
        var name = play.Game.TextOf("Boss_Name_txt");
        play.Game.Until(() => play.Target.is_Boss_round, 4, "the boss stage");
        Assert.Same(play.Target.GetComponent<SpriteRenderer>()!.Picture, shown);
        // Single also demands that no two bosses share a picture, or the name could not be told
        // from it.
        var boss = play.Manager.Boss_Prefbs_array.Single(b => b.boss_prefab!.GetComponent<SpriteRenderer>()!.Picture == shown);
        // SeaShell is written as two words; another name is only put in capitals, so Ball would
        // read BALL.
        Assert.Equal(boss.Boss_name == "SeaShell" ? "SEA SHELL" : boss.Boss_name.ToUpperInvariant(), name);
    }

    [Fact]
    public void A_boss_shows_the_first_boss_knife_still_locked()
    {
        // With 78 owned, the next locked knife is 79.
        using var play = PlayDriver.Start(prepare: store => store.SetInt("Knife_Unlock78", 1));
        play.GoToStage(8);
        Assert.Equal(79, play.Manager.current_Boss_knife);
        var placed = play.KnivesInTarget();
        // Assert.All passes on an empty list, so there must be knives to look at.
        Assert.NotEmpty(placed);
        Assert.All(placed, k => Assert.Same(PictureOf(Knife_Shope_Home.instance!.shop_KnifeLst[79]), PictureOf(k)));
    }

    [Fact]
    public void Challenge_1_meets_its_boss_at_stage_3_and_ends_on_the_closing_panel_with_CHALLANGE_12()
    {
        using var play = PlayDriver.Start(PlayChallenge.Challenge1);
        Assert.Equal(3, play.Manager.Set_Boss_Levl_No);
        Assert.Equal("CHALLENGE 1", play.Game.TextOf("Challenge_Complte_txt"));
        Assert.Same(play.Manager.Array_Backgrounds_bg[1], play.Manager.Bg__image!.Picture);
        play.GoToStage(3);
        Assert.True(play.Target.is_Boss_round);

        play.FinishStage();
        play.Game.Until(() => play.Manager.boss_FightEnd_obj!.ActiveSelf, 3, "the boss-defeated banner");
        var banner = play.Time;
        play.Game.Until(() => play.Manager.boss_dareFightEnd_obj!.ActiveSelf, 5, "the closing panel");
        Assert.Equal(4.0, play.Time - banner, 1);
        Assert.Equal(12, GameManager.Challenge_1No);
        // Labels are matched letter for letter: "CHALLENGE 1" at the start, "CHALLANGE 12" at the
        // end.
        Assert.Equal("CHALLANGE 12", play.Game.TextOf("Challenge_Complte_txt"));
        Assert.Equal(1, play.Game.Store.GetInt("Boss_Defeated_Cnt", 0));

        // Five more seconds show that nothing follows the panel: the stage number has moved to 4,
        // but no target is made for it.
        play.Game.Seconds(5);
        Assert.True(play.Manager.boss_dareFightEnd_obj!.ActiveSelf);
        Assert.Equal(4, GameManager.stage);
        Assert.False(play.Manager.current_Round_Circle.Exists());
    }

    [Fact]
    public void The_closing_panel_lies_over_the_knife_reward_and_its_PLAY_AGAIN_answers_once_it_is_shown()
    {
        using var play = PlayDriver.Start(PlayChallenge.Challenge2);
        play.GoToStage(3);
        play.FinishStage();
        play.Game.Until(() => play.Manager.Unlock_Knife_Panel!.ActiveSelf, 6, "the challenge knife's reward");
        // The button answers only once the panel is fully shown, so the click has to wait for it.
        play.WaitForPanel(play.Manager.boss_dareFightEnd_obj!);
        Assert.False(play.Manager.Unlock_Knife_Panel!.ActiveSelf);
        play.Game.Click(PlayPanels.PlayAgainButton);
        play.Game.Frames();
        Assert.False(play.Manager.boss_dareFightEnd_obj!.ActiveSelf);
        Assert.Equal(1, GameManager.stage);
        // Playing again starts from stage 1 in the same challenge, not in the endless game.
        Assert.Equal(PlayChallenge.Challenge2, play.Manager.PlayChallenge_Mode);
    }

    /// <summary>
    /// The count follows the knife's place: 97 gives 97 - 96 + 1 = 2 though nothing was won before,
    /// as knife 96 was bought, and 113 gives 18. With all 18 owned, -1 stands for no knife and the
    /// count stays.
    /// </summary>
    [Theory]
    [InlineData(0, false, 96, 1)]
    [InlineData(0, true, 97, 2)]
    [InlineData(17, false, 113, 18)]
    [InlineData(18, false, -1, 18)]
    public void Each_challenge_boss_unlocks_the_next_locked_challenge_knife_and_never_more_than_18(int wonBefore, bool firstBought, int unlocked, int wonAfter)
    {
        using var play = PlayDriver.Start(PlayChallenge.Challenge2, store =>
        {
            store.SetInt("ChallengeWin_Cnt", wonBefore);
            if (firstBought)
                store.SetInt("Knife_Unlock96", 1);
            // Owns as many knives from 96 on as were won: 17 covers 96 to 112 and leaves 113
            // locked.
            for (var i = 96; i < 96 + wonBefore; i++)
                store.SetInt($"Knife_Unlock{i}", 1);
        });
        play.GoToStage(3);
        play.FinishStage();
        play.Game.Until(() => play.Manager.boss_dareFightEnd_obj!.ActiveSelf, 6, "the closing panel");
        Assert.Equal(wonAfter, play.Game.Store.GetInt("ChallengeWin_Cnt", 0));
        if (unlocked < 0)
        {
            // With nothing left to unlock, the selection stays at knife 0.
            Assert.Equal(0, GameManager.Selected_knife_index_gm);
            return;
        }
        Assert.Equal(1, play.Game.Store.GetInt($"Knife_Unlock{unlocked}", 0));
        Assert.Equal(unlocked, GameManager.Selected_knife_index_gm);
        Assert.Equal(22, GameManager.Challenge_2No);
        Assert.Equal("CHALLANGE 1", play.Game.TextOf("Challenge_Complte_txt"));
    }

    /// <summary>
    /// An icon of -1 means that the name matches no boss and the background stays as it was;
    /// "seashell" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData("SeaShell", 4)]
    [InlineData("Ball", 0)]
    [InlineData("seashell", -1)]
    public void A_bosss_name_picks_its_background(string name, int icon)
    {
        using var play = PlayDriver.Start();
        var before = play.Manager.Bg__image!.Picture;
        play.Manager.Set_Boss_Bag(name);
        Assert.Same(icon < 0 ? before : play.Manager.Array_Boss_Icons[icon], play.Manager.Bg__image.Picture);
    }

    [Fact]
    public void The_banner_plays_the_first_of_two_clips_and_never_the_last()
    {
        using var play = PlayDriver.Start();
        var first = Spinjab.Content.SoundBank.Shared.BossArrives;
        var last = Spinjab.Content.SoundBank.Shared.BossBeaten;
        play.Manager.bossFightStart_Sound_sfx = [first, last];
        // Each routine is stopped as soon as it has started, so the clip has to be played before
        // its first wait. Ten rounds make it very unlikely that an even random choice between the
        // two would pass.
        for (var i = 0; i < 10; i++)
            play.Manager.StartRoutine(play.Manager.OnBossFightStart()).Stop();
        var banners = play.Game.Audio.Played.Where(p => p.Clip == first || p.Clip == last).Select(p => p.Clip).ToList();
        // The exact count shows that each start played one clip, so the check below does not pass
        // on an empty list.
        Assert.Equal(10, banners.Count);
        Assert.All(banners, clip => Assert.Same(first, clip));
    }
}
