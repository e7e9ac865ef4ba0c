using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class WindowAdvertTests
{
    /// <summary>The window follows the clock: its steps go on while the ad-unit document is still on its way (the
    /// fetch gives up only after 10 s, long after this short run has ended).</summary>
    [VirtualDisplayFact]
    public void The_window_plays_on_while_the_ad_unit_server_has_not_answered()
    {
        using var scratch = new ScratchFolder();
        using var server = new SilentServer();

        var run = VirtualDisplay.RunProgram(scratch.Path, new Dictionary<string, string?>(),
            "--frames", "60", "--ad-units", server.Address, "--data-dir", "data", "--report", "report.json");

        Assert.True(run.ExitCode == 0, run.Errors);
        var report = scratch.ReadReport("report.json");
        Assert.Equal(60, (int)report["frames"]!);
        Assert.Equal("loading", (string)report["ads"]!["document"]!);
        Assert.True(server.Connections > 0, "the fetch never reached the server");
    }
}
