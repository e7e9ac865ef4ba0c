/*
 * Checks the settings panel's sound and vibration switches, its rate button, and the reading of
 * the store page file. A switch is judged by its flag in GameManager and by its effect, in
 * recorded sounds or the device's vibration count. The rate test replaces the device's UrlOpener,
 * and in one row its Shell, so the outcome is set by the test and no browser opens.
 */
using Spinjab.Content.Links;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Platform;
using Spinjab.Home;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Home;

public class SettingsTests
{
    [Fact]
    public void Sound_off_is_kept_across_a_relaunch_and_silences_every_click()
    {
        // Has no using because the game is relaunched from it; the finally block disposes it, just
        // before the relaunched game goes out of scope.
        var first = GameTestHost.Start();
        first.Frames();
        first.Open(HomeScene.SettingsButton);
        Assert.True(Setting_st.Instance!.Sound_toggle!.IsOn);
        Assert.True(Setting_st.Instance.Vibrate_toggle!.IsOn);
        var heard = first.Audio.Played.Count;

        first.Click(HomeSettingsPanel.SoundToggle);
        Assert.False(GameManager.Sound_gm);
        // The click that turns sound off is itself silent, so the count stays where it was.
        Assert.Equal(heard, first.Audio.Played.Count);

        using var game = first.Relaunch();
        try
        {
            game.Frames();
            Assert.False(Setting_st.Instance!.Sound_toggle!.IsOn);
            Assert.True(Setting_st.Instance.Vibrate_toggle!.IsOn);
            // Visits the challenge screen, the gift, the play scene and a throw, so that the empty
            // sound list covers more than button clicks.
            game.Open(HomeScene.ChallengeButton);
            game.Click("Nextbtn");
            game.Click(HomeChallengePanel.CloseButton);
            game.Open(HomeScene.GiftButton);
            game.Click("Play_Button");
            game.Seconds(1);
            game.TapAt(PlayScene.ThrowTapPoint.X, PlayScene.ThrowTapPoint.Y);
            game.Seconds(1);
            Assert.Empty(game.Audio.Played);
        }
        finally
        {
            first.Dispose();
        }
    }

    [Fact]
    public void Switching_sound_on_clicks_once_and_vibration_on_vibrates_once()
    {
        using var game = GameTestHost.Start(prepare: store =>
        {
            store.SetInt("Sound_gm", 0);
            store.SetInt("vibrate_gm", 0);
        });
        game.Frames();
        Assert.Equal(0, game.World.Device.VibrationCount);
        game.Open(HomeScene.SettingsButton);

        game.Click(HomeSettingsPanel.SoundToggle);
        Assert.True(GameManager.Sound_gm);
        // Sound was seeded off, so opening the panel added nothing and the single sound belongs to
        // the switch.
        Assert.Single(game.Audio.Played);

        game.Click(HomeSettingsPanel.VibrateToggle);
        Assert.True(GameManager.vibrate_gm);
        Assert.Equal(1, game.World.Device.VibrationCount);

        // Switching vibration off must not vibrate, so the count stays at 1.
        game.Click(HomeSettingsPanel.VibrateToggle);
        Assert.False(GameManager.vibrate_gm);
        Assert.Equal(1, game.World.Device.VibrationCount);
    }

    /// <summary>
    /// The rows cover a browser that opens, no browser and no copy, and no browser with a working
    /// clipboard.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_rate_button_opens_the_store_page_or_shows_its_address_when_no_browser_opens(bool browserOpens, bool clipboard)
    {
        using var game = GameTestHost.Start();
        game.World.Device.UrlOpener = _ => browserOpens;
        var shell = new RecordingShell();
        if (clipboard)
            game.World.Device.Shell = shell;
        game.Frames();
        game.Open(HomeScene.SettingsButton);

        game.Click(HomeSettingsPanel.RateButton);
        game.Frames();

        // The address is recorded even when the opener answers false, so this holds in all three
        // rows.
        Assert.Equal([StorePage.Shared.Address], game.World.Device.OpenedUrls);
        Assert.Equal("https://example.com/spinjab/store/com.spinjab.game", StorePage.Shared.Address);
        if (browserOpens)
        {
            Assert.Empty(game.World.Notices);
            return;
        }
        var notice = Assert.Single(game.World.Notices);
        Assert.Contains(StorePage.Shared.Address, notice, StringComparison.Ordinal);
        Assert.Equal(clipboard, notice.Contains("copied to the clipboard", StringComparison.Ordinal));
        // When the recording shell isn't installed its list stays empty, which is what the second
        // branch expects.
        Assert.Equal(clipboard ? [StorePage.Shared.Address] : [], shell.Copied);
        Assert.True(game.Find("Notice").ActiveSelf);
    }

    /// <summary>
    /// Succeeds at copying text and reports failure for pictures and folders, so a notice about the
    /// clipboard can come from CopyText alone.
    /// </summary>
    private sealed class RecordingShell : IDesktopShell
    {
        public List<string> Copied { get; } = [];

        public string? PicturesFolder => null;

        public ShellOutcome CopyPicture(string path) => new(false, "");

        public ShellOutcome CopyText(string text)
        {
            Copied.Add(text);
            return new ShellOutcome(true, "Copied");
        }

        public ShellOutcome ShowInFolder(string path) => new(false, "");
    }

    /// <summary>
    /// The rows are a script address as prefix, an id with a space, a missing id and JSON that is
    /// cut short; the last has no field to name, so the message names the JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"storePagePrefix\": \"javascript:alert(1)//\", \"applicationId\": \"com.spinjab.game\"}", "storePagePrefix")]
    [InlineData("{\"storePagePrefix\": \"https://example.com/\", \"applicationId\": \"a b\"}", "applicationId")]
    [InlineData("{\"storePagePrefix\": \"https://example.com/\"}", "applicationId")]
    [InlineData("{\"storePagePrefix\": ", "not valid JSON")]
    public void A_broken_store_page_file_is_refused_with_the_field_named(string text, string named)
    {
        var error = Assert.Throws<Spinjab.Content.ContentException>(() => StorePage.Read(text, "store-page.json"));
        Assert.StartsWith("store-page.json: ", error.Message);
        Assert.Contains(named, error.Message);
    }
}
