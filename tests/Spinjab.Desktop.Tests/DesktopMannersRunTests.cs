using System.Text.Json.Nodes;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

/// <summary>A desktop player's habits, played by the real program from recordings and read from its report: Escape closes
/// what is open before it is the back key, and an advert never takes a throw.</summary>
public sealed class DesktopMannersRunTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("""{"frame": 20, "type": "click", "control": "Shop_Button"}""", 40, 80)]
    [InlineData("""{"frame": 20, "type": "click", "control": "Settings_Button"}""", 40, 80)]
    [InlineData("""{"frame": 20, "type": "click", "control": "Challenge_Button"}""", 40, 80)]
    [InlineData("""{"frame": 20, "type": "click", "control": "Gift_btn"}""", 40, 80)] // the gift's show
    [InlineData("""{"frame": 20, "type": "click", "control": "Gift_btn"}""" + "\n" + """{"frame": 200, "type": "click", "control": "Gift_btn"}""", 220, 260)]
    public void Escape_closes_the_open_panel_and_nothing_quits(string opening, int escapeFrame, int frames)
    {
        var report = Play("Home_Menu", frames, opening, Escape(escapeFrame));

        Assert.Equal(frames, (int)report["frames"]!);
        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal("Home_Menu", (string)report["scene"]!);
        Assert.Contains("Play_Button", Controls(report));
    }

    [Theory]
    [InlineData(60, 150, true)]   // within the warning's 3 s: quits at the second press
    [InlineData(60, 260, false)]  // after the warning has gone: the second press only warns again
    public void Escape_with_nothing_open_quits_only_at_a_second_press_while_its_warning_is_up(int first, int second, bool quits)
    {
        // The shop's two refused purchases leave one message on screen and one queued when Escape is first pressed.
        var report = Play("Home_Menu", 300,
            """{"frame": 10, "type": "click", "control": "Shop_Button"}""",
            """{"frame": 20, "type": "click", "control": "Shop_Page_Next"}""",
            """{"frame": 22, "type": "click", "control": "Shop_Page_Next"}""",
            """{"frame": 24, "type": "click", "control": "Shop_Page_Next"}""",
            """{"frame": 26, "type": "click", "control": "Shop_Page_Next"}""",
            """{"frame": 28, "type": "click", "control": "Shop_Page_Next"}""",
            """{"frame": 45, "type": "click", "control": "Unlock_RandomButton"}""",
            """{"frame": 46, "type": "click", "control": "Unlock_RandomButton"}""",
            """{"frame": 50, "type": "click", "control": "Shop_Close_Button"}""",
            Escape(first),
            Escape(second));

        // Escape acts as it comes up, a step after it went down.
        Assert.Equal(quits ? second + 1 : 300, (int)report["frames"]!);
        Assert.Equal(0, (int)report["errors"]!);
    }

    [Fact]
    public void The_banner_pressed_in_a_run_neither_throws_nor_opens_the_shop_and_tab_then_space_throws()
    {
        var report = Play("Play", 200,
            """{"frame": 100, "type": "click", "control": "Banner"}""",
            """{"frame": 140, "type": "keyDown", "key": "Tab"}""",
            """{"frame": 141, "type": "keyUp", "key": "Tab"}""",
            """{"frame": 150, "type": "keyDown", "key": "Space"}""",
            """{"frame": 151, "type": "keyUp", "key": "Space"}""");

        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal("Play", (string)report["scene"]!);
        Assert.Equal(1, (int)report["knivesThrown"]!);
        Assert.DoesNotContain("Shop_Close_Button", Controls(report));
    }

    [Fact]
    public void A_gamepad_opens_the_shop_closes_it_and_plays_a_run()
    {
        // Down shows the focus on the play button and takes it to the row under it; Left to the shop; A presses it and
        // B closes the shop; Up goes back to the play button; in the run, A throws.
        var report = Play("Home_Menu", 420,
            Pad(30, "Down"), Pad(40, "Down"), Pad(50, "Left"), Pad(60, "A"), Pad(100, "B"), Pad(130, "Up"), Pad(140, "A"),
            Pad(240, "A"), Pad(300, "A"), Pad(360, "A"));

        Assert.Equal(0, (int)report["errors"]!);
        Assert.Equal("Play", (string)report["scene"]!);
        Assert.Equal(3, (int)report["knivesThrown"]!);
    }

    [Fact]
    public void The_gamepad_shows_the_shop_on_its_way_and_start_toggles_the_settings()
    {
        var shop = Play("Home_Menu", 90, Pad(30, "Down"), Pad(40, "Down"), Pad(50, "Left"), Pad(60, "A"));
        Assert.Contains("Shop_Close_Button", Controls(shop));

        var settings = Play("Home_Menu", 90, Pad(30, "Start"));
        Assert.Contains("Settings_Close_Button", Controls(settings));
        var closed = Play("Home_Menu", 120, Pad(30, "Start"), Pad(80, "Start"));
        Assert.DoesNotContain("Settings_Close_Button", Controls(closed));
        Assert.Contains("Play_Button", Controls(closed));
    }

    /// <summary>A gamepad button pressed at <paramref name="frame"/> and let go on the next.</summary>
    private static string Pad(int frame, string button) =>
        $$"""{"frame": {{frame}}, "type": "gamepadDown", "button": "{{button}}"}""" + "\n" + $$"""{"frame": {{frame + 1}}, "type": "gamepadUp", "button": "{{button}}"}""";

    private static string Escape(int frame) =>
        $$"""{"frame": {{frame}}, "type": "keyDown", "key": "Escape"}""" + "\n" + $$"""{"frame": {{frame + 1}}, "type": "keyUp", "key": "Escape"}""";

    /// <summary>Runs the program headless in <paramref name="scene"/> for <paramref name="frames"/> steps on a recording
    /// of <paramref name="lines"/> and reads its report.</summary>
    private JsonObject Play(string scene, int frames, params string[] lines)
    {
        var script = scratch.Write("run.jsonl", string.Join("\n", lines) + "\n");
        var run = ProgramRun.Of("--headless", "--scene", scene, "--frames", frames.ToString(), "--seed", "3", "--data-dir", scratch.File("data"),
            "--replay", script, "--report", scratch.File("report.json"));
        Assert.True(run.ExitCode == 0, run.Errors);
        return scratch.ReadReport("report.json");
    }

    private static List<string> Controls(JsonObject report) =>
        ((JsonArray)report["controls"]!).Select(c => (string)c!["name"]!).ToList();
}
