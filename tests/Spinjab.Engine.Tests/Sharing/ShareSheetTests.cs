/*
 * Drives the share sheet as a player would, by queued pointer and key events, and checks its
 * status line, the calls it makes to the desktop, and the result it reports on closing. FakeShell
 * stands in for the desktop and notes each call, while saved pictures are written as real files
 * under a temporary folder. Open shares a request and waits until the sheet takes presses; Click
 * then presses a control by name. Another test checks the PNG coding on its own.
 */
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Sharing;

public sealed class ShareSheetTests : IDisposable
{
    private sealed class FakeShell(string pictures) : IDesktopShell
    {
        public List<string> Calls { get; } = [];

        public string? PicturesFolder => pictures;

        public ShellOutcome CopyPicture(string path) => Record($"picture {path}", "Picture copied");

        public ShellOutcome CopyText(string text) => Record($"text {text}", "Text copied");

        public ShellOutcome ShowInFolder(string path) => Record($"folder {path}", "Opened the folder");

        /// <summary>
        /// Every action succeeds, so the order and arguments in Calls are what a test can check.
        /// </summary>
        private ShellOutcome Record(string call, string message)
        {
            Calls.Add(call);
            return new ShellOutcome(true, message);
        }
    }

    private readonly string folder = Directory.CreateTempSubdirectory("spinjab-share-").FullName;
    // Two saves in one test land in the same second, whatever the machine's load, so the second takes the name " (2)".
    private readonly EngineTestWorld test = new(wallClock: new StoppedClock(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero)));
    private readonly List<(ShareResult Result, string? Target)> results = [];

    public void Dispose()
    {
        // The world goes first, so that it has ended before the folder its pictures were read from
        // is deleted.
        test.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string Picture()
    {
        var path = Path.Combine(folder, "shared img.png");
        // Every byte is 200, so the preview can later be recognised by its first byte.
        File.WriteAllBytes(path, PngCodec.Encode(new ScreenImage(9, 16, Enumerable.Repeat((byte)200, 9 * 16 * 4).ToArray())));
        return path;
    }

    private ShareSheet Open(string? file, FakeShell? shell)
    {
        test.World.Device.Shell = shell;
        var request = new ShareRequest(test.World.ShareSheet);
        if (file is not null)
            request.AddFile(file);
        request.SetSubject("Spinjab").SetText("Come and play").SetUrl("https://example.com/game").SetCallback((r, t) => results.Add((r, t))).Share();
        // Presses are ignored while the sheet arrives, so this steps slightly past the arrival
        // time.
        test.StepSeconds(ShareSheetPanel.ArrivalSeconds + 0.05f);
        return test.World.ShareSheet;
    }

    private void Click(string name)
    {
        // The position is read at each click, from the layout as it is then. Press and release are
        // queued together and handled by the single step below.
        var centre = test.World.Find(name)!.GetComponent<RectTransform>()!.Rect.Center;
        test.Input.Enqueue(InputEventType.PointerDown, centre.X, centre.Y);
        test.Input.Enqueue(InputEventType.PointerUp, centre.X, centre.Y);
        test.Step();
    }

    private string Status => test.World.Find(ShareSheetPanel.StatusName)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Each_action_uses_the_desktop_and_closing_reports_the_last_one_used()
    {
        var file = Picture();
        // This folder does not exist yet; saving has to create it.
        var shell = new FakeShell(Path.Combine(folder, "Pictures"));
        var sheet = Open(file, shell);

        Click(ShareSheetPanel.CopyPictureName);
        Click(ShareSheetPanel.CopyTextName);
        Click(ShareSheetPanel.SaveName);
        Assert.StartsWith("Saved as Spinjab ", Status);
        Click(ShareSheetPanel.SaveName);
        Click(ShareSheetPanel.ShowFolderName);
        var saved = Directory.GetFiles(shell.PicturesFolder!).Order().ToList();
        Assert.Equal(2, saved.Count);
        // The suffix is optional in the pattern, so the check does not depend on which of the two
        // names sorts first.
        Assert.Matches(@"Spinjab \d{4}-\d\d-\d\d \d\d\.\d\d\.\d\d( \(2\))?\.png$", saved[0]);
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(saved[1]));
        // Saving makes no shell call. Text and link are copied together on two lines, and the
        // folder opens at the newer of the two saves.
        Assert.Equal([$"picture {file}", "text Come and play\nhttps://example.com/game", $"folder {saved.Single(s => s.EndsWith("(2).png"))}"], shell.Calls);

        Click(ShareSheetPanel.DoneName);
        Assert.False(sheet.IsOpen);
        // Several actions were used but the callback ran once, with the last of them as its
        // target.
        Assert.Equal([(ShareResult.Shared, "file manager")], results);
    }

    [Fact]
    public void Without_a_desktop_an_action_says_so_and_closing_untouched_dismisses()
    {
        var sheet = Open(Picture(), shell: null);
        Click(ShareSheetPanel.CopyPictureName);
        Assert.Equal("This run has no desktop to do that.", Status);
        Click(ShareSheetPanel.SaveName);
        Assert.Equal("This desktop has no pictures folder to save into.", Status);

        test.Input.Enqueue(InputEventType.KeyDown, key: Key.Escape);
        test.Input.Enqueue(InputEventType.KeyUp, key: Key.Escape);
        test.Step();
        Assert.False(sheet.IsOpen);
        // The sheet is closed but still claims the back key after the step that took Escape, so
        // code that asks can tell the press was used.
        Assert.True(sheet.HoldsBackKey);
        // Both attempts failed, and a failed action does not count as sharing, so there is no
        // target.
        Assert.Equal([(ShareResult.Dismissed, (string?)null)], results);
    }

    [Fact]
    public void Presses_while_the_sheet_arrives_do_nothing_and_the_preview_shows_the_picture()
    {
        var shell = new FakeShell(folder);
        test.World.Device.Shell = shell;
        // Shares directly instead of through Open, which would wait out the arrival that this test
        // needs to catch.
        new ShareRequest(test.World.ShareSheet).AddFile(Picture()).SetSubject("Spinjab").Share();
        test.Step();
        Click(ShareSheetPanel.CopyPictureName);
        Assert.Empty(shell.Calls);

        test.Step(30);
        var preview = test.World.ShareSheet.Preview;
        // The picture is read off the frame loop.
        for (var wait = 0; wait < 1000 && preview.Version == 0; wait++)
        {
            Thread.Sleep(2);
            test.Step();
        }
        Assert.Equal(200, preview.Pixels[0]);
        // The version moved once, so the picture was put into the preview a single time over all
        // those steps.
        Assert.Equal(1, preview.Version);
        Click(ShareSheetPanel.CopyPictureName);
        Assert.Single(shell.Calls);
    }

    [Fact]
    public void A_picture_survives_its_way_through_a_png_file_and_other_bytes_are_refused()
    {
        // A fixed seed gives the same bytes on each run. Random alpha values also mean that
        // colours under transparent pixels must come through unchanged.
        var random = new Random(7);
        var pixels = new byte[31 * 17 * 4];
        random.NextBytes(pixels);
        var decoded = PngCodec.Decode(PngCodec.Encode(new ScreenImage(31, 17, pixels)));
        Assert.NotNull(decoded);
        Assert.Equal((31, 17), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Rgba);
        // Bytes that are not a PNG give null and not an exception, so callers have to check the
        // result.
        Assert.Null(PngCodec.Decode("not a picture"u8));
    }
}
