using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The boss fights of a run: the banner before a boss, the banner after it, and what a won boss gives: the next boss
/// knife in the endless game, or a challenge's win, its knife and its closing panel.
/// </summary>
internal sealed class BossRewards(Game_Play_Manager play, PlayPicturesAhead ahead)
{
    private const float BannerSeconds = 3f;
    private const float ClosingPanelDelay = 1f;

    private static readonly CountText ChallengeWonCaption = new("CHALLANGE ");

    // The boss drawn for the coming boss stage, so that its banner can show it; the stage set-up takes it.
    private Game_Play_Manager.Bosses? comingBoss;

    /// <summary>The boss of the stage being set up: the one its banner showed, or a fresh draw.</summary>
    public Game_Play_Manager.Bosses TakeComingBoss()
    {
        var boss = comingBoss ?? DrawBoss();
        comingBoss = null;
        return boss;
    }

    public void ShowBackground(string bossName)
    {
        if (BackgroundOf(bossName) is { } background)
            play.Bg__image!.Picture = background;
    }

    public IEnumerator<Wait> FightStart()
    {
        comingBoss = DrawBoss();
        if (play.bossBannerPicture is not null)
            play.bossBannerPicture.Picture = comingBoss.boss_prefab!.GameObject.GetComponent<SpriteRenderer>()!.Picture;
        if (play.bossBannerName is not null)
            play.bossBannerName.Text = TitleOf(comingBoss.Boss_name);
        var banner = play.boss_FightStart_obj!;
        banner.SetActive(true);
        ahead.NameClosingPanel();
        PlayBannerSound(play.bossFightStart_Sound_sfx);
        yield return Wait.Seconds(BannerSeconds);
        banner.SetActive(false);
        play.SetUP_GaMe();
    }

    public IEnumerator<Wait> FightEnd()
    {
        PlayTally.Of(play.World).BossesWon++;
        GameManager.Boss_Defeated_Cnt = Counts.Add(GameManager.Boss_Defeated_Cnt, 1);
        var banner = play.boss_FightEnd_obj!;
        banner.SetActive(true);
        ahead.NameStage(GameManager.stage);
        ahead.NameClosingPanel();
        PlayBannerSound(play.bossFightEnd_sound_sfx);
        yield return Wait.Seconds(BannerSeconds);
        banner.SetActive(false);

        var mode = play.PlayChallenge_Mode;
        if (mode == PlayChallenge.None)
        {
            // Each win unlocks the first boss knife the player does not own, while any is left, whatever the count of
            // wins (challenge wins raise it too); with every boss knife owned the knife in use stays as it was and the
            // next stage follows the banner.
            var shop = Knife_Shope_Home.instance!;
            if (BossKnifeStillLocked(shop))
            {
                var panel = ShowWonKnife(shop.shop_KnifeLst[play.current_Boss_knife]);
                play.Unlock_Boss_Knifes();
                yield return Wait.Seconds(BannerSeconds);
                panel.SetActive(false);
            }
            play.SetUP_GaMe();
            yield break;
        }
        var challenge = (int)mode;
        if (challenge is < 1 or > 6)
            yield break;
        var counter = RaiseChallengeCounter(mode);
        if (play.Challenge_Complte_txt is not null)
            play.Challenge_Complte_txt.Text = ChallengeWonCaption[mode == PlayChallenge.Challenge1 ? counter : ChallengeLabel(mode)];
        play.StartRoutine(play.unlock_Challenge_Knife(ChallengeRewardNumber(challenge)));
        play.Set_Boss_Levels();
        yield return Wait.Seconds(ClosingPanelDelay);
        // The closing panel's controls must not wait under the knife reward, which has had its moment by now.
        play.Unlock_Knife_Panel!.SetActive(false);
        play.boss_dareFightEnd_obj!.SetActive(true);
    }

    /// <summary>A number that is a multiple of 11 unlocks the next knife of the challenge page in the shop, shows it on
    /// the knife panel for 3 s and counts it in "ChallengeWin_Cnt"; any other number does nothing.</summary>
    public IEnumerator<Wait> UnlockChallengeKnife(int number)
    {
        if (number % 11 != 0)
            yield break;
        var shop = Knife_Shope_Home.instance!;
        var won = Math.Min(GameManager.ChallengeWin_Cnt, shop.Challges_UnlockKnife.Count - 1);
        var panel = ShowWonKnife(shop.Challges_UnlockKnife[won].knifeRef);
        shop.Unlock_Knife_By_Challenges();
        GameManager.ChallengeWin_Cnt = Counts.Add(won, 1);
        yield return Wait.Seconds(BannerSeconds);
        panel.SetActive(false);
    }

    private GameObject ShowWonKnife(Knife_scrpt? knife)
    {
        play.unlockedKnife_KnifePanel!.Picture = knife?.Sprite.Picture;
        var panel = play.Unlock_Knife_Panel!;
        panel.SetActive(true);
        return panel;
    }

    private void PlayBannerSound(SoundClip[] clips)
    {
        if (clips.Length == 0)
            return;
        var sound = Sound_Manager_st.Instance!;
        sound.Play_singel(clips[play.World.Random.Range(0, clips.Length - 1)], 1f);
    }

    private Game_Play_Manager.Bosses DrawBoss() => play.Boss_Prefbs_array[play.World.Random.Range(0, play.Boss_Prefbs_array.Length)];

    /// <summary>The current boss's reward knife is one of the boss rewards and still locked.</summary>
    private bool BossKnifeStillLocked(Knife_Shope_Home shop)
    {
        var rewards = shop.BossesDefted_UnlockKnife;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].I_ndex == play.current_Boss_knife)
                return rewards[i].Knife_Unlock == 0;
        }
        return false;
    }

    /// <summary>
    /// The number the challenge-knife reward is given. Each boss won in a challenge unlocks the next locked knife of the
    /// shop's challenge page, in catalogue order, and "ChallengeWin_Cnt" counts how far down the page the rewards have
    /// come: it first moves past knives unlocked some other way (bought with shells, say). While a knife is left the
    /// reward gets a multiple of 11; once all 18 are unlocked it gets the challenge's own number (1 to 6), which
    /// unlocks nothing.
    /// </summary>
    private static int ChallengeRewardNumber(int challenge)
    {
        var rewards = Knife_Shope_Home.instance!.Challges_UnlockKnife;
        var next = GameManager.ChallengeWin_Cnt;
        while (next < rewards.Count && rewards[next].Knife_Unlock == 1)
            next++;
        GameManager.ChallengeWin_Cnt = next;
        return next < rewards.Count ? 11 * (next + 1) : challenge;
    }

    /// <summary>Raises the counter of a won challenge and returns its new value.</summary>
    private static int RaiseChallengeCounter(PlayChallenge challenge)
    {
        switch (challenge)
        {
            case PlayChallenge.Challenge1: return GameManager.Challenge_1No = Counts.Add(GameManager.Challenge_1No, 1);
            case PlayChallenge.Challenge2: return GameManager.Challenge_2No = Counts.Add(GameManager.Challenge_2No, 1);
            case PlayChallenge.Challenge3: return GameManager.Challenge_3No = Counts.Add(GameManager.Challenge_3No, 1);
            case PlayChallenge.Challenge4: return GameManager.Challenge_4No = Counts.Add(GameManager.Challenge_4No, 1);
            case PlayChallenge.Challenge5: return GameManager.Challenge_5No = Counts.Add(GameManager.Challenge_5No, 1);
            default: return GameManager.Challenge_6No = Counts.Add(GameManager.Challenge_6No, 1);
        }
    }

    private static int ChallengeLabel(PlayChallenge challenge) => challenge switch
    {
        PlayChallenge.Challenge2 => GameManager.Challenge_2,
        PlayChallenge.Challenge3 => GameManager.Challenge_3,
        PlayChallenge.Challenge4 => GameManager.Challenge_4,
        PlayChallenge.Challenge5 => GameManager.Challenge_5,
        _ => GameManager.Challenge_6,
    };

    private Picture? BackgroundOf(string bossName)
    {
        var index = bossName switch
        {
            "Ball" => 0,
            "Fish" => 1,
            "Stone" => 2,
            "Green" => 3,
            "SeaShell" => 4,
            "Umbrella" => 5,
            _ => -1,
        };
        var backgrounds = play.Array_Boss_Icons;
        return index >= 0 && index < backgrounds.Length ? backgrounds[index] : null;
    }

    /// <summary>A boss's name as its banner shows it: "SeaShell" reads SEA SHELL.</summary>
    private static string TitleOf(string name)
    {
        var title = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
                title.Append(' ');
            title.Append(char.ToUpperInvariant(name[i]));
        }
        return title.ToString();
    }
}
