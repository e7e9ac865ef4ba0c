using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Templates;
using Spinjab.Content.Tuning;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Content.Scenes;

/// <summary>
/// The play scene "Play": the target turning near the top, the knife waiting at the throw point near the bottom, the
/// score and shells along the top, the knife counter and the knife in use along the bottom (above the advert banner's
/// strip), and the banners and panels of boss fights, the continue offer, game over and a won challenge.
/// </summary>
internal static class PlayScene
{
    /// <summary>World heights of the target's centre and of the throw point; the camera shows −5 to 5.</summary>
    public const float TargetHeight = 2.1f;
    public const float ThrowPointHeight = -3.3f;

    /// <summary>The play area: a control under the whole scene that throws the knife.</summary>
    public const string TapArea = "Tap_Area";

    /// <summary>Where the autoplayer and tests tap to throw: open play area, away from every control.</summary>
    public static readonly Vector2 ThrowTapPoint = new(270f, 640f);

    public static void Build(Scene scene, GameArt art, SoundBank sounds, GameObject root)
    {
        var backdrop = SceneKit.Begin<Play_Thtow_Manager>(scene, art.ModeBackgrounds[0], root);
        var tuning = GameTuning.Shared;

        var targetPoint = new GameObject("circle_ganerate_Point") { LocalPosition = new Vector3(0f, TargetHeight, 0f) };
        scene.Add(targetPoint);
        var throwPoint = new GameObject("Knife_ganerate_Point") { LocalPosition = new Vector3(0f, ThrowPointHeight, 0f) };
        scene.Add(throwPoint);
        var pool = new GameObject("CopyPool");
        pool.AddComponent<CopyPool>();
        scene.Add(pool);

        var shared = new TargetTemplates.Shared(
            EffectTemplates.Sparkle(art),
            EffectTemplates.Splat(art, TargetLook.Pillow),
            EffectTemplates.Splat(art, TargetLook.BlueWood),
            EffectTemplates.BossBurst(art),
            TargetTemplates.Piece(),
            sounds);
        var manager = new Game_Play_Manager
        {
            PillowPrefabs = TargetTemplates.Ordinary(tuning, art, shared),
            Boss_Prefbs_array = TargetTemplates.Bosses(tuning, art, shared),
            circle_ganerate_Point = targetPoint,
            Knife_ganerate_Point = throwPoint,
            Toy_Prefab = ShellTemplate.Build(art, sounds),
            Bg__image = backdrop,
            bossFightStart_Sound_sfx = [sounds.BossArrives],
            bossFightEnd_sound_sfx = [sounds.BossBeaten],
            Array_Backgrounds_bg = art.ModeBackgrounds,
            Array_Boss_Icons = art.BossBackgrounds,
        };
        var controller = new GameObject("Game_Play_Manager");
        controller.AddComponent(manager);
        scene.Add(controller);

        // The score and counters have no controls, so they sit on a canvas of their own under the tap area's: a press
        // finds the tap area (or a panel's control) without looking through them.
        var hud = UiKit.Canvas("Play Hud", sortOrder: -1);
        scene.Add(hud);
        PlayHud.Build(hud, art, manager);
        var canvas = UiKit.Canvas("Play", sortOrder: 0);
        scene.Add(canvas);
        AddTapArea(canvas, manager);
        PlayPanels.Build(canvas, art, manager);
    }

    /// <summary>The whole view, behind every control: a press anywhere else throws at once, and so do Space and Enter
    /// (unless the keyboard focus is on a panel's control, which then takes the key).</summary>
    private static void AddTapArea(GameObject canvas, Game_Play_Manager manager)
    {
        var area = UiKit.Fill(canvas, TapArea);
        area.AddComponent<Button>().Pressed += manager.On_Fire_Knife;
        area.AddComponent(new KeyShortcut { Key = Engine.Input.Key.Space }).Pressed += manager.On_Fire_Knife;
        area.AddComponent(new KeyShortcut { Key = Engine.Input.Key.Enter }).Pressed += manager.On_Fire_Knife;
    }
}
