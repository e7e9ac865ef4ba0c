/*
 * Builds the share panel in one pass, then lets its buttons act on the request until it is closed.
 * Open attaches the component to a new layer and Build lays out the card from top to bottom, while
 * a worker task decodes the picture and posts the pixels back to the main thread. OnUpdate runs
 * the fade and the back key. Each action reports through Show, which remembers the last target
 * that succeeded, and Close turns that memory into the callback's result.
 */
using System.Globalization;
using System.Numerics;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Platform;

/// <summary>
/// The share sheet on screen, over everything but full-screen adverts: the picture, the subject, the text and the
/// address it was given, and the desktop's actions in place of a phone's sharing apps — copy the picture, copy the text
/// with the address, save a dated copy in the pictures folder, show the folder, close. Each action says on the sheet
/// what it did, or plainly why the desktop could not. A backdrop takes every press, so nothing reaches the game below;
/// closing (the close controls, or the back key) leaves the game as it was.
/// </summary>
internal sealed class ShareSheetPanel : Component
{
    public const string LayerName = "Share sheet";
    public const string CopyPictureName = "Share Copy Picture";
    public const string CopyTextName = "Share Copy Text";
    public const string SaveName = "Share Save Picture";
    public const string ShowFolderName = "Share Show Folder";
    public const string CloseName = "Share Close";
    public const string DoneName = "Share Done";
    public const string StatusName = "Share Status";

    /// <summary>The sheet fades in, and its controls answer only after that: a second press on the control that opened
    /// it must not land on whatever action lies under it.</summary>
    public const float ArrivalSeconds = 0.3f;

    private const float CardWidth = 480f;
    /// <summary>
    /// Content width: 480 − 56 = 424, which leaves 28 on each side of the card. Text is wrapped to
    /// this width as well.
    /// </summary>
    private const float Inner = CardWidth - 56f;
    /// <summary>
    /// 216×384 has the same 9:16 shape as the 360×640 preview pixels, so showing them here does not
    /// distort them further.
    /// </summary>
    private const float PreviewShownWidth = 216f;
    private const float PreviewShownHeight = 384f;

    private static readonly Color Card = Color.FromHex(0x1B2247);
    private static readonly Color CardEdge = Color.FromHex(0x2E3A72);
    private static readonly Color Soft = new(0.78f, 0.82f, 1f);
    private static readonly Color LinkColor = Color.FromHex(0x8FD3FF);
    private static readonly Color DoneColor = Color.FromHex(0x7CE38B);
    private static readonly Color RefusedColor = Color.FromHex(0xFF8A80);
    private static readonly Color Glass = new(1f, 1f, 1f, 0.1f);

    private ShareSheet sheet = null!;
    private OpacityGroup group = null!;
    private double openedAt;
    private Label status = null!;
    /// <summary>
    /// Set only when the request has a file; ShowPreview may use it because only LoadPreview leads
    /// there.
    /// </summary>
    private Image preview = null!;
    private GameObject card = null!;
    /// <summary>
    /// Path of the latest copy written by SaveCopy, or null before the first success; ShowFolder
    /// prefers it to the request's own file.
    /// </summary>
    private string? savedCopy;
    /// <summary>
    /// Target of the latest action that succeeded. Null at closing time means Dismissed, so a
    /// failed action must not set it.
    /// </summary>
    private string? lastTarget;
    /// <summary>
    /// Makes Close run once, and tells a preview that arrives late that its panel is gone.
    /// </summary>
    private bool closed;

    public ShareRequest Request { get; private set; } = null!;

    /// <summary>
    /// The component is attached before Build runs, because Build reads World and GameObject, which
    /// come from the object it belongs to.
    /// </summary>
    public static ShareSheetPanel Open(World world, ShareSheet sheet, ShareRequest request)
    {
        var layer = AdWidgets.Layer(world, LayerName, ShareSheet.SortOrder);
        var panel = layer.AddComponent(new ShareSheetPanel());
        panel.Build(sheet, request);
        return panel;
    }

    /// <summary>Closes the sheet; the request's callback learns what the player did with it.</summary>
    public void Close()
    {
        if (closed)
            return;
        // Set before anything else so that a callback which leads back into Close returns at once
        // and is not invoked twice.
        closed = true;
        World.Destroy(GameObject);
        // The sheet forgets this panel before the callback runs, so a callback that asks sees no
        // open sheet and can share again. Closed also records the frame, which keeps HoldsBackKey
        // true for the rest of it.
        sheet.Closed(this);
        Request.Callback?.Invoke(lastTarget is null ? ShareResult.Dismissed : ShareResult.Shared, lastTarget);
    }

    protected override void OnUpdate()
    {
        // Checked before the fade, so the back key works even while the buttons do not answer yet.
        if (World.Input.BackReleased)
        {
            Close();
            return;
        }
        // Interactable doubles as the mark that the fade has ended; from then on only the back key
        // needs watching.
        if (group.Interactable)
            return;
        // Runs from 0 to 1 over ArrivalSeconds: 0.15 s after opening gives 0.5, and anything from
        // 0.3 s on is capped at 1. The times are subtracted as doubles before narrowing, so a
        // long-running clock does not make the fade jerky.
        var shown = Math.Min(1f, (float)((World.Clock.Time - openedAt) / ArrivalSeconds));
        group.Alpha = shown;
        group.Interactable = shown >= 1f;
    }

    private void Build(ShareSheet owner, ShareRequest request)
    {
        sheet = owner;
        Request = request;
        openedAt = World.Clock.Time;
        group = GameObject.AddComponent(new OpacityGroup { Alpha = 0f, Interactable = false });
        AdWidgets.Solid(AdWidgets.Fill(GameObject, "Share Backdrop"), new Color(0.02f, 0.02f, 0.06f, 0.78f), takesPresses: true);

        // The lines are gathered before the card is made, because its height depends on how many
        // there are after wrapping.
        var lines = new List<(string Text, float Size, Color Color)>();
        if (request.Subject is { } subject)
            lines.Add((subject, 30f, Color.White));
        if (request.Text is { } text)
            AddWrapped(lines, text, 19f, Soft);
        if (request.Url is { } url)
            AddWrapped(lines, url, 16f, LinkColor);

        var hasPicture = request.File is not null;
        // Must add up the same steps as y takes below: 92 for the header, 384 + 24 for a picture,
        // the lines, 16 of space, two button rows of 62, then 40 for the status and 72 for the
        // close button. With a picture, a subject (38) and one line of text (27) that is 752 + 65
        // = 817. Change a step in one place and the other must follow.
        var height = 92f + (hasPicture ? PreviewShownHeight + 24f : 0f) + LinesHeight(lines) + 16f + 2 * 62f + 40f + 72f;
        card = AdWidgets.Box(GameObject, "Share Card", new Vector2(0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        AdWidgets.Solid(card, CardEdge, 30f, takesPresses: true);
        // The face is 6 smaller than the card beneath it, so 3 units of the edge colour show all
        // round; the radius drops by the same 3, from 30 to 27.
        AdWidgets.Solid(AdWidgets.Box(card, "Share Card Face", new Vector2(0.5f), Vector2.Zero, new Vector2(CardWidth - 6f, height - 6f)), Card, 27f);
        AdWidgets.Text(AdWidgets.Box(card, "Share Title", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(300f, 40f)), "Share", 30f, Color.White);
        AdWidgets.CloseButton(card, CloseName, new Vector2(1f, 0f), new Vector2(-18f, 20f), 44f).Clicked += Close;

        // Running top edge of the next element, measured down from the top of the card.
        var y = 92f;
        if (hasPicture)
        {
            var frame = AdWidgets.Box(card, "Share Picture Frame", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(PreviewShownWidth + 10f, PreviewShownHeight + 10f));
            AdWidgets.Solid(frame, Color.White, 14f);
            var shown = AdWidgets.Box(frame, "Share Picture", new Vector2(0.5f), Vector2.Zero, new Vector2(PreviewShownWidth, PreviewShownHeight));
            preview = shown.AddComponent(new Image { Color = new Color(0.12f, 0.14f, 0.26f), RaycastTarget = false, CornerRadius = 10f });
            LoadPreview(request.File!);
            y += PreviewShownHeight + 24f;
        }
        foreach (var (line, size, color) in lines)
        {
            AdWidgets.Text(AdWidgets.Box(card, "Share Line", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(Inner, size + 8f)), line, size, color);
            y += size + 8f;
        }
        y += 16f;

        const float gap = 12f;
        // Two columns: (424 − 12) / 2 = 206 wide, centred 109 either side of the middle, so they
        // span −212 to −6 and 6 to 212. Rows are 62 apart, a 52 high button plus 10.
        var half = (Inner - gap) / 2f;
        Action(CopyPictureName, "Copy picture", new Vector2(-(half + gap) / 2f, y), half, primary: true).Clicked += CopyPicture;
        Action(CopyTextName, "Copy text", new Vector2((half + gap) / 2f, y), half, primary: false).Clicked += CopyText;
        Action(SaveName, "Save to Pictures", new Vector2(-(half + gap) / 2f, y + 62f), half, primary: false).Clicked += SaveCopy;
        Action(ShowFolderName, "Show in folder", new Vector2((half + gap) / 2f, y + 62f), half, primary: false).Clicked += ShowFolder;
        y += 2 * 62f;
        status = AdWidgets.Text(AdWidgets.Box(card, StatusName, new Vector2(0.5f, 0f), new Vector2(0f, y + 4f), new Vector2(Inner, 28f)), "", 17f, Soft);

        var done = AdWidgets.Box(card, DoneName, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(Inner, 56f));
        AdWidgets.Solid(done, Glass, 28f);
        AdWidgets.Text(AdWidgets.Fill(done, DoneName + " Text"), "Close", 24f, Color.White);
        done.AddComponent<Button>().Clicked += Close;
    }

    /// <summary>
    /// Places a button on the card, so card must be set first. The caller attaches the click
    /// handler to the returned button.
    /// </summary>
    private Button Action(string name, string caption, Vector2 centreTop, float width, bool primary)
    {
        var box = AdWidgets.Box(card, name, new Vector2(0.5f, 0f), centreTop, new Vector2(width, 52f));
        AdWidgets.Solid(box, primary ? AdWidgets.Mark : Glass, 26f);
        AdWidgets.Text(AdWidgets.Fill(box, name + " Text"), caption, 20f, primary ? AdWidgets.Ink : Color.White);
        return box.AddComponent<Button>();
    }

    // ----- actions --------------------------------------------------------------------------------------------------

    private void CopyPicture()
    {
        if (Request.File is not { } file)
            Show(new ShellOutcome(false, "There is no picture to copy."), null);
        else
            Show(World.Device.Shell?.CopyPicture(file) ?? NoDesktop, "clipboard");
    }

    private void CopyText()
    {
        // Empty parts are dropped before joining, so text alone or an address alone gets no stray
        // line break. The subject is not copied.
        var text = string.Join("\n", new[] { Request.Text, Request.Url }.Where(t => !string.IsNullOrEmpty(t)));
        Show(World.Device.Shell?.CopyText(text) ?? NoDesktop, "clipboard");
    }

    private void SaveCopy()
    {
        if (Request.File is not { } file)
        {
            Show(new ShellOutcome(false, "There is no picture to save."), null);
            return;
        }
        if (World.Device.Shell?.PicturesFolder is not { } folder)
        {
            Show(new ShellOutcome(false, "This desktop has no pictures folder to save into."), null);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            // The name is chosen just before copying. File.Copy does not overwrite, so if another
            // program takes the name in between it throws an IOException, which is reported below.
            var copy = FreeName(folder, DatedName());
            File.Copy(file, copy);
            // Recorded only after the copy succeeds, so ShowFolder never points to a copy that
            // failed.
            savedCopy = copy;
            Show(new ShellOutcome(true, $"Saved as {Path.GetFileName(copy)}"), "pictures");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            World.Log.Warning($"Could not save a copy of '{file}' in '{folder}': {e.Message}");
            Show(new ShellOutcome(false, "The picture could not be saved there."), null);
        }
    }

    private void ShowFolder()
    {
        if ((savedCopy ?? Request.File) is not { } file)
            Show(new ShellOutcome(false, "There is no picture to show."), null);
        else
            Show(World.Device.Shell?.ShowInFolder(file) ?? NoDesktop, "file manager");
    }

    /// <summary>
    /// Used when the device has no shell. Done is false, so it cannot count as a share.
    /// </summary>
    private static ShellOutcome NoDesktop => new(false, "This run has no desktop to do that.");

    /// <summary>
    /// Reports an outcome and keeps its target if it succeeded. A later failure leaves the earlier
    /// target in place: copying and then failing to save still closes as Shared with "clipboard".
    /// </summary>
    private void Show(ShellOutcome outcome, string? target)
    {
        status.Text = outcome.Message;
        status.Color = outcome.Done ? DoneColor : RefusedColor;
        if (outcome.Done)
            lastTarget = target;
    }

    /// <summary>
    /// Builds the file name without its extension from the subject, or "Shared" if that is blank,
    /// and the local time. Invalid characters become underscores; a slash left in would be read as
    /// a folder. The time uses dots because Windows does not allow colons in file names.
    /// </summary>
    private string DatedName()
    {
        var name = string.IsNullOrWhiteSpace(Request.Subject) ? "Shared" : Request.Subject;
        foreach (var invalid in Path.GetInvalidFileNameChars())
            name = name.Replace(invalid, '_');
        var now = World.WallClock.GetLocalNow();
        return name + " " + now.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tries "stem.png", then "stem (2).png", "stem (3).png" and so on until one is unused, which
    /// matters when two saves fall within the same second.
    /// </summary>
    private static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem} ({n.ToString(CultureInfo.InvariantCulture)}).png");
        return path;
    }

    // ----- preview and layout ---------------------------------------------------------------------------------------

    /// <summary>Reads and shrinks the picture off the frame loop; it shows a moment later, while the sheet pops in.</summary>
    private void LoadPreview(string file)
    {
        // Taken here on the frame loop, so the worker task touches only these two and the file,
        // not the component's World.
        var queue = World.MainThread;
        var log = World.Log;
        Task.Run(() =>
        {
            byte[]? pixels = null;
            try
            {
                if (PngCodec.Decode(File.ReadAllBytes(file)) is { } image)
                    pixels = Shrink(image, ShareSheet.PreviewWidth, ShareSheet.PreviewHeight);
                else
                    log.Warning($"'{file}' is not a picture the share sheet can show.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                log.Warning($"Could not read '{file}' for the share sheet: {e.Message}");
            }
            // Posted even when pixels is null; ShowPreview then leaves the dark placeholder as it
            // is.
            queue.Post(() => ShowPreview(pixels));
        });
    }

    private void ShowPreview(byte[]? pixels)
    {
        // The player may close the sheet while the file is still being decoded. The preview
        // picture is shared by successive panels, so a late result from a closed one would paint
        // over its successor's.
        if (closed || pixels is null)
            return;
        sheet.Preview.Repaint(pixels);
        preview.Picture = sheet.Preview;
        preview.Color = Color.White;
    }

    /// <summary>Averages the image down (or stretches it) to exactly <paramref name="width"/>×<paramref name="height"/>.</summary>
    internal static byte[] Shrink(ScreenImage image, int width, int height)
    {
        var result = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each target pixel averages its own box of source pixels: 1080×1920 down to 360×640
            // gives boxes of 3×3. Integer bounds make neighbouring boxes meet without gaps when
            // shrinking.
            var top = y * image.Height / height;
            // At least one row is taken even when the source is smaller than the target, which
            // repeats rows and keeps count from being zero. The column bounds do the same.
            var bottom = Math.Max(top + 1, (y + 1) * image.Height / height);
            for (var x = 0; x < width; x++)
            {
                var left = x * image.Width / width;
                var right = Math.Max(left + 1, (x + 1) * image.Width / width);
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = top; sy < bottom; sy++)
                {
                    for (var sx = left; sx < right; sx++)
                    {
                        var at = (sy * image.Width + sx) * 4;
                        r += image.Rgba[at];
                        g += image.Rgba[at + 1];
                        b += image.Rgba[at + 2];
                        a += image.Rgba[at + 3];
                    }
                }
                var count = (bottom - top) * (right - left);
                var to = (y * width + x) * 4;
                result[to] = (byte)(r / count);
                result[to + 1] = (byte)(g / count);
                result[to + 2] = (byte)(b / count);
                result[to + 3] = (byte)(a / count);
            }
        }
        return result;
    }

    /// <summary>Breaks <paramref name="text"/> at spaces (or, for a word too long for a line, anywhere) into lines that fit
    /// the card.</summary>
    private void AddWrapped(List<(string, float, Color)> lines, string text, float size, Color color)
    {
        var measure = World.Text;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            // Words are added greedily for as long as the measured line still fits Inner.
            var joined = line.Length == 0 ? word : line + " " + word;
            if (measure.MeasureWidth(joined, size) <= Inner || line.Length == 0 && measure.MeasureWidth(word, size) <= Inner)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0)
                lines.Add((line, size, color));
            line = word;
            // Reached with a word that starts a new line. If it is too wide by itself, pieces are
            // cut off its front until the rest fits, and the words that follow can join that rest.
            while (measure.MeasureWidth(line, size) > Inner && line.Length > 1)
            {
                var fits = line.Length - 1;
                // Stops at one character even if that is too wide, so every pass shortens the line
                // and the outer loop ends.
                while (fits > 1 && measure.MeasureWidth(line[..fits], size) > Inner)
                    fits--;
                lines.Add((line[..fits], size, color));
                line = line[fits..];
            }
        }
        if (line.Length > 0)
            lines.Add((line, size, color));
    }

    /// <summary>
    /// Uses the same size + 8 step per line as the drawing loop in Build; no lines give 0.
    /// </summary>
    private static float LinesHeight(List<(string Text, float Size, Color Color)> lines)
    {
        var height = 0f;
        foreach (var line in lines)
            height += line.Size + 8f;
        return height;
    }
}
