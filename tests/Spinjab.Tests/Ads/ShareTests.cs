/*
 * Shares a picture of the game-over panel and checks the saved file, the share sheet and the
 * toast. AtGameOver starts a play, gives its device a CountingScreen and waits for the panel; the
 * screen puts the number of each capture into its red bytes, and CaptureNumber reads it back from
 * the saved PNG. Since the file is written off the frame loop, a test with a screen calls
 * FinishScreenshots to wait for the write, then runs more frames in which the sheet or the toast
 * comes up.
 */
using Spinjab.Ads;
using Spinjab.Content.Links;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Platform;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.Tests.Gameplay;

namespace Spinjab.Tests.Ads;

public class ShareTests
{
    /// <summary>A screen whose every capture is one flat colour, a shade darker each time, so a file tells which capture
    /// it holds.</summary>
    private sealed class CountingScreen : IScreenReader
    {
        /// <summary>
        /// Counted before the pixels are filled, so the first capture is number 1 and has a red of
        /// 254.
        /// </summary>
        public int Reads { get; private set; }

        public ScreenImage? ReadView()
        {
            Reads++;
            // Four bytes a pixel make 54 * 96 * 4 = 20736 bytes, and the loop steps by four to set
            // one pixel at a time.
            var pixels = new byte[54 * 96 * 4];
            for (var i = 0; i < pixels.Length; i += 4)
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(255 - Reads), 40, 90, 255);
            return new ScreenImage(54, 96, pixels);
        }
    }

    /// <summary>The game-over panel fully shown, with a screen to capture.</summary>
    private static (PlayDriver Play, CountingScreen Screen) AtGameOver()
    {
        var play = PlayDriver.Start();
        var screen = new CountingScreen();
        // The reader must be in place before a share is asked for, since the device is asked for
        // the picture then. The caller owns the play returned here and disposes it.
        play.Game.World.Device.ScreenReader = screen;
        play.Manager.Display_GameOverPupup();
        play.WaitForPanel(play.Manager.Game_Over_Screen_Panel!);
        return (play, screen);
    }

    /// <summary>
    /// The name is fixed, so a later share replaces the file of an earlier one.
    /// </summary>
    private static string SharedFile(PlayDriver play) => Path.Combine(play.Game.World.Device.TemporaryCachePath!, ScreenshotShare.FileName);

    /// <summary>
    /// Undoes the shade of CountingScreen: a red of 253 gives 255 - 253 = 2. This works because PNG
    /// keeps pixels exactly, and only up to 255 captures, after which the byte would wrap round.
    /// </summary>
    private static int CaptureNumber(string file) => 255 - PngCodec.Decode(File.ReadAllBytes(file))!.Rgba[0];

    [Fact]
    public void Share_saves_the_frame_in_the_cache_folder_and_opens_the_sheet_with_file_subject_text_and_address_in_order()
    {
        var (play, screen) = AtGameOver();
        using var _ = play;
        var sheet = play.Game.World.ShareSheet;
        play.Game.Click(PlayPanels.ShareButton);
        // The picture is written off the frame loop, so the test waits for the write itself, not for frames.
        play.Game.Frames();
        play.Game.World.Device.FinishScreenshots();
        play.Game.Until(() => sheet.IsOpen, 2, "the share sheet");

        Assert.Equal(1, screen.Reads);
        var file = SharedFile(play);
        Assert.Equal(1, CaptureNumber(file));
        Assert.Equal(
            [(ShareItemKind.File, file), (ShareItemKind.Subject, "Spinjab"), (ShareItemKind.Text, ScreenshotShare.Text), (ShareItemKind.Url, StorePage.Shared.Address)],
            sheet.Current!.Items.Select(i => (i.Kind, i.Value)));
        // The file is offered with no type stated.
        Assert.Null(sheet.Current.Items[0].MimeType);

        // Closing the sheet with the back key leaves the game as it was: the panel is up, and no exit prompt shows.
        play.Game.PressBack();
        play.Game.Frames();
        Assert.False(sheet.IsOpen);
        Assert.True(play.Manager.Game_Over_Screen_Panel!.ActiveSelf);
        Assert.Empty(Toast_Script_ob.Instance!.queue);
        Assert.False(Toast_Script_ob.Instance.is_show);
    }

    [Fact]
    public void Two_shares_in_a_row_capture_twice_and_the_file_holds_the_second()
    {
        var (play, screen) = AtGameOver();
        using var _ = play;
        play.Manager.OnShareButtonClick();
        // The frame after each call lets that share take its own capture, which is why Reads comes
        // to two below.
        play.Game.Frames();
        play.Manager.OnShareButtonClick();
        play.Game.Frames();
        play.Game.World.Device.FinishScreenshots();
        play.Game.Frames(2);

        Assert.Equal(2, screen.Reads);
        Assert.Equal(2, CaptureNumber(SharedFile(play)));
        Assert.True(play.Game.World.ShareSheet.IsOpen);
        // A finished write must leave only the picture, with no half-written file beside it.
        Assert.DoesNotContain(Directory.GetFiles(play.Game.World.Device.TemporaryCachePath!), f => f.EndsWith(".partial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_left_where_an_earlier_version_wrote_its_temporary_file_is_never_written_through()
    {
        var (play, _) = AtGameOver();
        using var __ = play;
        var cache = play.Game.World.Device.TemporaryCachePath!;
        // The folder may not exist yet, and both the store file and the link need it; the call
        // does nothing if it is there.
        Directory.CreateDirectory(cache);
        var store = Path.Combine(cache, "prefs.db");
        File.WriteAllText(store, "the saved progress");
        // The link bears the picture's name with ".partial" added and points at prefs.db, so
        // anything that opened that name for writing would overwrite the saved progress.
        File.CreateSymbolicLink(SharedFile(play) + ".partial", store);
        play.Game.Click(PlayPanels.ShareButton);
        play.Game.Frames();
        play.Game.World.Device.FinishScreenshots();
        play.Game.Frames(2);

        // Both halves matter: the store keeps its text, and the share still succeeds with capture
        // 1.
        Assert.Equal("the saved progress", File.ReadAllText(store));
        Assert.Equal(1, CaptureNumber(SharedFile(play)));
        Assert.True(play.Game.World.ShareSheet.IsOpen);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_not_offered_and_the_player_is_told_once()
    {
        var (play, _) = AtGameOver();
        using var __ = play;
        // A file where the cache folder should be: nothing can be written into it.
        var cache = play.Game.World.Device.TemporaryCachePath!;
        // This relies on no folder having been made at that path yet, since WriteAllText throws on
        // a directory.
        File.WriteAllText(cache, "in the way");
        play.Game.Click(PlayPanels.ShareButton);
        play.Game.World.Device.FinishScreenshots();
        play.Game.Frames(3);

        Assert.False(play.Game.World.ShareSheet.IsOpen);
        Assert.Equal(ScreenshotShare.NotSavedMessage, play.Game.TextOf("Toast Message"));
        // The message is on show and nothing waits behind it, so it was not queued a second time.
        Assert.Empty(Toast_Script_ob.Instance!.queue);
        Assert.True(play.Manager.Game_Over_Screen_Panel!.ActiveSelf);
    }

    [Fact]
    public void A_run_with_no_screen_writes_nothing_and_says_so_in_one_line()
    {
        // AtGameOver is not used here because it would install a screen reader.
        using var play = PlayDriver.Start();
        play.Manager.Display_GameOverPupup();
        play.WaitForPanel(play.Manager.Game_Over_Screen_Panel!);
        // Lines logged while starting and reaching the panel are left out of the count by skipping
        // this many later.
        var linesBefore = play.Game.Log.Entries.Count;
        play.Game.Click(PlayPanels.ShareButton);
        play.Game.Frames(3);

        Assert.False(File.Exists(SharedFile(play)));
        Assert.False(play.Game.World.ShareSheet.IsOpen);
        Assert.False(Toast_Script_ob.Instance!.is_show);
        var lines = play.Game.Log.Entries.Skip(linesBefore).ToList();
        Assert.Single(lines);
        Assert.Contains("no screen to capture", lines[0].Message);
    }
}
