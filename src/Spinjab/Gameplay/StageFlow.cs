using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Tweens;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// The run from stage to stage: a fresh run, each stage's target, background and labels, and the move to the next stage
/// once a target has broken apart, through the boss banners where a boss stage begins or ends.
/// </summary>
internal sealed class StageFlow(Game_Play_Manager play, KnifeFeed feed, BossRewards bosses, PlayPicturesAhead ahead)
{
    /// <summary>Stages up to this number take their target in order; later ones draw one.</summary>
    public const int OrderedStages = 50;

    /// <summary>The first target that later stages may draw: the easy beginning is left out.</summary>
    private const int FirstDrawnTarget = 11;

    private const float TargetGrowSeconds = 0.3f;
    private const float TargetStartScale = 0.2f;
    private const float NextStageDelay = 0.3f;

    private static readonly CountText ScoreText = new("Score:");
    private static readonly CountText ChallengeCaption = new("CHALLENGE ");

    public void StartRun()
    {
        PlayTally.Of(play.World).Runs++;
        GameManager.Score_gm = 0;
        GameManager.Lastlvl_Score = 0;
        GameManager.Stage_gm = 1;
        GameManager.isgame_Over = false;
        play.usedAd_Countinue_bool = false;
        SetUpStage();
    }

    public void SetUpStage()
    {
        play.boss_dareFightEnd_obj?.SetActive(false);
        PlaceTarget();
        feed.ShowKnivesLeft(play.current_Round_Circle!.Knife_Counter);
        if (play.CurrentKnifeimageses is not null)
            play.CurrentKnifeimageses.Picture = GameManager.Selected_Knife_Prefab?.Sprite.Picture;
        play.total_Ganerate_Knife = 0;
        feed.Request();
        ahead.NameStage(GameManager.stage + 1);
    }

    /// <summary>Chooses the current stage's target, copies it under the target point and grows it to its size.</summary>
    public void PlaceTarget()
    {
        var stage = GameManager.stage;
        var point = play.circle_ganerate_Point!;
        Circle_Round_Script copy;
        float width;
        if (!play.IsBossStage(stage))
        {
            var index = stage <= OrderedStages ? stage - 1 : play.World.Random.Range(FirstDrawnTarget, play.PillowPrefabs.Length - 1);
            copy = CopyTarget(play.PillowPrefabs[index], point, out width);
            copy.is_Boss_round = false;
            copy.StartGame();
            ShowModeBackground();
        }
        else
        {
            play.World.Device.Log.Info("Boss Level starr");
            var boss = bosses.TakeComingBoss();
            play.Set_Boss_Bag(boss.Boss_name);
            copy = CopyTarget(boss.boss_prefab!, point, out width);
            copy.is_Boss_round = true;
            copy.StartGame();
            ShowScore();
        }
        var grown = GameManager.Screen_width_gm * play.Round_WidthBy_Screen / width;
        copy.GameObject.LocalScale = new Vector3(TargetStartScale);
        copy.GameObject.TweenScale(grown, TargetGrowSeconds).SetEase(Ease.OutBounce);
        play.current_Round_Circle = copy;
    }

    /// <summary>A challenge's background, and its caption with the challenge's number.</summary>
    public void ShowChallengeTheme()
    {
        var mode = (int)play.PlayChallenge_Mode;
        if (mode < 0)
            return;
        var backgrounds = play.Array_Backgrounds_bg;
        if (mode < backgrounds.Length)
            play.Bg__image!.Picture = backgrounds[mode];
        var label = play.PlayChallenge_Mode switch
        {
            PlayChallenge.Challenge1 => GameManager.Challenge_1,
            PlayChallenge.Challenge2 => GameManager.Challenge_2,
            PlayChallenge.Challenge3 => GameManager.Challenge_3,
            PlayChallenge.Challenge4 => GameManager.Challenge_4,
            PlayChallenge.Challenge5 => GameManager.Challenge_5,
            PlayChallenge.Challenge6 => GameManager.Challenge_6,
            _ => (int?)null,
        };
        if (label is { } number && play.Challenge_Complte_txt is not null)
            play.Challenge_Complte_txt.Text = ChallengeCaption[number];
    }

    /// <summary>Refreshes the score label, and the challenge theme on an ordinary stage of a challenge.</summary>
    public void ShowScore()
    {
        if (play.lable_Scor_display_ is not null)
            play.lable_Scor_display_.Text = ScoreText[GameManager.Score];
        if (!play.IsBossStage(GameManager.stage) && play.PlayChallenge_Mode != PlayChallenge.None)
            play.Set_Challenge_themes();
    }

    public IEnumerator<Wait> NextStage()
    {
        PlayTally.Of(play.World).StagesCleared++;
        if (play.current_Round_Circle.Exists())
            play.current_Round_Circle.destroyMeAndAllKnives();
        var finished = GameManager.stage;
        GameManager.Stage_gm = finished + 1;
        if (play.IsBossStage(finished))
        {
            play.StartRoutine(play.OnBossFightEnd());
            yield break;
        }
        if (play.IsBossStage(finished + 1))
        {
            play.StartRoutine(play.OnBossFightStart());
            yield break;
        }
        yield return Wait.Seconds(NextStageDelay);
        play.SetUP_GaMe();
    }

    private void ShowModeBackground()
    {
        var mode = (int)play.PlayChallenge_Mode;
        var backgrounds = play.Array_Backgrounds_bg;
        if (play.PlayChallenge_Mode == PlayChallenge.None)
            play.Bg__image!.Picture = backgrounds[0];
        else if (mode >= 0 && mode < backgrounds.Length && play.Bg__image!.Picture?.Name != backgrounds[mode].Name)
            play.Bg__image.Picture = backgrounds[mode];
    }

    private Circle_Round_Script CopyTarget(Circle_Round_Script template, GameObject point, out float width)
    {
        var copy = play.World.Instantiate(template.GameObject, point.Position, 0f, point);
        width = copy.GetComponent<SpriteRenderer>()!.Bounds.Size.X;
        return copy.GetComponent<Circle_Round_Script>()!;
    }
}
