/*
 * Runs the program headless for 90 frames with different ad-unit addresses and checks the "ads"
 * object of the JSON report it leaves in the scratch folder.
 */
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

public sealed class AdsReportTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData(null, "loaded", true, "loaded")]
    [InlineData("", "none", false, "empty")]
    [InlineData("missing", "failed", false, "empty")]
    public void The_report_tells_where_the_adverts_stood_with_the_document_the_command_line_chose(
        string? adUnits, string document, bool initialised, string slots)
    {
        string[] args = ["--headless", "--frames", "90", "--data-dir", scratch.File("data"), "--report", scratch.File("report.json")];
        // Null leaves the option out, while "" is passed on as a real argument. "missing" becomes
        // a file URI to a file that was not written, because the option takes only http, https or
        // file addresses.
        if (adUnits is not null)
            args = [.. args, "--ad-units", adUnits == "missing" ? new Uri(scratch.File("missing.json")).AbsoluteUri : adUnits];

        var run = ProgramRun.Of(args);

        Assert.Equal(0, run.ExitCode);
        var ads = scratch.ReadReport("report.json")["ads"]!.AsObject();
        Assert.Equal(document, (string)ads["document"]!);
        Assert.Equal(initialised, (bool)ads["initialised"]!);
        foreach (var slot in new[] { "banner", "appOpen", "interstitial", "rewarded" })
            Assert.Equal(slots, (string)ads[slot]!);
        // This slot stays empty even in the run whose other four slots load, so it is kept out of
        // the loop.
        Assert.Equal("empty", (string)ads["rewardedInterstitial"]!);
    }
}
