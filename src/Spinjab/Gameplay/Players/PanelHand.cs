using System.Numerics;
using Spinjab.Content.Scenes;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Gameplay.Players;

/// <summary>
/// How a built-in player deals with every screen that is not a knife to throw: it presses play at home, declines the
/// continue offer, restarts after game over and plays a won challenge again, each after looking at the panel a moment.
/// </summary>
public sealed class PanelHand
{
    /// <summary>How long a shown panel is looked at before its button is pressed; the continue offer is declined sooner,
    /// as it only stays for a second.</summary>
    private const double PanelSeconds = 0.8;
    private const double OfferSeconds = 0.35;

    private GameObject? panelSeen;
    private double panelSince;

    /// <summary>False while the stage is there to be played; true while a screen or panel has the player's attention,
    /// with <paramref name="tap"/> set in the frame it presses a button.</summary>
    public bool Attend(World game, double now, out Vector2? tap)
    {
        tap = null;
        if (game.Scenes.ActiveScene.Name == SpinjabGame.HomeScene)
            return PressAfter(game.Find("Play_Button"), game.Find("Play_Button"), PanelSeconds, now, ref tap);
        var manager = Game_Play_Manager.Instance;
        if (!manager.Exists() || manager.World != game || Shown(manager.Unlock_Knife_Panel))
            return true;
        if (Shown(manager.adsShow_Display_Panel))
            return PressAfter(manager.adsShow_Display_Panel, manager.adsShow_Display_Panel!.FindDescendant(PlayPanels.NoThanksButton), OfferSeconds, now, ref tap);
        if (Shown(manager.Game_Over_Screen_Panel))
            return PressAfter(manager.Game_Over_Screen_Panel, manager.Game_Over_Screen_Panel!.FindDescendant(PlayPanels.RestartButton), PanelSeconds, now, ref tap);
        if (Shown(manager.boss_dareFightEnd_obj))
            return PressAfter(manager.boss_dareFightEnd_obj, manager.boss_dareFightEnd_obj!.FindDescendant(PlayPanels.PlayAgainButton), PanelSeconds, now, ref tap);
        panelSeen = null;
        return false;
    }

    /// <summary>Presses <paramref name="button"/> once <paramref name="panel"/> has been up for <paramref name="seconds"/>.</summary>
    private bool PressAfter(GameObject? panel, GameObject? button, double seconds, double now, ref Vector2? tap)
    {
        if (panel is null || button?.GetComponent<RectTransform>() is not { } rect)
            return true;
        if (panelSeen != panel)
        {
            panelSeen = panel;
            panelSince = now;
        }
        if (now - panelSince < seconds)
            return true;
        panelSince = now;
        tap = rect.Rect.Center;
        return true;
    }

    private static bool Shown(GameObject? panel) => panel is not null && panel.ActiveSelf;
}
