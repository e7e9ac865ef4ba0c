using System.Numerics;
using Spinjab.Ads;
using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay.Runs;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The controller of the play scene: it starts a run, sets up each stage (its target, the knife counter, the knife feed),
/// throws the waiting knife on a tap, moves on once a target has broken apart, runs the boss banners and the challenge
/// progress, and the continue offer and game over after a failed throw. It holds the scene's settings and objects;
/// the stage flow, the knife feed, the boss rewards and the continue-or-game-over do the work, each on its own.
/// </summary>
public sealed class Game_Play_Manager : Component
{
    /// <summary>The reward action of the continue offer's advert; "adsshow_New" continues without closing the offer.</summary>
    public const string ContinueRewardAction = "adshow_old";
    public const string ContinueKeepingOfferAction = "adsshow_New";

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Game_Play_Manager? Instance => World.Current?.Services.Get<Game_Play_Manager>();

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

    /// <summary>The game-over panel's control to watch the run just kept as the best; shown only after such a run.</summary>
    public GameObject? watchBestButton;

    /// <summary>The red flash of a failed throw.</summary>
    public FailureFlash? failureFlash;

    [NotCopied] private KnifeFeed feed = null!;
    [NotCopied] private StageFlow stages = null!;
    [NotCopied] private BossRewards bosses = null!;
    [NotCopied] private ContinueOrGameOver runEnd = null!;

    /// <summary>Records the run for the best runs kept beside the store.</summary>
    internal RunRecorder Recorder { get; private set; } = null!;

    protected override void OnCreate()
    {
        World.Clock.TargetFrameRate = 60;
        World.Clock.VerticalSync = false;
        if (!Instance.Exists())
        {
            World.Services.Set(this);
            GameManager.ScoreChanged = ShowScore;
        }
        // Before anything of the scene draws: the run's draws come from its own seed.
        Recorder = GameObject.AddComponent<RunRecorder>();
        Recorder.Begin();
        var ahead = new PlayPicturesAhead(this);
        feed = new KnifeFeed(this);
        bosses = new BossRewards(this, ahead);
        stages = new StageFlow(this, feed, bosses, ahead);
        runEnd = new ContinueOrGameOver(this, feed);
    }

    protected override void OnStart()
    {
        PlayChallenge_Mode = Ganeral_scrpt.Instance!._playchallenge;
        Recorder.Mode = PlayChallenge_Mode;
        Set_Boss_Levels();
        StartRoutine(feed.Serve());
        StartGame();
    }

    // ----- stage flow -----------------------------------------------------------------------------------------------

    public void Set_Boss_Levels() => Set_Boss_Levl_No = BossSpacing.For(PlayChallenge_Mode) ?? Set_Boss_Levl_No;

    public void StartGame() => stages.StartRun();

    public void SetUP_GaMe() => stages.SetUpStage();

    /// <summary>Chooses the current stage's target, copies it under the target point and grows it to its size.</summary>
    public void Ganeral_circle() => stages.PlaceTarget();

    public void Set_Challenge_themes() => stages.ShowChallengeTheme();

    /// <summary>Refreshes the score label, and the challenge theme on an ordinary stage of a challenge.</summary>
    public void Update_lblstatus() => stages.ShowScore();

    private void ShowScore()
    {
        if (this.Exists())
            Update_lblstatus();
    }

    /// <summary>The throw command, bound to the play area's tap control.</summary>
    public void On_Fire_Knife() => feed.Throw();

    /// <summary>
    /// Starts a knife feed: from the next frame on it checks once a frame until the throw point is empty, then feeds the
    /// stage's next knife, if the stage has one left and the run has not failed.
    /// </summary>
    public void Generate_Knife_enum() => feed.Request();

    public IEnumerator<Wait> Next_Levl() => stages.NextStage();

    /// <summary>For a scene control: moves on to the next stage.</summary>
    public void StartNextLevel() => StartRoutine(Next_Levl());

    internal bool IsBossStage(int stage) => Set_Boss_Levl_No > 0 && stage % Set_Boss_Levl_No == 0;

    // ----- bosses and challenges ------------------------------------------------------------------------------------

    public void Set_Boss_Bag(string Boss_name) => bosses.ShowBackground(Boss_name);

    public IEnumerator<Wait> OnBossFightStart() => bosses.FightStart();

    public IEnumerator<Wait> OnBossFightEnd() => bosses.FightEnd();

    /// <summary>Unlocks the knife the current boss showed, in the shop, and makes it the knife in use.</summary>
    public void Unlock_Boss_Knifes() => Knife_Shope_Home.instance!.Unlock_Knife_By_BossDefeated();

    /// <summary>The challenge-knife reward; only a multiple of 11 unlocks a knife.</summary>
    public IEnumerator<Wait> unlock_Challenge_Knife(int No) => bosses.UnlockChallengeKnife(No);

    // ----- failure, continue, game over -----------------------------------------------------------------------------

    /// <summary>Entry from a failed throw, half a second after the contact.</summary>
    public void Game_Play_Over_My() => runEnd.EndRun();

    /// <summary>The continue offer: "Stage N" with the ticking sound for one second, then the game-over panel.</summary>
    public IEnumerator<Wait> Display_Ads_Popup() => runEnd.Offer();

    /// <summary>Accepts the continue offer: asks for a rewarded advert whose reward continues the run.</summary>
    public void OnDisplayAds() => runEnd.AcceptOffer();

    /// <summary>Declines the continue offer (also when its time is up).</summary>
    public void Cncle_Ads_Display() => runEnd.DeclineOffer();

    public void Display_GameOverPupup() => runEnd.ShowGameOver();

    /// <summary>Grants the continue; the reward of the advert action "adshow_old".</summary>
    public void AdDisplay_Sucess_fully() => runEnd.Continue(closeOffer: true);

    /// <summary>Grants the continue without touching the offer panel; the reward of the advert action "adsshow_New".</summary>
    public void AdShow_Sucessfully_1() => runEnd.Continue(closeOffer: false);

    /// <summary>A rewarded advert was watched: it continues the run only if the continue offer asked for it.</summary>
    public void HandleRewardBasedVideoRewarded() => runEnd.ContinueIfAsked();

    /// <summary>Plays the play scene again, in the same mode.</summary>
    public void Restart_Gameplay() => runEnd.PlayAgain();

    /// <summary>Goes back to the home scene; the next play scene is the endless game.</summary>
    public void Home_back() => runEnd.GoHome();

    /// <summary>Opens the watch screen on the best run of this scene's mode.</summary>
    public void WatchBest()
    {
        if (World.Store.Folder is not { } folder)
            return;
        WatchRequest.Open(World, new BestRuns(folder).PathOf(PlayChallenge_Mode));
    }

    /// <summary>A failed throw is felt: the view shakes (as the vibration setting allows) and flashes red.</summary>
    internal void FeelFailure()
    {
        Sound_Manager_st.Instance!.Play_Vibrate();
        failureFlash?.Play();
    }

    // ----- sharing --------------------------------------------------------------------------------------------------

    /// <summary>The share control of the game-over and closing panels: each press shares what is on screen, on its own.</summary>
    public void OnShareButtonClick() => StartRoutine(TakeScreenshotAndShare());

    public IEnumerator<Wait> TakeScreenshotAndShare() => ScreenshotShare.Run(World);
}
