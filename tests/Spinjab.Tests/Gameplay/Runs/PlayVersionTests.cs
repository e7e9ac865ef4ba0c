/*
 * Checks that PlayVersion.Of depends on both the build and the tuning text, so changing either one
 * gives another version.
 */
using Spinjab.Content.Tuning;
using Spinjab.Gameplay.Runs;

namespace Spinjab.Tests.Gameplay.Runs;

public class PlayVersionTests
{
    [Fact]
    public void The_version_follows_the_tuning_file_read_beside_the_program_not_only_the_build()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameTuning.FileName));
        // One target takes one knife more: the same taps no longer play the same run.
        var edited = shipped.Replace("{\"knives\": 5,", "{\"knives\": 6,", StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches, so this shows at once when the
        // tuning file's wording has moved on.
        Assert.NotEqual(shipped, edited);

        Assert.Equal(PlayVersion.Game, PlayVersion.Of(PlayVersion.Code, shipped));
        Assert.NotEqual(PlayVersion.Game, PlayVersion.Of(PlayVersion.Code, edited));
        Assert.NotEqual(PlayVersion.Game, PlayVersion.Of("another build", shipped));
    }
}
