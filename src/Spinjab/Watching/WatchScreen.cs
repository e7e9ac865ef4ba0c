using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Runs;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Watching;

/// <summary>
/// The watch screen: a kept run played back in a world of its own, drawn beneath this screen's controls. A thin bar
/// along the top shows the steps played of the whole, with the stage, the score and SHARE RUN (a copy of the run's file
/// in the Pictures folder) under it; along the bottom, pause,
/// the speed (×1, ×2 or ×4 steps a frame), skip to the next stage, and leave (Escape leaves too). When the run has
/// played to its end a card says so, and the pause control reads AGAIN and watches it from the start. A run that cannot
/// be read or played here is a notice, and the screen goes home.
/// </summary>
public sealed class WatchScreen : Component
{
    public const string PauseButton = "Watch_Pause";
    public const string SpeedButton = "Watch_Speed";
    public const string SkipButton = "Watch_Skip";
    public const string LeaveButton = "Watch_Leave";
    public const string ShareButton = "Watch_Share";

    private static readonly int[] Speeds = [1, 2, 4];
    private static readonly string[] SpeedCaptions = ["×1", "×2", "×4"];
    private static readonly CountText StageText = new("STAGE ");
    private static readonly CountText ScoreText = new("SCORE ");

    public RectTransform? ProgressBar;
    public float ProgressWidth;
    public Label? StageLabel;
    public Label? ScoreLabel;
    public Label? PauseCaption;
    public Label? SpeedCaption;
    public GameObject? EndCard;
    public Label? EndScore;

    [NotCopied] private RunWatch? watch;
    [NotCopied] private string? runFile;
    [NotCopied] private int speedIndex;
    [NotCopied] private bool paused;

    protected override void OnStart()
    {
        if (OpenRequested() is { } opened)
            Show(opened);
        else
            Leave();
    }

    private void Show(RunWatch opened)
    {
        watch = opened;
        World.Backdrop = opened.Loop.DrawList;
        opened.Play(0);
        paused = false;
        ShowEnd(false, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (watch is null)
            return;
        watch.Play(paused ? 0 : Speeds[speedIndex]);
        int stage, score;
        using (watch.World.Enter())
            (stage, score) = (GameManager.stage, GameManager.Score);
        StageLabel!.Text = StageText[stage];
        ScoreLabel!.Text = ScoreText[score];
        ProgressBar!.SizeDelta = ProgressBar.SizeDelta with { X = ProgressWidth * watch.StepsPlayed / Math.Max(1, watch.Run.Steps) };
        if (watch.Finished != EndCard!.ActiveSelf)
            ShowEnd(watch.Finished, stage, score);
    }

    private void ShowEnd(bool ended, int stage, int score)
    {
        EndCard!.SetActive(ended);
        if (ended)
            EndScore!.Text = $"Score {score}  ·  Stage {stage}";
        PauseCaption!.Text = ended ? "AGAIN" : paused ? "PLAY" : "PAUSE";
    }

    protected override void OnDestroy() => World.Backdrop = null;

    /// <summary>Pauses or plays on; at the run's end, watches it again from its first step.</summary>
    public void TogglePause()
    {
        if (watch is { Finished: true })
        {
            Show(RunWatch.Start(watch.Run, World.Text));
            return;
        }
        paused = !paused;
        PauseCaption!.Text = paused ? "PLAY" : "PAUSE";
    }

    public void NextSpeed()
    {
        speedIndex = (speedIndex + 1) % Speeds.Length;
        SpeedCaption!.Text = SpeedCaptions[speedIndex];
    }

    public void SkipStage() => watch?.SkipStage();

    /// <summary>Copies the run's file into the Pictures folder, under a dated name of its own, for anyone with the game
    /// to play back (<c>Spinjab FILE</c>); a toast says where, or why not.</summary>
    public void ShareRun()
    {
        if (runFile is null)
            return;
        if (World.Device.Shell?.PicturesFolder is not { } folder)
        {
            Toast_Script_ob.Instance?.ShowMessage("This desktop has no Pictures folder to save the run into.", 2.5f);
            return;
        }
        var name = $"Spinjab run {World.WallClock.GetLocalNow():yyyy-MM-dd HH.mm.ss}.jsonl";
        try
        {
            Directory.CreateDirectory(folder);
            File.Copy(runFile, Path.Combine(folder, name), overwrite: false);
            Toast_Script_ob.Instance?.ShowMessage($"Saved as {name} in your Pictures folder", 2.5f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            World.Log.Warning($"Could not copy the run '{runFile}' into '{folder}': {e.Message}");
            Toast_Script_ob.Instance?.ShowMessage("The run could not be saved there.", 2.5f);
        }
    }

    public void Leave()
    {
        World.Backdrop = null;
        Ganeral_scrpt.Instance!.LoadSceneByName(SpinjabGame.HomeScene);
    }

    private RunWatch? OpenRequested()
    {
        if (World.Services.Get<WatchRequest>() is not { } request)
            return null;
        try
        {
            var run = RunRecording.Read(request.Path);
            runFile = request.Path;
            if (RunWatch.RefusalOf(run) is { } refusal)
            {
                Toast_Script_ob.Instance?.ShowMessage(refusal, 3f);
                return null;
            }
            return RunWatch.Start(run, World.Text);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Toast_Script_ob.Instance?.ShowMessage("This run could not be read: " + e.Message, 3f);
            return null;
        }
    }
}
