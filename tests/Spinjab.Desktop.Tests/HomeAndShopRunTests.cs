/*
 * Clicks through the home screen and the shop by control name, in replay scripts whose frames
 * leave time for each panel or animation before the next click. Each test plays one script without
 * a window on an empty data folder, then compares two results: the report, which tells how the run
 * ended, and the integers that Stored reads from the store once the run is over. Shells are kept
 * there under the key Apple.
 */
using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

/// <summary>The home screen and the shop played by the real program from recordings that name their controls, checked
/// in the report and in prefs.db as a player's machine would hold them.</summary>
public sealed class HomeAndShopRunTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    private string DataFolder => scratch.File("data");

    [Fact]
    public void The_gift_control_gives_40_to_69_shells_once_and_then_offers_the_video_gift()
    {
        var script = scratch.Write("gift.jsonl", """
            {"frame": 20, "type": "click", "control": "Gift_btn"}
            {"frame": 200, "type": "click", "control": "Gift_btn"}
            """);

        var run = ProgramRun.Of("--headless", "--frames", "260", "--data-dir", DataFolder, "--replay", script, "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        var report = scratch.ReadReport("report.json");
        Assert.Equal(0, (int)report["errors"]!);
        var shells = (int)report["shells"]!;
        // A new store starts with 100 shells, so one gift of 40 to 69 ends between 140 and 169. A
        // second gift would bring at least 180 and fall outside.
        Assert.InRange(shells, 140, 169);
        Assert.Equal(shells, Stored()["Apple"]);
        // The report lists the controls at the end of the run, so the second click, at frame 200,
        // must have left the video offer open over the home screen.
        var controls = ((JsonArray)report["controls"]!).Select(c => (string)c!["name"]!).ToList();
        Assert.Contains("watch_ads_button", controls);
        Assert.DoesNotContain("Play_Button", controls);
    }

    [Fact]
    public void A_player_opens_the_shop_buys_the_second_knife_and_plays_it_and_prefs_db_keeps_it()
    {
        // Knives count from 0, so control 1 is the second knife. The action button is clicked
        // twice because the first press buys the knife and the next one equips it.
        var script = scratch.Write("shop.jsonl", """
            {"frame": 20, "type": "click", "control": "Shop_Button"}
            {"frame": 40, "type": "click", "control": "1"}
            {"frame": 55, "type": "click", "control": "unlock_Button"}
            {"frame": 70, "type": "click", "control": "unlock_Button"}
            """);

        var run = ProgramRun.Of("--headless", "--frames", "100", "--data-dir", DataFolder, "--replay", script, "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
        var stored = Stored();
        Assert.Equal(0, stored["Apple"]);
        Assert.Equal(1, stored["Knife_Unlock1"]);
        Assert.Equal(1, stored["Selected_knife_index_gm"]);
    }

    [Fact]
    public void A_random_unlock_then_the_action_button_plays_the_knife_won_and_prefs_db_charges_it_once()
    {
        // The shop opens with the equipped first knife selected; 23 locked knives flash twice each for 0.2 s.
        var script = scratch.Write("random.jsonl", """
            {"frame": 20, "type": "click", "control": "Shop_Button"}
            {"frame": 40, "type": "click", "control": "Unlock_RandomButton"}
            {"frame": 640, "type": "click", "control": "unlock_Button"}
            {"frame": 660, "type": "click", "control": "Shop_Button"}
            """);

        // 23 knives flashing twice for 0.2 s take 9.2 s, or 552 frames at 60 a second. Started at
        // frame 40, the draw is over near frame 592, before the click at 640; a longer animation
        // needs later clicks and more frames.
        var run = ProgramRun.Of("--headless", "--frames", "700", "--seed", "5", "--data-dir", DataFolder, "--replay", script,
            "--report", scratch.File("report.json"));

        Assert.Equal(0, run.ExitCode);
        var report = scratch.ReadReport("report.json");
        Assert.Equal(0, (int)report["errors"]!);
        var stored = Stored();
        Assert.Equal(0, stored["Apple"]);
        // Single fails on no unlocked knife as well as on two, and returns the number of the one
        // won. Knives still locked may have no key at all, which reads as 0.
        var won = Assert.Single(Enumerable.Range(1, 23), i => stored.GetValueOrDefault("Knife_Unlock" + i) == 1);
        Assert.Equal(won, stored["Selected_knife_index_gm"]);
        // Reopened, the shop shows the page of the knife won.
        var controls = ((JsonArray)report["controls"]!).Select(c => (string)c!["name"]!).ToList();
        // Each knife's control is named by its number, so the name is there only if its page is
        // showing.
        Assert.Contains(won.ToString(), controls);
    }

    private Dictionary<string, long> Stored() => StoreFile.Ints(DataFolder);
}
