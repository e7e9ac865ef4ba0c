using System.Globalization;
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Ads;

/// <summary>
/// A full-screen advert on screen, above everything else in the view: the look's advert over a backdrop that takes every
/// press, the "Ad" mark, the countdown with a progress line along the bottom, and the close control. An interstitial's
/// close control appears when its countdown has run. A rewarded advert offers it from the start, but closing before the
/// countdown completes asks first and then earns nothing; completing it earns the reward. The back key works the close
/// control while it is offered. The countdown runs by the step, on while the game beneath stands still, and stands still
/// itself while the player is asked, or while the app is in the background if the SDK says so.
/// </summary>
internal sealed class HouseAdOverlay : Component
{
    public const string LayerName = "House advert";
    public const string CloseName = "Close";
    public const string KeepWatchingName = "Keep watching";
    public const string LoseRewardName = "Lose reward";
    public const string CountdownName = "Countdown";

    private const float Margin = 18f;
    private const float CloseSize = 44f;

    private HouseAdSdk sdk = null!;
    private Action? countdownCompleted;
    private Action closed = null!;
    private double duration;
    private double elapsed;
    private int openedFrame;
    private bool rewarded;
    private string[] countdownTexts = [];
    private int shownSecond;
    private GameObject countdown = null!;
    private Label countdownLabel = null!;
    private GameObject close = null!;
    private RectTransform? progress;
    private GameObject? confirm;
    private HouseAdCreative? following;

    /// <summary>The countdown has run (at once for an advert without one).</summary>
    private bool CountdownComplete => elapsed >= duration;

    /// <summary>Puts an advert on screen. <paramref name="countdownCompleted"/> (rewarded adverts only) runs when the
    /// countdown completes, <paramref name="closed"/> when the player closes the advert.</summary>
    public static void Open(HouseAdSdk sdk, HouseAdCreative creative, float seconds, Action? countdownCompleted, Action closed)
    {
        var layer = AdWidgets.Layer(sdk.World, LayerName, HouseAdSdk.FullScreenSortOrder);
        var overlay = layer.AddComponent(new HouseAdOverlay());
        overlay.Build(sdk, creative, seconds, countdownCompleted, closed);
        sdk.Screen = overlay;
    }

    private void Build(HouseAdSdk owner, HouseAdCreative creative, float seconds, Action? onCountdownCompleted, Action onClosed)
    {
        sdk = owner;
        countdownCompleted = onCountdownCompleted;
        closed = onClosed;
        duration = seconds;
        rewarded = onCountdownCompleted is not null;
        openedFrame = World.Clock.FrameCount;

        AdWidgets.Solid(AdWidgets.Fill(GameObject, "Backdrop"), Color.FromHex(0x070A18), takesPresses: true);
        if (sdk.Look is { } look)
        {
            AdWidgets.AddCreative(AdWidgets.Fill(GameObject, "Creative"), look.FullScreen(creative), () =>
            {
                creative.Click();
                CallToAction(creative);
            });
        }
        AdWidgets.Solid(AdWidgets.Box(GameObject, "Top Shade", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(World.Screen.Width, 88f)),
            new Color(0f, 0f, 0f, 0.28f));

        var mark = AdWidgets.Box(GameObject, "Ad Mark", Vector2.Zero, new Vector2(Margin, 27f), new Vector2(44f, 26f));
        AdWidgets.Solid(mark, AdWidgets.Mark, 6f);
        AdWidgets.Text(AdWidgets.Fill(mark, "Ad Mark Text"), "Ad", 17f, AdWidgets.Ink);

        close = AdWidgets.CloseButton(GameObject, CloseName, new Vector2(1f, 0f), new Vector2(-Margin, 18f), CloseSize).GameObject;
        close.GetComponent<Button>()!.Clicked += CloseClicked;
        BuildCountdown();
        if (rewarded)
            BuildConfirm();
        if (CountdownComplete)
            CompleteCountdown();
    }

    private void BuildCountdown()
    {
        // A rewarded advert's pill sits beside the close control; an interstitial's number takes the control's place.
        var seconds = (int)Math.Ceiling(duration);
        countdownTexts = new string[seconds + 1];
        for (var i = 0; i <= seconds; i++)
            countdownTexts[i] = rewarded ? $"Reward in {i.ToString(CultureInfo.InvariantCulture)} s" : i.ToString(CultureInfo.InvariantCulture);
        var size = rewarded ? new Vector2(170f, 36f) : new Vector2(CloseSize);
        var offset = rewarded ? new Vector2(-Margin - CloseSize - 10f, 22f) : new Vector2(-Margin, 18f);
        countdown = AdWidgets.Box(GameObject, CountdownName, new Vector2(1f, 0f), offset, size);
        AdWidgets.Solid(countdown, AdWidgets.Glass, size.Y / 2f);
        countdownLabel = AdWidgets.Text(AdWidgets.Fill(countdown, CountdownName + " Text"), countdownTexts[seconds], rewarded ? 19f : 22f, Color.White);
        shownSecond = seconds;
        close.SetActive(rewarded);

        if (seconds == 0)
            return;
        var track = AdWidgets.Box(GameObject, "Progress", new Vector2(0f, 1f), Vector2.Zero, new Vector2(World.Screen.Width, 5f));
        AdWidgets.Solid(track, new Color(1f, 1f, 1f, 0.18f));
        var bar = AdWidgets.Box(track, "Progress Bar", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 5f));
        AdWidgets.Solid(bar, AdWidgets.Mark);
        progress = bar.GetComponent<RectTransform>();
    }

    private void BuildConfirm()
    {
        confirm = AdWidgets.Fill(GameObject, "Confirm");
        AdWidgets.Solid(confirm, new Color(0f, 0f, 0.04f, 0.6f), takesPresses: true);
        var panel = AdWidgets.Box(confirm, "Confirm Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(440f, 250f));
        AdWidgets.Solid(panel, Color.FromHex(0x1E2752), 24f, takesPresses: true);
        AdWidgets.Text(AdWidgets.Box(panel, "Confirm Title", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(400f, 40f)),
            "Close the advert?", 30f, Color.White);
        AdWidgets.Text(AdWidgets.Box(panel, "Confirm Text", new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(400f, 30f)),
            "You will lose your reward.", 21f, new Color(0.8f, 0.84f, 1f));
        var dialog = confirm;
        ConfirmButton(panel, KeepWatchingName, "Resume", new Vector2(0f, 1f), AdWidgets.Mark, AdWidgets.Ink).Clicked += () =>
        {
            following = null;
            dialog.SetActive(false);
        };
        ConfirmButton(panel, LoseRewardName, "Close", new Vector2(1f, 1f), new Color(1f, 1f, 1f, 0.12f), Color.White).Clicked += Close;
        confirm.SetActive(false);
    }

    private static Button ConfirmButton(GameObject panel, string name, string caption, Vector2 anchor, Color fill, Color ink)
    {
        var box = AdWidgets.Box(panel, name, anchor, new Vector2(anchor.X == 0f ? 28f : -28f, -30f), new Vector2(180f, 60f));
        AdWidgets.Solid(box, fill, 30f);
        AdWidgets.Text(AdWidgets.Fill(box, name + " Text"), caption, 24f, ink);
        return box.AddComponent<Button>();
    }

    protected override void OnUpdate()
    {
        if (World.Input.BackReleased)
            Back();
        if (IsDestroyed || CountdownComplete || World.Clock.FrameCount == openedFrame || confirm is { ActiveSelf: true }
            || (sdk.PauseOnBackground && World.Device.IsPaused))
        {
            return;
        }
        elapsed += World.Clock.StepSeconds;
        // Steps of 1/60 s do not add up to whole seconds exactly.
        if (elapsed + 1e-6 >= duration)
            elapsed = duration;
        progress!.Width = (float)(elapsed / duration) * World.Screen.Width;
        if (CountdownComplete)
        {
            CompleteCountdown();
            return;
        }
        var second = (int)Math.Ceiling(duration - elapsed - 1e-6);
        if (second != shownSecond)
        {
            shownSecond = second;
            countdownLabel.Text = countdownTexts[second];
        }
    }

    private void CompleteCountdown()
    {
        if (rewarded)
        {
            countdownLabel.Text = "Reward earned";
            countdownCompleted!();
            return;
        }
        countdown.SetActive(false);
        close.SetActive(true);
    }

    /// <summary>The back key is the close control while that is offered, question included; otherwise it does nothing,
    /// and it never reaches the game beneath.</summary>
    private void Back()
    {
        if (close.ActiveSelf && confirm is not { ActiveSelf: true })
            CloseClicked();
    }

    private void CloseClicked()
    {
        if (rewarded && !CountdownComplete)
            confirm!.SetActive(true);
        else
            Close();
    }

    /// <summary>The advert's own button: it goes where the advert promotes once the advert has closed, and leaves as the
    /// close control does, so a rewarded advert still asks before its reward is lost.</summary>
    private void CallToAction(HouseAdCreative creative)
    {
        following = creative;
        CloseClicked();
    }

    private void Close()
    {
        World.Destroy(GameObject);
        if (sdk.Screen == this)
            sdk.Screen = null;
        closed();
        if (following is { } creative)
            sdk.Look?.FollowCallToAction(creative);
    }
}
