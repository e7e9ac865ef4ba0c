using Spinjab.Ads;
using Spinjab.Engine.Timing;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// What follows a failed throw: once a run, the offer to continue for a rewarded advert, and then the game-over panel
/// with its way back into play or home.
/// </summary>
internal sealed class ContinueOrGameOver(Game_Play_Manager play, KnifeFeed feed)
{
    private const double OfferSeconds = 1.0;

    private static readonly CountText ScoreLine = new("Score ");
    private static readonly CountText StageLine = new("Stage ");
    private static readonly CountText BestLine = new("Best ");

    public void EndRun()
    {
        GameManager.isgame_Over = true;
        if (play.usedAd_Countinue_bool)
            play.Display_GameOverPupup();
        else
            play.current_display_ads_Pppup = play.StartRoutine(play.Display_Ads_Popup());
    }

    public IEnumerator<Wait> Offer()
    {
        var panel = play.adsShow_Display_Panel!;
        panel.SetActive(true);
        play.ad_Stage_Lble!.Text = StageLine[GameManager.stage];
        var sound = Sound_Manager_st.Instance!;
        sound.Playtime_sound();
        // The offer's second is the player's to decide in: it runs from the moment its buttons answer.
        var arrival = panel.GetComponent<PanelArrival>();
        while (arrival is { IsShown: false })
            yield return Wait.NextFrame;
        var clock = play.World.Clock;
        var start = clock.Time;
        while (clock.Time - start < OfferSeconds)
            yield return Wait.NextFrame;
        play.Cncle_Ads_Display();
        sound.Stop_time_sound();
    }

    public void AcceptOffer()
    {
        var sound = Sound_Manager_st.Instance!;
        sound.Stop_time_sound();
        sound.PlayButtonClip();
        play.usedAd_Countinue_bool = true;
        if (play.current_display_ads_Pppup is not null)
            play.StopRoutine(play.current_display_ads_Pppup);
        Admob_Control.Instance!.ShowRewardedAd(Game_Play_Manager.ContinueRewardAction);
    }

    public void DeclineOffer()
    {
        var sound = Sound_Manager_st.Instance!;
        sound.Stop_time_sound();
        sound.PlayButtonClip();
        play.StopRoutine(play.current_display_ads_Pppup);
        play.adsShow_Display_Panel!.SetActive(false);
        play.Display_GameOverPupup();
    }

    public void ShowGameOver()
    {
        var best = GameManager.High_score_gm;
        var score = GameManager.Score;
        play.newBestBadge?.SetActive(score > best);
        play.Game_Over_Screen_Panel!.SetActive(true);
        play.gameOverScore_Lbl!.Text = ScoreLine[score];
        play.gameOverStage_Lbl!.Text = StageLine[GameManager.stage];
        if (score >= best)
            GameManager.High_score_gm = score;
        if (play.Recorder.End(score, GameManager.stage))
            play.watchBestButton?.SetActive(true);
        if (play.bestScoreLabel is not null)
            play.bestScoreLabel.Text = BestLine[GameManager.High_score_gm];
    }

    /// <summary>The run goes on in the same stage, the offer closed or left as it is.</summary>
    public void Continue(bool closeOffer)
    {
        if (closeOffer)
            play.adsShow_Display_Panel!.SetActive(false);
        play.Game_Over_Screen_Panel!.SetActive(false);
        GameManager.isgame_Over = false;
        feed.ReplaceFailedKnife();
    }

    public void ContinueIfAsked()
    {
        if (play.usedAd_Countinue_bool)
            play.AdDisplay_Sucess_fully();
    }

    public void PlayAgain()
    {
        Sound_Manager_st.Instance!.PlayButtonClip();
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.PlayScene);
    }

    /// <summary>The next play scene after going home is the endless game.</summary>
    public void GoHome()
    {
        var general = Ganeral_scrpt.Instance!;
        general._playchallenge = PlayChallenge.None;
        Sound_Manager_st.Instance!.PlayButtonClip();
        general.LoadSceneByName(SpinjabGame.HomeScene);
    }
}
