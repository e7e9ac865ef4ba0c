using System.Numerics;
using Spinjab.Ads;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The controller of the play scene: it starts a run, sets up each stage (its target, the knife counter, the knife feed),
/// throws the waiting knife on a tap, moves on once a target has broken apart, runs the boss banners and the challenge
/// progress, and the continue offer and game over after a failed throw.
/// </summary>
public sealed class Game_Play_Manager : Component
{
    /// <summary>The reward action of the continue offer's advert; "adsshow_New" continues without closing the offer.</summary>
    public const string ContinueRewardAction = "adshow_old";
    public const string ContinueKeepingOfferAction = "adsshow_New";

    /// <summary>Stages up to this number take their target in order; later ones draw one.</summary>
    private const int OrderedStages = 50;

    /// <summary>The first target that later stages may draw: the easy beginning is left out.</summary>
    private const int FirstDrawnTarget = 11;

    private const float TargetGrowSeconds = 0.3f;
    private const float TargetStartScale = 0.2f;
    private const float KnifeFeedDrop = 2f;
    private const float KnifeSlideSeconds = 0.1f;
    private const float KnifeShrink = 0.1f;
    private const float BannerSeconds = 3f;
    private const float NextStageDelay = 0.3f;
    private const double ContinueOfferSeconds = 1.0;

    private static readonly CountText ScoreText = new("Score:");
    private static readonly CountText ScoreLine = new("Score ");
    private static readonly CountText StageLine = new("Stage ");
    private static readonly CountText BestLine = new("Best ");
    private static readonly CountText KnifeNames = new("Knife");
    private static readonly CountText ChallengeCaption = new("CHALLENGE ");
    private static readonly CountText ChallengeWonCaption = new("CHALLANGE ");

    public static Game_Play_Manager? Instance;

    /// <summary>A boss entry: the name picks the boss's background.</summary>
    public sealed class Bosses
    {
        public string Boss_name = "";

        public Circle_Round_Script? boss_prefab;
    }

    public PlayChallenge PlayChallenge_Mode;

    /// <summary>Targets of ordinary stages, by stage number.</summary>
    public Circle_Round_Script[] PillowPrefabs = [];

    public Bosses[] Boss_Prefbs_array = [];

    /// <summary>Parent and position of each stage's target; landing sparkles appear at it.</summary>
    public GameObject? circle_ganerate_Point;

    /// <summary>Width of the target as a fraction of the visible world width.</summary>
    public float Round_WidthBy_Screen = 0.5f;

    /// <summary>Parent of the knife waiting to be thrown.</summary>
    public GameObject? Knife_ganerate_Point;

    /// <summary>Height of a fed knife as a fraction of the visible world height.</summary>
    public float knife_HeightBy_Screen = 0.1f;

    /// <summary>The shell template.</summary>
    public GameObject? Toy_Prefab;

    public Label? lable_Scor_display_;

    /// <summary>The knife counter.</summary>
    public Label? Current_Knife_moves_counter_txts;

    /// <summary>Picture of the knife in use.</summary>
    public Image? CurrentKnifeimageses;

    public Image? Bg__image;

    /// <summary>The challenge caption.</summary>
    public Label? Challenge_Complte_txt;

    /// <summary>Banner before a boss.</summary>
    public GameObject? boss_FightStart_obj;

    /// <summary>Banner after a won boss.</summary>
    public GameObject? boss_FightEnd_obj;

    /// <summary>Closing panel of a won challenge boss; hidden at every stage set-up.</summary>
    public GameObject? boss_dareFightEnd_obj;

    /// <summary>Shows a won knife.</summary>
    public GameObject? Unlock_Knife_Panel;

    public Image? unlockedKnife_KnifePanel;

    public SoundClip[] bossFightStart_Sound_sfx = [];

    public SoundClip[] bossFightEnd_sound_sfx = [];

    /// <summary>The continue offer.</summary>
    public GameObject? adsShow_Display_Panel;

    public Label? ad_Stage_Lble;

    public GameObject? Game_Over_Screen_Panel;

    public Label? gameOverScore_Lbl;

    public Label? gameOverStage_Lbl;

    /// <summary>Boss spacing: stages whose number is a multiple of it are boss stages.</summary>
    public int Set_Boss_Levl_No;

    /// <summary>Catalogue index of the knife the current boss rewards.</summary>
    public int current_Boss_knife;

    public Circle_Round_Script? current_Round_Circle;

    /// <summary>The knife fed last to the throw point.</summary>
    public Knife_scrpt? curent__Knife_Selected;

    /// <summary>A continue has been asked for in this run.</summary>
    public bool usedAd_Countinue_bool;

    /// <summary>Backgrounds by play mode: 0 the endless game, 1 to 6 the challenges.</summary>
    public Picture[] Array_Backgrounds_bg = [];

    /// <summary>Boss backgrounds, in the order of the boss names Ball, Fish, Stone, Green, SeaShell, Umbrella.</summary>
    public Picture[] Array_Boss_Icons = [];

    /// <summary>Local scale of the last fed knife; the target gives it to every thrown knife it holds.</summary>
    public Vector3 Start_Knife_Scalevector;

    /// <summary>Knives fed to the throw point in the current stage.</summary>
    public int total_Ganerate_Knife;

    /// <summary>The countdown of the continue offer.</summary>
    public Routine? current_display_ads_Pppup;

    /// <summary>The game-over panel's line with the best score.</summary>
    public Label? bestScoreLabel;

    /// <summary>The column of knife icons beside the knife counter.</summary>
    public KnifeCounterColumn? knifeCounterColumn;

    /// <summary>The boss banner's picture and name of the boss about to come.</summary>
    public Image? bossBannerPicture;

    public Label? bossBannerName;

    /// <summary>Shown on the game-over panel when the run beat the best score.</summary>
    public GameObject? newBestBadge;

    /// <summary>The red flash of a failed throw.</summary>
    public FailureFlash? failureFlash;

    // The boss drawn for the coming boss stage, so that its banner can show it; the stage set-up takes it.
    [NotCopied] private Bosses? comingBoss;

    // Knife feeds waiting for the throw point to be empty, as the frames they were started in, oldest first.
    [NotCopied] private List<int> waitingFeeds = null!;

    // The knife template fed last; when a reward changes the knife in use, the pool lets go of the old one's copies.
    [NotCopied] private Knife_scrpt? fedTemplate;

    protected override void OnCreate()
    {
        World.Clock.TargetFrameRate = 60;
        World.Clock.VerticalSync = false;
        if (!Instance.Exists())
            Instance = this;
        waitingFeeds = new List<int>(8);
    }

    protected override void OnStart()
    {
        PlayChallenge_Mode = Ganeral_scrpt.Instance!._playchallenge;
        Set_Boss_Levels();
        StartRoutine(ServeKnifeFeeds());
        StartGame();
    }

    // ----- stage flow -----------------------------------------------------------------------------------------------

    public void Set_Boss_Levels() => Set_Boss_Levl_No = BossSpacing.For(PlayChallenge_Mode) ?? Set_Boss_Levl_No;

    public void StartGame()
    {
        PlayTally.Runs++;
        GameManager.Score_gm = 0;
        GameManager.Lastlvl_Score = 0;
        GameManager.Stage_gm = 1;
        GameManager.isgame_Over = false;
        usedAd_Countinue_bool = false;
        SetUP_GaMe();
    }

    public void SetUP_GaMe()
    {
        boss_dareFightEnd_obj?.SetActive(false);
        Ganeral_circle();
        ShowKnifeCounter(current_Round_Circle!.Knife_Counter);
        if (CurrentKnifeimageses is not null)
            CurrentKnifeimageses.Picture = PictureOf(GameManager.Selected_Knife_Prefab);
        total_Ganerate_Knife = 0;
        Generate_Knife_enum();
        NameStageAhead(GameManager.stage + 1);
    }

    /// <summary>Chooses the current stage's target, copies it under the target point and grows it to its size.</summary>
    public void Ganeral_circle()
    {
        var stage = GameManager.stage;
        var point = circle_ganerate_Point!;
        Circle_Round_Script copy;
        float width;
        if (!IsBossStage(stage))
        {
            var index = stage <= OrderedStages ? stage - 1 : World.Random.Range(FirstDrawnTarget, PillowPrefabs.Length - 1);
            copy = CopyTarget(PillowPrefabs[index], point, out width);
            copy.is_Boss_round = false;
            copy.StartGame();
            var mode = (int)PlayChallenge_Mode;
            if (PlayChallenge_Mode == PlayChallenge.None)
                Bg__image!.Picture = Array_Backgrounds_bg[0];
            else if (mode >= 0 && mode < Array_Backgrounds_bg.Length && Bg__image!.Picture?.Name != Array_Backgrounds_bg[mode].Name)
                Bg__image.Picture = Array_Backgrounds_bg[mode];
        }
        else
        {
            World.Device.Log.Info("Boss Level starr");
            var boss = comingBoss ?? DrawBoss();
            comingBoss = null;
            Set_Boss_Bag(boss.Boss_name);
            copy = CopyTarget(boss.boss_prefab!, point, out width);
            copy.is_Boss_round = true;
            copy.StartGame();
            Update_lblstatus();
        }
        var grown = GameManager.Screen_width_gm * Round_WidthBy_Screen / width;
        copy.GameObject.LocalScale = new Vector3(TargetStartScale);
        copy.GameObject.TweenScale(grown, TargetGrowSeconds).SetEase(Ease.OutBounce);
        current_Round_Circle = copy;
    }

    public void Set_Challenge_themes()
    {
        var mode = (int)PlayChallenge_Mode;
        if (mode < 0)
            return;
        if (mode < Array_Backgrounds_bg.Length)
            Bg__image!.Picture = Array_Backgrounds_bg[mode];
        var label = PlayChallenge_Mode switch
        {
            PlayChallenge.Challenge1 => GameManager.Challenge_1,
            PlayChallenge.Challenge2 => GameManager.Challenge_2,
            PlayChallenge.Challenge3 => GameManager.Challenge_3,
            PlayChallenge.Challenge4 => GameManager.Challenge_4,
            PlayChallenge.Challenge5 => GameManager.Challenge_5,
            PlayChallenge.Challenge6 => GameManager.Challenge_6,
            _ => (int?)null,
        };
        if (label is { } number && Challenge_Complte_txt is not null)
            Challenge_Complte_txt.Text = ChallengeCaption[number];
    }

    /// <summary>Refreshes the score label, and the challenge theme on an ordinary stage of a challenge.</summary>
    public void Update_lblstatus()
    {
        if (lable_Scor_display_ is not null)
            lable_Scor_display_.Text = ScoreText[GameManager.Score];
        if (!IsBossStage(GameManager.stage) && PlayChallenge_Mode != PlayChallenge.None)
            Set_Challenge_themes();
    }

    /// <summary>The throw command, bound to the play area's tap control.</summary>
    public void On_Fire_Knife()
    {
        var knife = curent__Knife_Selected;
        // A knife that has left the throw point (landed, then set loose by the break-apart) is no longer the player's.
        if (!knife.Exists() || knife.is_Fire || knife.GameObject.Parent != Knife_ganerate_Point)
            return;
        ShowKnifeCounter(current_Round_Circle!.Knife_Counter - total_Ganerate_Knife);
        knife.Throw_Knife();
        Generate_Knife_enum();
    }

    /// <summary>
    /// Starts a knife feed: from the next frame on it checks once a frame until the throw point is empty, then feeds the
    /// stage's next knife, if the stage has one left and the run has not failed. Each feed waits on its own; the
    /// controller's feed routine serves the waiting feeds once a frame in the order they were started, so that a throw
    /// starts no routine of its own.
    /// </summary>
    public void Generate_Knife_enum() => waitingFeeds.Add(World.Clock.FrameCount);

    public IEnumerator<Wait> Next_Levl()
    {
        PlayTally.StagesCleared++;
        if (current_Round_Circle.Exists())
            current_Round_Circle.destroyMeAndAllKnives();
        var finished = GameManager.stage;
        GameManager.Stage_gm = finished + 1;
        if (IsBossStage(finished))
        {
            StartRoutine(OnBossFightEnd());
            yield break;
        }
        if (IsBossStage(finished + 1))
        {
            StartRoutine(OnBossFightStart());
            yield break;
        }
        yield return Wait.Seconds(NextStageDelay);
        SetUP_GaMe();
    }

    /// <summary>For a scene control: moves on to the next stage.</summary>
    public void StartNextLevel() => StartRoutine(Next_Levl());

    // ----- bosses and challenges ------------------------------------------------------------------------------------

    public void Set_Boss_Bag(string Boss_name)
    {
        if (BossBackground(Boss_name) is { } background)
            Bg__image!.Picture = background;
    }

    public IEnumerator<Wait> OnBossFightStart()
    {
        comingBoss = DrawBoss();
        if (bossBannerPicture is not null)
            bossBannerPicture.Picture = comingBoss.boss_prefab!.GameObject.GetComponent<SpriteRenderer>()!.Picture;
        if (bossBannerName is not null)
            bossBannerName.Text = BossTitle(comingBoss.Boss_name);
        boss_FightStart_obj!.SetActive(true);
        NameClosingPanelAhead();
        PlayBannerSound(bossFightStart_Sound_sfx);
        yield return Wait.Seconds(BannerSeconds);
        boss_FightStart_obj.SetActive(false);
        SetUP_GaMe();
    }

    public IEnumerator<Wait> OnBossFightEnd()
    {
        PlayTally.BossesWon++;
        GameManager.Boss_Defeated_Cnt = Counts.Add(GameManager.Boss_Defeated_Cnt, 1);
        boss_FightEnd_obj!.SetActive(true);
        NameStageAhead(GameManager.stage);
        NameClosingPanelAhead();
        PlayBannerSound(bossFightEnd_sound_sfx);
        yield return Wait.Seconds(BannerSeconds);
        boss_FightEnd_obj.SetActive(false);

        var shop = Knife_Shope_Home.instance!;
        if (PlayChallenge_Mode == PlayChallenge.None)
        {
            // Each win unlocks the first boss knife the player does not own, while any is left, whatever the count of
            // wins (challenge wins raise it too); with every boss knife owned the knife in use stays as it was and the
            // next stage follows the banner.
            if (BossKnifeStillLocked(shop))
            {
                unlockedKnife_KnifePanel!.Picture = PictureOf(shop.shop_KnifeLst[current_Boss_knife]);
                Unlock_Knife_Panel!.SetActive(true);
                Unlock_Boss_Knifes();
                yield return Wait.Seconds(BannerSeconds);
                Unlock_Knife_Panel.SetActive(false);
            }
            SetUP_GaMe();
            yield break;
        }
        var challenge = (int)PlayChallenge_Mode;
        if (challenge is < 1 or > 6)
            yield break;
        var counter = RaiseChallengeCounter(PlayChallenge_Mode);
        if (Challenge_Complte_txt is not null)
            Challenge_Complte_txt.Text = ChallengeWonCaption[PlayChallenge_Mode == PlayChallenge.Challenge1 ? counter : ChallengeLabel(PlayChallenge_Mode)];
        StartRoutine(unlock_Challenge_Knife(ChallengeRewardNumber(challenge)));
        Set_Boss_Levels();
        yield return Wait.Seconds(1f);
        // The closing panel's controls must not wait under the knife reward, which has had its moment by now.
        Unlock_Knife_Panel!.SetActive(false);
        boss_dareFightEnd_obj!.SetActive(true);
    }

    /// <summary>Unlocks the knife the current boss showed, in the shop, and makes it the knife in use.</summary>
    public void Unlock_Boss_Knifes() => Knife_Shope_Home.instance!.Unlock_Knife_By_BossDefeated();

    /// <summary>
    /// The challenge-knife reward. A number that is a multiple of 11 unlocks the next knife of the challenge page in
    /// the shop, shows it on the knife panel for 3 s and counts it in "ChallengeWin_Cnt"; any other number does nothing.
    /// </summary>
    public IEnumerator<Wait> unlock_Challenge_Knife(int No)
    {
        if (No % 11 != 0)
            yield break;
        var shop = Knife_Shope_Home.instance!;
        var won = Math.Min(GameManager.ChallengeWin_Cnt, shop.Challges_UnlockKnife.Count - 1);
        unlockedKnife_KnifePanel!.Picture = PictureOf(shop.Challges_UnlockKnife[won].knifeRef);
        Unlock_Knife_Panel!.SetActive(true);
        shop.Unlock_Knife_By_Challenges();
        GameManager.ChallengeWin_Cnt = Counts.Add(won, 1);
        yield return Wait.Seconds(BannerSeconds);
        Unlock_Knife_Panel.SetActive(false);
    }

    // ----- failure, continue, game over -----------------------------------------------------------------------------

    /// <summary>Entry from a failed throw, half a second after the contact.</summary>
    public void Game_Play_Over_My()
    {
        GameManager.isgame_Over = true;
        if (usedAd_Countinue_bool)
            Display_GameOverPupup();
        else
            current_display_ads_Pppup = StartRoutine(Display_Ads_Popup());
    }

    /// <summary>The continue offer: "Stage N" with the ticking sound for one second, then the game-over panel.</summary>
    public IEnumerator<Wait> Display_Ads_Popup()
    {
        adsShow_Display_Panel!.SetActive(true);
        ad_Stage_Lble!.Text = StageLine[GameManager.stage];
        var sound = Sound_Manager_st.Instance!;
        sound.Playtime_sound();
        // The offer's second is the player's to decide in: it runs from the moment its buttons answer.
        var arrival = adsShow_Display_Panel.GetComponent<PanelArrival>();
        while (arrival is { IsShown: false })
            yield return Wait.NextFrame;
        var start = World.Clock.Time;
        while (World.Clock.Time - start < ContinueOfferSeconds)
            yield return Wait.NextFrame;
        Cncle_Ads_Display();
        sound.Stop_time_sound();
    }

    /// <summary>Accepts the continue offer: asks for a rewarded advert whose reward continues the run.</summary>
    public void OnDisplayAds()
    {
        var sound = Sound_Manager_st.Instance!;
        sound.Stop_time_sound();
        sound.Play_singel(sound.buttonclip, 1f);
        usedAd_Countinue_bool = true;
        if (current_display_ads_Pppup is not null)
            StopRoutine(current_display_ads_Pppup);
        Admob_Control.Instance!.ShowRewardedAd(ContinueRewardAction);
    }

    /// <summary>Declines the continue offer (also when its time is up).</summary>
    public void Cncle_Ads_Display()
    {
        var sound = Sound_Manager_st.Instance!;
        sound.Stop_time_sound();
        sound.Play_singel(sound.buttonclip, 1f);
        StopRoutine(current_display_ads_Pppup);
        adsShow_Display_Panel!.SetActive(false);
        Display_GameOverPupup();
    }

    public void Display_GameOverPupup()
    {
        var best = GameManager.High_score_gm;
        newBestBadge?.SetActive(GameManager.Score > best);
        Game_Over_Screen_Panel!.SetActive(true);
        gameOverScore_Lbl!.Text = ScoreLine[GameManager.Score];
        gameOverStage_Lbl!.Text = StageLine[GameManager.stage];
        if (GameManager.Score >= best)
            GameManager.High_score_gm = GameManager.Score;
        if (bestScoreLabel is not null)
            bestScoreLabel.Text = BestLine[GameManager.High_score_gm];
    }

    /// <summary>Grants the continue; the reward of the advert action "adshow_old".</summary>
    public void AdDisplay_Sucess_fully()
    {
        adsShow_Display_Panel!.SetActive(false);
        Game_Over_Screen_Panel!.SetActive(false);
        ContinueRun();
    }

    /// <summary>Grants the continue without touching the offer panel; the reward of the advert action "adsshow_New".</summary>
    public void AdShow_Sucessfully_1()
    {
        Game_Over_Screen_Panel!.SetActive(false);
        ContinueRun();
    }

    public void HandleRewardBasedVideoRewarded()
    {
        if (usedAd_Countinue_bool)
            AdDisplay_Sucess_fully();
    }

    /// <summary>Plays the play scene again, in the same mode.</summary>
    public void Restart_Gameplay()
    {
        var sound = Sound_Manager_st.Instance!;
        sound.Play_singel(sound.buttonclip, 1f);
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.PlayScene);
    }

    /// <summary>Goes back to the home scene; the next play scene is the endless game.</summary>
    public void Home_back()
    {
        var general = Ganeral_scrpt.Instance!;
        general._playchallenge = PlayChallenge.None;
        var sound = Sound_Manager_st.Instance!;
        sound.Play_singel(sound.buttonclip, 1f);
        general.LoadSceneByName(SpinjabGame.HomeScene);
    }

    // ----- sharing --------------------------------------------------------------------------------------------------

    /// <summary>The share control of the game-over and closing panels: each press shares what is on screen, on its own.</summary>
    public void OnShareButtonClick() => StartRoutine(TakeScreenshotAndShare());

    public IEnumerator<Wait> TakeScreenshotAndShare() => ScreenshotShare.Run(World);

    /// <summary>A failed throw is felt: the view shakes (as the vibration setting allows) and flashes red.</summary>
    internal void FeelFailure()
    {
        Sound_Manager_st.Instance!.Play_Vibrate();
        failureFlash?.Play();
    }

    // ----- helpers --------------------------------------------------------------------------------------------------

    internal bool IsBossStage(int stage) => Set_Boss_Levl_No > 0 && stage % Set_Boss_Levl_No == 0;

    /// <summary>The feed routine: serves the waiting knife feeds once a frame, oldest first.</summary>
    private IEnumerator<Wait> ServeKnifeFeeds()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            var frame = World.Clock.FrameCount;
            for (var i = 0; i < waitingFeeds.Count;)
            {
                // A feed checks first in the frame after it was started, and waits while a knife is at the throw point.
                if (waitingFeeds[i] == frame || Knife_ganerate_Point!.Children.Count > 0)
                {
                    i++;
                    continue;
                }
                waitingFeeds.RemoveAt(i);
                FeedKnife();
            }
        }
    }

    private void FeedKnife()
    {
        var template = GameManager.Selected_Knife_Prefab;
        if (current_Round_Circle is null || template is null
            || total_Ganerate_Knife >= current_Round_Circle.Knife_Counter || GameManager.isgame_Over)
        {
            return;
        }
        total_Ganerate_Knife += 1;
        var pool = CopyPool.Instance!;
        if (fedTemplate is not null && fedTemplate != template)
            pool.Forget(fedTemplate.GameObject);
        fedTemplate = template;
        var point = Knife_ganerate_Point!;
        var copy = pool.Take(template.GameObject, point.Position, point);
        var at = copy.Position;
        copy.Position = new Vector3(at.X, at.Y - KnifeFeedDrop, 0f);
        copy.LocalScale = Vector3.One;
        var knife = copy.GetComponent<Knife_scrpt>()!;
        var height = knife.Sprite.Bounds.Size.Y;
        var size = GameManager.Screen_hight_gm * knife_HeightBy_Screen / height;
        copy.LocalScale = new Vector3(size - KnifeShrink);
        Start_Knife_Scalevector = copy.LocalScale;
        copy.TweenLocalY(0f, KnifeSlideSeconds);
        copy.Name = KnifeNames[total_Ganerate_Knife];
        curent__Knife_Selected = knife;
    }

    /// <summary>The run goes on in the same stage: the failed knife, still fading where it fell while the advert
    /// stood the game still, leaves now, and the next knife is at the throw point at once, in place of the feed that
    /// was waiting for the failed knife to go.</summary>
    private void ContinueRun()
    {
        total_Ganerate_Knife -= 1;
        GameManager.isgame_Over = false;
        ShowKnifeCounter(current_Round_Circle!.Knife_Counter - total_Ganerate_Knife);
        var point = Knife_ganerate_Point!;
        for (var i = point.Children.Count - 1; i >= 0; i--)
        {
            if (point.Children[i].GetComponent<Knife_scrpt>() is { is_Fire: true } failed)
                failed.Remove();
        }
        waitingFeeds.Clear();
        if (point.Children.Count == 0)
            FeedKnife();
    }

    private void ShowKnifeCounter(int knivesLeft)
    {
        if (Current_Knife_moves_counter_txts is not null)
            Current_Knife_moves_counter_txts.Text = CountText.Plain[knivesLeft];
        knifeCounterColumn?.Show(current_Round_Circle?.Knife_Counter ?? 0, knivesLeft);
    }

    private Circle_Round_Script CopyTarget(Circle_Round_Script template, GameObject point, out float width)
    {
        var copy = World.Instantiate(template.GameObject, point.Position, 0f, point);
        width = copy.GetComponent<SpriteRenderer>()!.Bounds.Size.X;
        return copy.GetComponent<Circle_Round_Script>()!;
    }

    private void PlayBannerSound(SoundClip[] clips)
    {
        if (clips.Length == 0)
            return;
        var sound = Sound_Manager_st.Instance!;
        sound.Play_singel(clips[World.Random.Range(0, clips.Length - 1)], 1f);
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

    /// <summary>
    /// The number the challenge-knife reward is given. Each boss won in a challenge unlocks the next locked knife of the
    /// shop's challenge page, in catalogue order, and "ChallengeWin_Cnt" counts how far down the page the rewards have
    /// come: it first moves past knives unlocked some other way (bought with shells, say). While a knife is left the
    /// reward gets a multiple of 11; once all 18 are unlocked it gets the challenge's own number (1 to 6), which
    /// unlocks nothing.
    /// </summary>
    private int ChallengeRewardNumber(int challenge)
    {
        var rewards = Knife_Shope_Home.instance!.Challges_UnlockKnife;
        var next = GameManager.ChallengeWin_Cnt;
        while (next < rewards.Count && rewards[next].Knife_Unlock == 1)
            next++;
        GameManager.ChallengeWin_Cnt = next;
        return next < rewards.Count ? 11 * (next + 1) : challenge;
    }

    /// <summary>Names to the host the target that <paramref name="stage"/> will open on, in its look, so that it is ready
    /// before the stage begins. A boss stage's boss, and targets past the ordered stages, are drawn at random only when
    /// their stage comes; the lighter pictures around a boss (its banner, its background) cost too little to name.</summary>
    private void NameStageAhead(int stage)
    {
        if (!IsBossStage(stage) && stage <= OrderedStages && stage - 1 < PillowPrefabs.Length)
            World.PicturesAhead.Add(PillowPrefabs[stage - 1].LookFor(stage));
    }

    /// <summary>Names the panel a boss fight closes on (the knife reward, or a challenge's closing panel), the heaviest
    /// picture a fight shows, while the fight is on.</summary>
    private void NameClosingPanelAhead()
    {
        if ((PlayChallenge_Mode == PlayChallenge.None ? Unlock_Knife_Panel : boss_dareFightEnd_obj) is { } closing)
            World.PicturesAhead.AddShownBy(closing);
    }

    private Picture? BossBackground(string bossName)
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
        return index >= 0 && index < Array_Boss_Icons.Length ? Array_Boss_Icons[index] : null;
    }

    private Bosses DrawBoss() => Boss_Prefbs_array[World.Random.Range(0, Boss_Prefbs_array.Length)];

    /// <summary>The current boss's reward knife is one of the boss rewards and still locked.</summary>
    private bool BossKnifeStillLocked(Knife_Shope_Home shop)
    {
        var rewards = shop.BossesDefted_UnlockKnife;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].I_ndex == current_Boss_knife)
                return rewards[i].Knife_Unlock == 0;
        }
        return false;
    }

    /// <summary>A boss's name as its banner shows it: "SeaShell" reads SEA SHELL.</summary>
    private static string BossTitle(string name)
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

    private static Picture? PictureOf(Knife_scrpt? knife) => knife?.GameObject.GetComponent<SpriteRenderer>()?.Picture;
}
