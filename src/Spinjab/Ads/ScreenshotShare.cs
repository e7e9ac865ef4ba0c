using Spinjab.Content.Links;
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Timing;
using Spinjab.Services;

namespace Spinjab.Ads;

/// <summary>
/// One share of what is on screen: once the frame has been drawn, it is saved as "shared img.png" in the cache folder,
/// and the file, the subject, the invitation and the store page go to the share sheet in that order. Unlike a phone's
/// share, this one checks its work: a picture that could not be saved is not offered, and the player is told once.
/// A run with no screen (headless) has nothing to capture; the device says so in the log and nothing follows.
/// </summary>
public static class ScreenshotShare
{
    public const string FileName = "shared img.png";
    public const string Subject = "Spinjab";
    public const string Text = "Hello guys, It's Superb Game! Please download it!!..";
    public const string NotSavedMessage = "The picture could not be saved";

    private const float NotSavedSeconds = 2.5f;

    public static IEnumerator<Wait> Run(World world)
    {
        yield return Wait.EndOfFrame;
        if (world.Device.TemporaryCachePath is not { } folder)
        {
            world.Log.Warning("There is no cache folder to save the shared picture in this run.");
            Toast_Script_ob.Instance!.ShowMessage(NotSavedMessage, NotSavedSeconds);
            yield break;
        }
        var path = Path.Combine(folder, FileName);
        CaptureOutcome? outcome = null;
        world.Device.CaptureScreenshot(path, result => outcome = result);
        yield return Wait.Until(() => outcome is not null);
        if (outcome == CaptureOutcome.Failed)
            Toast_Script_ob.Instance!.ShowMessage(NotSavedMessage, NotSavedSeconds);
        if (outcome != CaptureOutcome.Saved)
            yield break;
        new ShareRequest(world.ShareSheet)
            .AddFile(path, null)
            .SetSubject(Subject)
            .SetText(Text)
            .SetUrl(StorePage.Shared.Address)
            .SetCallback(static (_, _) => { })
            .Share();
    }
}
