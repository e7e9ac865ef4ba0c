/*
 * Follows the game through its scenes: what home shows from the store, how the play scene is
 * reached or started in directly, and what happens when the stored data is unreadable. The tests
 * seed the store or damage its file before the game starts, run a few frames, then read labels and
 * singletons. One root object has to exist whichever scene comes first, because later code reaches
 * it through static instances.
 */
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Scenes;

public class SceneTests
{
    [Fact]
    public void Home_shows_the_stored_shells_and_its_play_button_opens_the_play_scene_under_one_root()
    {
        using var game = GameTestHost.Start(prepare: store =>
        {
            store.SetInt("Apple", 250);
            store.SetInt("Lastlvl_Score", 7);
            store.SetInt("High_score_gm", 40);
        });
        game.Frames();
        // The label names do not match the keys: High_score_txt shows Apple and High_score shows
        // Lastlvl_Score. Three different numbers make a swapped label fail.
        Assert.Equal("250", game.TextOf("High_score_txt"));
        Assert.Equal("7", game.TextOf("High_score"));
        Assert.Equal("40", game.TextOf("Best_Score_txt"));
        Assert.Equal("SPINJAB", game.TextOf("Title"));

        game.Click("Play_Button");
        game.Frames();
        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
        Assert.Equal("Score:0", game.TextOf("lable_Scor_display_"));
        // Home has already run by now, so a single instance shows that the play scene adds no
        // second root.
        Assert.Single(game.All<Master_Game_Script>());
        Assert.NotNull(Ganeral_scrpt.Instance);
    }

    [Fact]
    public void The_home_screen_fades_in_as_it_loads_and_its_controls_answer_from_the_first_frame()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var screen = game.Find("Home").GetComponent<Spinjab.Engine.Ui.OpacityGroup>()!;
        // The lower bound shows the screen is already partly visible, the upper one that the fade
        // is still under way, so the click that follows lands during the fade.
        Assert.InRange(screen.Alpha, 0.01f, 0.5f);

        game.Click("Play_Button");
        game.Frames();

        Assert.Equal(SpinjabGame.PlayScene, game.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Shells_written_on_home_show_at_once_and_on_the_play_scene_only_reach_the_store()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        GameManager.Apple = 321;
        // No frame runs between the write and this read, so setting Apple must itself refresh the
        // label.
        Assert.Equal("321", game.TextOf("High_score_txt"));

        game.World.Scenes.Load(SpinjabGame.PlayScene);
        game.Frames(2);
        GameManager.Apple = 5;
        Assert.Equal(5, game.Store.GetInt("Apple", 0));
    }

    [Fact]
    public void Starting_in_the_play_scene_creates_the_root_there()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene);
        game.Frames();
        Assert.Single(game.All<Master_Game_Script>());
        Assert.NotNull(Master_Game_Script.Instance);
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_set_aside_and_the_player_is_told_until_they_tap()
    {
        using var first = GameTestHost.Start();
        // The running game's store is closed before its file is overwritten, so that no open
        // connection works on the replaced content.
        first.Store.Dispose();
        File.WriteAllText(Path.Combine(first.DataFolder, "prefs.db"), "this is not a store");

        using var game = first.Relaunch();
        game.Frames();
        var board = game.Find<NoticeBoard>();
        Assert.True(board.IsShowing);
        var aside = Assert.Single(Directory.GetFiles(game.DataFolder), f => Path.GetFileName(f).StartsWith("prefs.db.unreadable-", StringComparison.Ordinal));
        // The whole name is there to read, however long the folder, and no line runs off the panel.
        var lines = game.All<Label>().Where(l => l.GameObject.Name == "Notice Line").Select(l => l.Text).ToList();
        // The path is broken over several labels, so they are joined and stripped of spaces before
        // the search.
        Assert.Contains(aside, string.Concat(lines).Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.All(lines, line => Assert.True(game.World.Text.MeasureWidth(line, 22f) <= 420f, $"'{line}' runs off the panel"));

        game.Click("Notice Panel");
        Assert.False(board.IsShowing);
        // With the old data set aside the game starts from defaults, and 100 shells is the opening
        // balance.
        Assert.Equal(100, GameManager.Apple);
    }
}
