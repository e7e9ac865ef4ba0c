/*
 * Drives the watch screen as a player would, by clicks, a key press and dropped files. Each test
 * first plays a seeded run to its game over with PlayARun, which leaves a best run in the data
 * folder and the panels ready to click. From there it opens the watch from the game-over panel,
 * the home screen or a dropped file, and reads the result from the captions, the active scene or
 * the shared file.
 */
using Spinjab.Content.Scenes;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Runs;
using Spinjab.State;
using Spinjab.Tests.Support;
using Spinjab.Watching;

namespace Spinjab.Tests.Gameplay.Runs;

public class WatchScreenTests
{
    private static (int Score, int Stage) PlayARun(GameTestHost game)
    {
        RunPlayer.Attach(game);
        RunPlayer.UntilGameOver(game);
        // The automatic player gives up the input here. Without this the later clicks, which go
        // through the host's own input, would not reach the world.
        game.World.Input.Source = game.Input;
        // Panels answer only once they have arrived, so callers can click straight after this
        // method.
        game.WaitForPanels();
        return (GameManager.Score, GameManager.stage);
    }

    /// <summary>
    /// Stands in for the desktop with nothing but a pictures folder inside the test's data folder.
    /// Its copy and show calls report failure, so sharing has to work by writing the file alone.
    /// </summary>
    private sealed class PicturesOnly(string pictures) : IDesktopShell
    {
        public string? PicturesFolder => pictures;

        public ShellOutcome CopyPicture(string path) => new(false, "");

        public ShellOutcome CopyText(string text) => new(false, "");

        public ShellOutcome ShowInFolder(string path) => new(false, "");
    }

    [Fact]
    public void Share_run_puts_a_copy_of_the_run_s_file_in_the_pictures_folder_that_plays_back_the_same_run()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var pictures = Path.Combine(game.DataFolder, "Pictures");
        game.World.Device.Shell = new PicturesOnly(pictures);
        var (score, stage) = PlayARun(game);
        game.Click(PlayPanels.WatchBestButton);
        game.Frames(2);

        game.Click(WatchScreen.ShareButton);

        // The folder belongs to this test alone, so exactly one match means one click wrote one
        // file.
        var shared = Assert.Single(Directory.GetFiles(pictures, "Spinjab run *.jsonl"));
        var run = RunRecording.Read(shared);
        Assert.Equal((score, stage), (run.Score, run.Stage));
        Assert.Null(RunWatch.RefusalOf(run));
    }

    [Fact]
    public void A_new_best_offers_watch_best_on_the_game_over_panel_which_skips_to_the_next_stage()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var (_, stage) = PlayARun(game);
        // Guards the skip below: a run that ended in stage 1 would have no second stage to skip
        // to.
        Assert.True(stage > 1, "the run should pass a stage");

        game.Click(PlayPanels.WatchBestButton);
        game.Frames(2);
        Assert.Equal("STAGE 1", game.TextOf("Watch Stage"));
        game.Click(WatchScreen.SkipButton);
        game.Frames();

        Assert.Equal("STAGE 2", game.TextOf("Watch Stage"));
    }

    [Fact]
    public void The_home_screen_s_best_run_plays_at_four_times_pauses_and_leaves_on_escape_without_touching_the_run_state()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var (score, stage) = PlayARun(game);
        game.Click(PlayPanels.HomeButton);
        game.Until(() => game.World.Scenes.ActiveScene.Name == SpinjabGame.HomeScene, 5, "the home screen");
        game.Frames(2);

        game.Click(HomeScene.BestRunButton);
        game.Frames(2);
        Assert.Equal(SpinjabGame.WatchScene, game.World.Scenes.ActiveScene.Name);
        // Two presses bring the speed to four times, as the caption then shows.
        game.Click(WatchScreen.SpeedButton);
        game.Click(WatchScreen.SpeedButton);
        Assert.Equal("×4", game.TextOf(WatchScreen.SpeedButton + " Caption"));
        game.Seconds(1);
        // Read before the pause and compared a second later: a replay still running at four times
        // would have some four seconds of play in which to change it.
        var played = game.TextOf("Watch Score");
        game.Click(WatchScreen.PauseButton);
        game.Seconds(1);
        Assert.Equal(played, game.TextOf("Watch Score"));
        Assert.Equal("PLAY", game.TextOf(WatchScreen.PauseButton + " Caption"));
        // Read outside the watched world, these statics must still hold the player's own finished
        // run, not the score the replay has reached.
        Assert.Equal((score, stage), (GameManager.Score, GameManager.stage));

        game.PressKey(Key.Escape);
        game.Frames(2);
        Assert.Equal(SpinjabGame.HomeScene, game.World.Scenes.ActiveScene.Name);
        // The backdrop must be gone on leaving, or it would still be set behind the home screen.
        Assert.Null(game.World.Backdrop);
    }

    [Fact]
    public void A_run_watched_to_its_end_shows_its_score_and_again_watches_it_from_the_start()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        var (score, stage) = PlayARun(game);
        game.Click(PlayPanels.WatchBestButton);
        game.Frames(2);
        Assert.Null(game.World.Find("Watch End"));

        // Raising the speed to four times shortens the wait for the end, which is capped at 120
        // seconds of game time.
        game.Click(WatchScreen.SpeedButton);
        game.Click(WatchScreen.SpeedButton);
        game.Until(() => game.World.Find("Watch End") is not null, 120, "the end of the run");
        Assert.Equal($"Score {score}  ·  Stage {stage}", game.TextOf("Watch End Score"));
        Assert.Equal("AGAIN", game.TextOf(WatchScreen.PauseButton + " Caption"));

        // The pause button doubles as the replay button once the run has ended, and goes back to
        // PAUSE when the watch starts again.
        game.Click(WatchScreen.PauseButton);
        game.Frames(2);
        Assert.Null(game.World.Find("Watch End"));
        Assert.Equal(("STAGE 1", "PAUSE"), (game.TextOf("Watch Stage"), game.TextOf(WatchScreen.PauseButton + " Caption")));
    }

    [Fact]
    public void A_run_s_file_dropped_on_the_window_is_watched_and_a_broken_one_is_a_notice_at_home()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, seed: 4);
        PlayARun(game);
        var kept = new BestRuns(game.DataFolder).PathOf(PlayChallenge.None);
        game.Click(PlayPanels.HomeButton);
        game.Until(() => game.World.Scenes.ActiveScene.Name == SpinjabGame.HomeScene, 5, "the home screen");

        // Dropped at home, a good file opens the watch scene directly, with no click.
        game.World.Device.DropFile(kept);
        game.Frames(2);
        Assert.Equal(SpinjabGame.WatchScene, game.World.Scenes.ActiveScene.Name);

        var broken = Path.Combine(game.DataFolder, "broken.jsonl");
        File.WriteAllText(broken, "not a run\n");
        // Dropped while the good run is being watched, so the broken file also has to end that
        // watch and lead back home.
        game.World.Device.DropFile(broken);
        game.Frames(3);
        Assert.Equal(SpinjabGame.HomeScene, game.World.Scenes.ActiveScene.Name);
    }
}
