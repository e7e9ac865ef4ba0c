using System.Numerics;
using Spinjab.Content.Scenes;
using Spinjab.Engine;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.State;

namespace Spinjab.Gameplay;

/// <summary>
/// A built-in player that taps like a person, through the same input as one. It throws only when the point where the
/// knife will strike (foreseen from the target's rotation segments and the knife's flight time) is clear of every knife
/// in the target by <see cref="ClearanceDegrees"/>, preferring a wide gap when one comes round soon; it declines the continue offer, restarts after game over and plays a
/// won challenge again. It draws no random numbers, so a recording of its taps replays the same game.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    /// <summary>Two knives of the game's size touch when they are less than about 8.5 degrees apart on the target's rim;
    /// the rest is room for the foresight being a frame off.</summary>
    public const float ClearanceDegrees = 13f;

    /// <summary>Like a person, the player would rather throw into a wide gap, and settles for a narrow one after a while.</summary>
    public const float RoomyDegrees = 26f;
    private const double SettleSeconds = 1.2;

    /// <summary>A target that leaves no clear moment this long gets a knife anyway, so the game never stalls.</summary>
    private const double PatienceSeconds = 8.0;

    /// <summary>How long a shown panel is looked at before its button is pressed; the continue offer is declined sooner,
    /// as it only stays for a second.</summary>
    private const double PanelSeconds = 0.8;
    private const double OfferSeconds = 0.35;

    /// <summary>How far out from the target's rim the handles of landed knives reach, in the target's units, and how
    /// many moments of the knife's passage through them are looked at.</summary>
    private const float PassageDepth = 0.8f;
    private const int PassageSamples = 4;

    private World? world;
    private GameObject? panelSeen;
    private double panelSince;
    // Pooled knives come back as the same objects, so a fed knife is known by its target and its number in the stage.
    private Circle_Round_Script? targetSeen;
    private int knifeNumberSeen;
    private double knifeSince;

    /// <summary>The world the player watches; until it is given, the player does nothing.</summary>
    public void Attach(World target) => world = target;

    public void Collect(int frame, List<InputEvent> into)
    {
        if (world is null)
            return;
        if (ChooseTap(world, out var point))
        {
            into.Add(new InputEvent(frame, InputEventType.PointerDown, point.X, point.Y));
            into.Add(new InputEvent(frame, InputEventType.PointerUp, point.X, point.Y));
        }
    }

    private bool ChooseTap(World game, out Vector2 point)
    {
        point = default;
        var now = game.Clock.Time;
        if (game.Scenes.ActiveScene.Name == SpinjabGame.HomeScene)
            return PressAfter(game.Find("Play_Button"), game.Find("Play_Button"), PanelSeconds, now, out point);
        var manager = Game_Play_Manager.Instance;
        if (!manager.Exists() || manager.World != game)
            return false;
        if (Shown(manager.Unlock_Knife_Panel))
            return false;
        if (Shown(manager.adsShow_Display_Panel))
            return PressAfter(manager.adsShow_Display_Panel, manager.adsShow_Display_Panel!.FindDescendant(PlayPanels.NoThanksButton), OfferSeconds, now, out point);
        if (Shown(manager.Game_Over_Screen_Panel))
            return PressAfter(manager.Game_Over_Screen_Panel, manager.Game_Over_Screen_Panel!.FindDescendant(PlayPanels.RestartButton), PanelSeconds, now, out point);
        if (Shown(manager.boss_dareFightEnd_obj))
            return PressAfter(manager.boss_dareFightEnd_obj, manager.boss_dareFightEnd_obj!.FindDescendant(PlayPanels.PlayAgainButton), PanelSeconds, now, out point);
        panelSeen = null;
        if (!ReadyToThrow(manager, now))
            return false;
        var waited = now - knifeSince;
        var clearance = StrikeClearance(manager, now);
        if (clearance < RoomyDegrees && (clearance < ClearanceDegrees || waited < SettleSeconds) && waited < PatienceSeconds)
            return false;
        point = PlayScene.ThrowTapPoint;
        return true;
    }

    /// <summary>Presses <paramref name="button"/> once <paramref name="panel"/> has been up for <paramref name="seconds"/>.</summary>
    private bool PressAfter(GameObject? panel, GameObject? button, double seconds, double now, out Vector2 point)
    {
        point = default;
        if (panel is null || button?.GetComponent<RectTransform>() is not { } rect)
            return false;
        if (panelSeen != panel)
        {
            panelSeen = panel;
            panelSince = now;
        }
        if (now - panelSince < seconds)
            return false;
        panelSince = now;
        point = rect.Rect.Center;
        return true;
    }

    private bool ReadyToThrow(Game_Play_Manager manager, double now)
    {
        var knife = manager.curent__Knife_Selected;
        var target = manager.current_Round_Circle;
        if (GameManager.isgame_Over || !knife.Exists() || knife.is_Fire || knife.GameObject.Parent != manager.Knife_ganerate_Point
            || !target.Exists() || target.GetComponent<SpriteRenderer>() is not { Enabled: true })
        {
            return false;
        }
        if (targetSeen != target || knifeNumberSeen != manager.total_Ganerate_Knife)
        {
            targetSeen = target;
            knifeNumberSeen = manager.total_Ganerate_Knife;
            knifeSince = now;
        }
        // Wait for the knife to finish sliding into the throw point and for the target to grow to its size.
        return knife.GameObject.LocalPosition.Y > -1e-3f && HasGrown(manager, target);
    }

    /// <summary>The target has grown from its small start to its full width (the bouncing growth ends exactly there).</summary>
    private static bool HasGrown(Game_Play_Manager manager, Circle_Round_Script target)
    {
        var picture = target.GetComponent<SpriteRenderer>()!.Picture;
        if (picture is null)
            return true;
        var width = target.GameObject.LocalScale.X * picture.WorldSize.X;
        return MathF.Abs(width - GameManager.Screen_width_gm * manager.Round_WidthBy_Screen) < 1e-3f;
    }

    /// <summary>How far, in degrees round the target, the point the knife would strike if thrown now lies from the nearest
    /// knife in the target; 180 for a target without knives.</summary>
    private static float StrikeClearance(Game_Play_Manager manager, double now)
    {
        var knife = manager.curent__Knife_Selected!;
        var target = manager.current_Round_Circle!;
        var targetObject = target.GameObject;
        var knifeObject = knife.GameObject;
        var box = knifeObject.GetComponent<Engine.Physics.BoxCollider>()!;
        var knifeTop = knifeObject.Position.Y + (box.Offset.Y + box.Size.Y * 0.5f) * knifeObject.LossyScale.Y;
        var rim = targetObject.Position.Y - targetObject.GetComponent<Engine.Physics.CircleCollider>()!.Radius * targetObject.LossyScale.Y;
        var speed = knife._speed / knife.Body.Mass;
        var scale = targetObject.LossyScale.Y;
        // The throw's first physics step moves the knife while the target turns from where it stood a frame ago to
        // where it stands now, so the flight is measured from the frame before this one.
        var thrownAt = now - manager.World.Clock.DeltaTime;
        var clearance = 180f;
        // The knife can touch a knife in the target from the moment its tip reaches the handles sticking out of the rim
        // until it strikes the rim, while the target goes on turning: every moment of that passage must be clear.
        for (var step = 0; step < PassageSamples; step++)
        {
            var reach = rim - PassageDepth * scale * (1f - step / (PassageSamples - 1f));
            var at = thrownAt + Math.Max(0f, reach - knifeTop) / speed;
            clearance = MathF.Min(clearance, ClearanceAt(target, targetObject.Parent!.Rotation + target.RotationAt(at)));
        }
        return clearance;
    }

    private static float ClearanceAt(Circle_Round_Script target, float rotation)
    {
        // The knife strikes the bottom of the target; in the target's own frame that point turns against its rotation.
        var strike = -90f - rotation;
        var clearance = 180f;
        var children = target.GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Tag != Knife_scrpt.KnifeTag || child.GetComponent<Knife_scrpt>() is not { is_Fire: true })
                continue;
            var at = child.LocalPosition;
            var angle = MathF.Atan2(at.Y, at.X) * (180f / MathF.PI);
            clearance = MathF.Min(clearance, MathF.Abs(Wrap(angle - strike)));
        }
        return clearance;
    }

    private static bool Shown(GameObject? panel) => panel is not null && panel.ActiveSelf;

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped > 180f)
            wrapped -= 360f;
        else if (wrapped < -180f)
            wrapped += 360f;
        return wrapped;
    }
}
