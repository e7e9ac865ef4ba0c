using System.Globalization;
using Spinjab.Ads;
using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay.Runs;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>
/// The home screen: the last run's score and the shells, the play button, the ways into the shop, the settings and the
/// challenge screen, and the daily gift. The gift is a countdown that shows "READY!" once it has run out; claiming it
/// gives shells and starts it again, and while it runs up to five watched adverts each give a gift of their own.
/// </summary>
public sealed class Main_st : Component
{
    /// <summary>The reward action of the daily gift's advert.</summary>
    public const string DailyRewardAction = "Daily_reward";

    /// <summary>Advert gifts a player may take in one countdown.</summary>
    public const int AdvertGiftsPerCountdown = 5;

    public const string ReadyText = "READY!";

    public const int ChallengeCount = 6;

    private const float GiftTickSeconds = 1f;
    private const float LabelFadeSeconds = 0.4f;
    private const float GiftShowSeconds = 2f;
    private const int AdvertGiftMin = 50;
    private const int AdvertGiftMaxExclusive = 100;

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Main_st? Instance => World.Current?.Services.Get<Main_st>();

    /// <summary>The gift control; its routing is <see cref="GiftButton"/>'s.</summary>
    public Button? Gift_btn;

    /// <summary>"READY!" or the time left until the gift.</summary>
    public Label? Gift_txt;

    /// <summary>The score of the last run.</summary>
    public Label? High_score;

    /// <summary>The best score of all runs, under the last one.</summary>
    public Label? bestScoreLabel;

    /// <summary>The shell balance.</summary>
    public Label? High_score_txt;

    /// <summary>Pulsed while the gift is ready.</summary>
    public OpacityGroup? Gift_lbl_canvas_group;

    /// <summary>The dimming overlay of the gift show.</summary>
    public GameObject? Gift_black_screen;

    /// <summary>Copied over the overlay at each gift.</summary>
    public GameObject? gift_particle;

    public SoundClip? Gift_clip;

    /// <summary>The daily gift's watch-advert panel.</summary>
    public GameObject? watch_ads_Screen;

    public Button? watch_ads_button;

    /// <summary>Advert gifts taken in this countdown, as "2/5".</summary>
    public Label? Watch_ads_text;

    /// <summary>1 from the opening of the watch-advert panel until an advert gift is taken.</summary>
    public int watch_ads;

    /// <summary>The challenge panel.</summary>
    public GameObject? challange_Screen;

    /// <summary>Index of the challenge shown, 0 to 5; challenge mode index + 1.</summary>
    public int CurrentChallengeno;

    public Button? Nextbtn;

    public Button? backbtn;

    public Image? Challenge_Image;

    /// <summary>One picture per challenge, by index.</summary>
    public List<Picture> All_Sprite_List = [];

    /// <summary>Minutes of the gift countdown.</summary>
    public int Time_forNextReward = 1440;

    /// <summary>Bounds of the free gift, the upper one exclusive.</summary>
    public int MinGift_Apple = 40;
    public int MaxGift_Apple = 70;

    private Action? fadeLabelBack;

    /// <summary>The control that plays the endless game's best run back, shown while one is kept.</summary>
    public GameObject? bestRunButton;

    protected override void OnCreate()
    {
        World.Services.Set(this);
        fadeLabelBack = () => Gift_lbl_canvas_group?.TweenAlpha(1f, LabelFadeSeconds);
        GameManager.ShellsChanged = ShowShells;
    }

    // Set by the shop, an advert's reward or the gift while this screen shows the balance.
    private void ShowShells()
    {
        if (this.Exists())
            High_score_txt!.Text = GameManager.Apple.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        High_score!.Text = GameManager.Lastlvl_Score.ToString(CultureInfo.InvariantCulture);
        bestScoreLabel?.Text = GameManager.High_score_gm.ToString(CultureInfo.InvariantCulture);
        High_score_txt!.Text = GameManager.Apple.ToString(CultureInfo.InvariantCulture);
        bestRunButton?.SetActive(BestRunPath() is not null);
        Update_Gift_satus();
        InvokeRepeating(Update_Gift_satus, GiftTickSeconds, GiftTickSeconds);
        Knife_Shope_Home.instance!.Update_UI_Status();
        (World.Ads.Look as HouseAdLook)?.FollowWaiting(this);
    }

    public void OnPlayButtonclick()
    {
        PlayClick();
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.PlayScene);
    }

    public void OpenShop_Screen()
    {
        PlayClick();
        Knife_Shope_Home.instance!.show_Shop();
    }

    public void OpenSetting_Ui_Screen()
    {
        PlayClick();
        Setting_st.Instance!.Show_DisplayUI_Screen();
    }

    /// <summary>The free gift. It grants whenever it is called; the gift control only calls it while the gift is ready.</summary>
    public void OnDaily_giftclick()
    {
        PlayClick();
        var amount = World.Random.Range(MinGift_Apple, MaxGift_Apple);
        Toast_Script_ob.Instance!.ShowMessage("You got " + amount.ToString(CultureInfo.InvariantCulture) + " Shell", 1.5f);
        GameManager.Apple = Counts.Add(GameManager.Apple, amount);
        RestartCountdown();
        Update_Gift_satus();
        ShowGift();
    }

    public void OnDaily_Gift_click_New()
    {
        watch_ads_Screen!.SetActive(true);
        watch_ads = 1;
        UpdateWatchAdsText();
    }

    public void Watch_buttomMainClick() => Admob_Control.Instance!.ShowRewardedAd(DailyRewardAction);

    /// <summary>The advert gift, once the advert has been watched.</summary>
    public void Click_giftWatch_btnclick()
    {
        PlayClick();
        var amount = World.Random.Range(AdvertGiftMin, AdvertGiftMaxExclusive);
        GameManager.Apple = Counts.Add(GameManager.Apple, amount);
        RestartCountdown();
        Update_Gift_satus();
        ShowGift();
    }

    public void Hide_Gift_Prticle() => Gift_black_screen!.SetActive(false);

    /// <summary>Hides every panel of the home screen: the settings, the challenge screen, the watch-video panel and the
    /// gift's show.</summary>
    public void ClosePanels()
    {
        Setting_st.Instance?.ParentObject?.SetActive(false);
        challange_Screen?.SetActive(false);
        watch_ads_Screen?.SetActive(false);
        Gift_black_screen?.SetActive(false);
    }

    // ----- challenge screen -----------------------------------------------------------------------------------------

    public void OpenChallange_Ui_Screen()
    {
        PlayClick();
        challange_Screen!.SetActive(true);
        Update_Challenge_Status();
    }

    public void Update_Challenge_Status()
    {
        Nextbtn!.Interactable = CurrentChallengeno != ChallengeCount - 1;
        backbtn!.Interactable = CurrentChallengeno != 0;
    }

    public void OnNextChallangeBtn()
    {
        PlayClick();
        if (CurrentChallengeno <= ChallengeCount - 2)
            ShowChallenge(CurrentChallengeno + 1);
        Update_Challenge_Status();
    }

    public void OnClickBackChallangeBtn()
    {
        if (CurrentChallengeno >= 1)
            ShowChallenge(CurrentChallengeno - 1);
        Update_Challenge_Status();
    }

    public void OnClickChallangeButton()
    {
        if (CurrentChallengeno < 0 || CurrentChallengeno >= ChallengeCount)
            return;
        Ganeral_scrpt.Instance!._playchallenge = (PlayChallenge)(CurrentChallengeno + 1);
        OnPlayButtonclick();
        challange_Screen!.SetActive(false);
    }

    public void OnClickCloseChallangeScreen()
    {
        PlayClick();
        challange_Screen!.SetActive(false);
    }

    // ----- the gift tick --------------------------------------------------------------------------------------------

    private void Update_Gift_satus()
    {
        var remaining = GameManager.RemaingTimeSpanForGift;
        if (remaining.TotalSeconds <= 0)
        {
            FadeInGiftLabel();
            Gift_txt!.Text = ReadyText;
            ResetRewardDaily();
        }
        else
        {
            SetRemainingTime();
        }
        watch_ads_button!.Interactable = GameManager.Reward_Daily < AdvertGiftsPerCountdown;
    }

    private void FadeInGiftLabel() => Gift_lbl_canvas_group?.TweenAlpha(0f, LabelFadeSeconds).OnComplete(fadeLabelBack!);

    private void ResetRewardDaily()
    {
        if (GameManager.Reward_Daily < 1)
            return;
        GameManager.Reward_Daily = 0;
        UpdateWatchAdsText();
    }

    private void SetRemainingTime() => Gift_txt!.Text = GetRemainingTimeText();

    /// <summary>Hours, minutes and seconds of the time left; whole days are not shown, so a countdown that lies more than
    /// a day ahead (the clock was moved back) reads less than the real wait.</summary>
    private static string GetRemainingTimeText()
    {
        // One tick less, so that a countdown read at the very moment it was set (a coarse clock gives the claim and the
        // tick the same reading) shows 23:59:59 rather than the hours of a whole day, 00:00:00.
        var remaining = GameManager.RemaingTimeSpanForGift - TimeSpan.FromTicks(1);
        return string.Create(CultureInfo.InvariantCulture, $"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    /// <summary>Writes the advert gifts of this countdown into the panel's counter.</summary>
    internal void UpdateWatchAdsText() =>
        Watch_ads_text!.Text = GameManager.Reward_Daily.ToString(CultureInfo.InvariantCulture) + "/" + AdvertGiftsPerCountdown.ToString(CultureInfo.InvariantCulture);

    private void RestartCountdown() => GameManager.Next_Gift_Time = GameManager.Now.AddMinutes(Time_forNextReward);

    private void ShowGift()
    {
        Gift_black_screen!.SetActive(true);
        if (gift_particle is not null)
            World.Instantiate(gift_particle, Gift_black_screen);
        Sound_Manager_st.Instance!.Play_singel(Gift_clip, 1f);
        Invoke(Hide_Gift_Prticle, GiftShowSeconds);
    }

    private void ShowChallenge(int index)
    {
        CurrentChallengeno = index;
        Challenge_Image!.Picture = All_Sprite_List[index];
    }

    /// <summary>Opens the watch screen on the endless game's best run.</summary>
    public void WatchBestRun()
    {
        if (BestRunPath() is not { } path)
            return;
        PlayClick();
        WatchRequest.Open(World, path);
    }

    private string? BestRunPath() =>
        World.Store.Folder is { } folder && new BestRuns(folder) is var runs && runs.Has(PlayChallenge.None) ? runs.PathOf(PlayChallenge.None) : null;

    private static void PlayClick() => Sound_Manager_st.Instance!.PlayButtonClip();
}
