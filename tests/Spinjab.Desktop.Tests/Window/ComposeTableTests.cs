using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class ComposeTableTests
{
    /// <summary>The player's compose table is a pipe whose writer notes each time it is read (and lets the read end at
    /// once). The browser the rate button starts, a stand-in that notes what it was given, must still get it.</summary>
    [VirtualDisplayFact]
    public void The_window_opens_without_reading_the_players_compose_table_and_the_browser_still_gets_the_players_setting()
    {
        using var scratch = new ScratchFolder();
        scratch.Write("rate.jsonl", """
            {"frame": 20, "type": "click", "control": "Settings_Button"}
            {"frame": 50, "type": "click", "control": "Rate_Button"}
            """);
        const string script = """
            mkdir bin
            printf '#!/bin/sh\nprintf %%s "$XCOMPOSEFILE" > browser.env\n' > bin/xdg-open
            chmod +x bin/xdg-open
            mkfifo compose
            ( while :; do : > compose; touch compose-was-read; done ) &
            writer=$!
            PATH="$PWD/bin:$PATH" XCOMPOSEFILE="$PWD/compose" dotnet "$SPINJAB" --frames 90 --replay rate.jsonl --data-dir data --report report.json
            kill "$writer"
            # The browser is started, not waited for.
            for wait in $(seq 1 300); do [ -s browser.env ] && break; sleep 0.1; done
            """;

        var run = VirtualDisplay.RunScript(script, scratch.Path, TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(0, (int)scratch.ReadReport("report.json")["errors"]!);
        Assert.False(File.Exists(scratch.File("compose-was-read")), "the window read the player's compose table");
        Assert.Equal(scratch.File("compose"), File.ReadAllText(scratch.File("browser.env")));
    }
}
