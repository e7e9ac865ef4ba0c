using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;
using Spinjab.State;

namespace Spinjab.Services;

/// <summary>The persistent general controller: it carries the play mode chosen on the home scene over to the play
/// scene, performs every scene change of the game, and handles Escape: it first closes the topmost open panel, as that
/// panel's close control would; only with nothing left to close is it the back key, which quits on a second press
/// while the warning it showed is still on screen.</summary>
public sealed class Ganeral_scrpt : Component
{
    public const string ExitPrompt = "Press again to exit game";

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Ganeral_scrpt? Instance => World.Current?.Services.Get<Ganeral_scrpt>();

    /// <summary>The play mode for the next play scene.</summary>
    public PlayChallenge _playchallenge;

    /// <summary>Kept for the scene's own settings; the second-press window is the fixed 3 s.</summary>
    public float Esc_Time;

    [NotCopied] private bool escapePressed;
    [NotCopied] private Routine? exitCoroutine;

    protected override void OnCreate() => PersistentService.Claim(this);

    protected override void OnUpdate()
    {
        // The share sheet closes on the back key, and on a full-screen advert the key belongs to the advert: neither
        // press is the first of two that quit.
        if (!World.Input.BackReleased || World.ShareSheet.HoldsBackKey || World.Ads.IsShowingFullScreen)
            return;
        if (World.Ui.CloseTopmostPanel())
            return;
        if (escapePressed)
        {
            StopRoutine(exitCoroutine);
            World.Device.Quit();
            return;
        }
        escapePressed = true;
        // The warning goes ahead of any queued message: a second press within its 3 s quits, so it must be seen.
        Toast_Script_ob.Instance!.ShowFirst(ExitPrompt, 2f);
        exitCoroutine = StartRoutine(ResetEscape());
    }

    /// <summary>Loads the named scene in place of the current one (not additive, no fade).</summary>
    public void LoadSceneByName(string sceneName) => World.Scenes.Load(sceneName);

    /// <summary>For a control of the shop; it looks up the active scene and changes nothing.</summary>
    public void OnbackShop_buttonclick() => _ = World.Scenes.ActiveScene;

    private IEnumerator<Wait> ResetEscape()
    {
        yield return Wait.Seconds(3f);
        escapePressed = false;
    }
}
