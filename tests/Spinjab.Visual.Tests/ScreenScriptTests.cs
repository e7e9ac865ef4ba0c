/*
 * Pins how a recording's comment lines become a ScreenScript, and which mistakes are refused. Each
 * test writes its text through Write into a scratch folder, reads it back with ScreenScript.Read
 * and checks the result or the message. The folder belongs to one test case and goes away in
 * Dispose.
 */
using Spinjab.Visual;

namespace Spinjab.Visual.Tests;

public sealed class ScreenScriptTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void The_comment_lines_give_the_options_and_the_ignored_boxes()
    {
        var screen = ScreenScript.Read(Write("""
            # The watch panel.
            # run: --seed 1 --frames 240 --ad-units ""
            # ignore: 150 785 114 30 the gift's countdown follows the wall clock
            {"frame": 20, "type": "click", "control": "Gift_btn"}
            """));

        Assert.Equal("screen", screen.Name);
        // The quoted empty word has to survive as an argument of its own, or --ad-units would lose
        // its value.
        Assert.Equal(["--seed", "1", "--frames", "240", "--ad-units", ""], screen.Arguments);
        Assert.Equal(new IgnoredBox(150, 785, 114, 30, "the gift's countdown follows the wall clock"), Assert.Single(screen.Ignored));
    }

    [Theory]
    [InlineData("# nothing to run", ": no '# run:")]
    [InlineData("# run: --seed 1 --frames 9\n# run: --seed 2 --frames 9", ":2: a second")]
    [InlineData("# run: --seed 1", ":1: the run needs --frames")]
    [InlineData("# run: --seed 1 --frames 9 --size 540x960", ":1: --size is the suite's own")]
    [InlineData("# run: --seed 1 --frames 9 --ad-units \"x", ":1: a quote is not closed")]
    [InlineData("# run: --seed 1 --frames 9\n# ignore: 10 10 wide", ":2: an ignored box is")]
    public void A_malformed_recording_is_refused_naming_its_line(string text, string message)
    {
        var path = Write(text);

        var refused = Assert.Throws<InvalidDataException>(() => ScreenScript.Read(path));

        // The message text follows the path directly, so ":2:" also pins the line number, counted
        // from 1.
        Assert.Contains(path + message, refused.Message, StringComparison.Ordinal);
    }

    private string Write(string text)
    {
        var path = scratch.File("screen.jsonl");
        File.WriteAllText(path, text);
        return path;
    }
}
