/*
 * Checks that a toast stays clear of what the player needs on every listed screen, and that it
 * moves when the screen beneath it changes. Open brings the game to a named screen by the clicks
 * or the failed throw a player would make; the test then shows a message and compares rectangles
 * in view coordinates. Controls are found through the UI, while the waiting knife is a sprite and
 * has to be projected through the camera first.
 */
using Spinjab.Content.Scenes;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.Tests.Gameplay;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class ToastPlacementTests
{
    private const string Message = "Opps! Don't have enough shell";

    /// <summary>
    /// These names are matched in Open. One without a branch there, as "home" is, leaves the plain
    /// home screen, so a new name needs its own case or it tests home again.
    /// </summary>
    public static TheoryData<string> Screens =>
    [
        "home", "settings", "challenges", "gift panel", "gift show", "shop", "play", "continue offer", "game over",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_toast_covers_no_control_of_the_screen_it_shows_on(string screen)
    {
        var (game, play) = Open(screen);
        // Only the game is disposed; for play screens it is the one the driver runs on.
        using var _ = game;

        Toast_Script_ob.Instance!.ShowMessage(Message, 2f);
        game.Seconds(0.5);

        var toast = game.Find("Toast Background").GetComponent<RectTransform>()!.Rect;
        // An overlap needs both a width and a height above zero, so a toast that merely touches a
        // control's edge does not cover it.
        var covered = game.World.Ui.FindReachableControls()
            // A control under the whole view (the play area, a tap to end the gift's show) is no place to keep clear of;
            // the toast lets presses through to it.
            .Where(c => c.Interactable && c.Rect.Width < 540f && c.Rect.Intersect(toast) is { Width: > 0f, Height: > 0f })
            .Select(c => c.Control.Name);
        Assert.Empty(covered);
        // The toast's top may go no lower than the view height of 960 less the banner strip and
        // its own height, which keeps its lower edge off the banner.
        Assert.InRange(toast.Y, 0f, 960f - PlayHud.BannerStrip - toast.Height);
        // The knife is no control, so the list above cannot contain it and it needs a check of its
        // own.
        if (screen == "play")
            Assert.False(ViewRectOf(play!.Knife.GetComponent<SpriteRenderer>()!, game).Overlaps(toast), "the toast covers the waiting knife");
    }

    [Fact]
    public void A_toast_glides_to_the_screen_beneath_when_a_panel_closes_under_it()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        Knife_Shope_Home.instance!.show_Shop();
        Toast_Script_ob.Instance!.ShowMessage(Message, 3f);
        game.Seconds(0.5);
        var inShop = game.Find("Toast Background").GetComponent<RectTransform>()!.Rect.Center;

        game.Click("Shop_Close_Button");
        game.Frames();
        // Read just after the close, while the toast is still on its way.
        var gliding = game.Find("Toast Background").GetComponent<RectTransform>()!.Rect.Center;
        game.Seconds(0.5);
        var home = game.Find("Toast Background").GetComponent<RectTransform>()!.Rect.Center;

        // Strictly between the two resting places: a toast that jumped would already be at home's
        // height, and one that had not started would still be at the shop's.
        Assert.InRange(gliding.Y, inShop.Y + 1f, home.Y - 1f);
        Assert.Equal(game.Find("Home Message Band").GetComponent<RectTransform>()!.Rect.Center.Y, home.Y, 1f);
    }

    /// <summary>The game with <paramref name="screen"/> on show; the play driver too for the play scene's screens.</summary>
    private static (GameTestHost Game, PlayDriver? Play) Open(string screen)
    {
        // These three are stages of one run: a waiting knife, then a failed one that brings the
        // continue offer, then the game-over panel that follows when the offer is left unanswered.
        if (screen is "play" or "continue offer" or "game over")
        {
            var play = PlayDriver.Start();
            play.WaitForKnife();
            if (screen != "play")
            {
                play.FailAKnife();
                play.Game.Until(() => play.Manager.adsShow_Display_Panel!.ActiveSelf, 1, "the continue offer");
                if (screen == "game over")
                    play.Game.Until(() => play.Manager.Game_Over_Screen_Panel!.ActiveSelf, 2, "the game-over panel");
                // A little more time passes before anything is measured on the panel.
                play.Game.Seconds(0.4);
            }
            return (play.Game, play);
        }

        var game = GameTestHost.Start();
        game.Seconds(1);
        switch (screen)
        {
            case "settings":
                game.Click("Settings_Button");
                break;
            case "challenges":
                game.Click("Challenge_Button");
                break;
            // The first click starts the gift show, four seconds let it run out, and the second
            // click then opens the panel.
            case "gift panel":
                game.Click("Gift_btn");
                game.Seconds(4);
                game.Click("Gift_btn");
                break;
            case "gift show":
                game.Click("Gift_btn");
                break;
            case "shop":
                game.Click("Shop_Button");
                break;
        }
        game.Frames(2);
        return (game, null);
    }

    /// <summary>
    /// Projects two opposite corners of the sprite's bounds. The vertical axis can flip between
    /// world and screen, so the smaller coordinate is taken as the origin and the difference made
    /// positive: corners at (200, 700) and (240, 600) give a rectangle at (200, 600), 40 wide and
    /// 100 high.
    /// </summary>
    private static ViewRect ViewRectOf(SpriteRenderer sprite, GameTestHost game)
    {
        var bounds = sprite.Bounds;
        var camera = game.World.MainCamera!;
        var min = camera.WorldToScreen(bounds.Center - bounds.Size * 0.5f);
        var max = camera.WorldToScreen(bounds.Center + bounds.Size * 0.5f);
        return new ViewRect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }
}
