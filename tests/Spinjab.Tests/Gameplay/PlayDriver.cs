using System.Numerics;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Storage;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Gameplay;

/// <summary>The play scene on the game test host, with the moves a play test needs: wait for the next knife, throw it,
/// hold the target still, jump to a stage.</summary>
internal sealed class PlayDriver : IDisposable
{
    private Circle_Round_Script? heldTarget;

    private PlayDriver(GameTestHost game)
    {
        Game = game;
    }

    public GameTestHost Game { get; }

    public Game_Play_Manager Manager => Game_Play_Manager.Instance!;

    public Circle_Round_Script Target => Manager.current_Round_Circle!;

    public Knife_scrpt Knife => Manager.curent__Knife_Selected!;

    public double Time => Game.World.Clock.Time;

    /// <summary>The play scene in <paramref name="mode"/>, on a store that <paramref name="prepare"/> may fill first,
    /// reached from the home scene as a player reaches it; <paramref name="adUnits"/> as for the game test host.</summary>
    public static PlayDriver Start(PlayChallenge mode = PlayChallenge.None, Action<PreferenceStore>? prepare = null, int seed = 1, string? adUnits = null)
    {
        var game = GameTestHost.Start(SpinjabGame.HomeScene, seed, prepare, adUnits: adUnits);
        game.Frames();
        Ganeral_scrpt.Instance!._playchallenge = mode;
        game.World.Scenes.Load(SpinjabGame.PlayScene);
        game.Frames(2);
        return new PlayDriver(game);
    }

    /// <summary>Waits until the next knife has slid into the throw point and the target has grown to its size.</summary>
    public void WaitForKnife(double maxSeconds = 10) => Game.Until(KnifeReady, maxSeconds, "a knife ready at the throw point");

    public bool KnifeReady()
    {
        var manager = Game_Play_Manager.Instance;
        if (manager is null || !manager.curent__Knife_Selected.Exists() || !manager.current_Round_Circle.Exists())
            return false;
        var knife = manager.curent__Knife_Selected;
        return !knife.is_Fire && knife.GameObject.Parent == manager.Knife_ganerate_Point
               && knife.GameObject.LocalPosition.Y == 0f && manager.current_Round_Circle.GameObject.LocalScale.X == 1f;
    }

    /// <summary>Waits until <paramref name="panel"/> is shown and has fully arrived, so that its controls answer.</summary>
    public void WaitForPanel(GameObject panel, double maxSeconds = 10) =>
        Game.Until(() => panel.ActiveSelf && panel.GetComponent<PanelArrival>()!.IsShown, maxSeconds, $"the panel '{panel.Name}' to be shown");

    /// <summary>Taps the play area (the frame of the tap runs).</summary>
    public void Tap() => Game.TapAt(PlayScene.ThrowTapPoint.X, PlayScene.ThrowTapPoint.Y);

    /// <summary>Throws the waiting knife and runs the frames until it has landed or failed.</summary>
    public void ThrowAndSettle()
    {
        WaitForKnife();
        var knife = Knife;
        Tap();
        Game.Until(() => knife.is_Hitte, 2, "the knife to land or fail");
    }

    /// <summary>Stops the target's turning (once it has grown), so a test can aim. It stops every tween of the scene,
    /// so it does so once per target: a second call must not stop a failed knife's fade, say.</summary>
    public void HoldTargetStill()
    {
        if (heldTarget == Target)
            return;
        Game.Until(() => Target.GameObject.LocalScale.X == 1f, 2, "the target to grow");
        Game.World.Tweens.StopAll();
        heldTarget = Target;
    }

    /// <summary>Turns the held target so that the knife at <paramref name="knife"/> sits straight below its centre, where
    /// the next throw strikes.</summary>
    public void TurnUnderThrowPoint(GameObject knife)
    {
        var at = knife.LocalPosition;
        var angle = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI;
        Target.GameObject.LocalRotation = -90f - angle;
        Game.Frames();
    }

    /// <summary>Fails the run: holds the target still and throws two knives into the same place.</summary>
    public void FailAKnife()
    {
        HoldTargetStill();
        if (KnivesInTarget().Count == 0)
            ThrowAndSettle();
        else
            TurnUnderThrowPoint(KnivesInTarget()[0].GameObject);
        ThrowAndSettle();
        Assert.True(GameManager.isgame_Over, "the knife should have failed");
    }

    /// <summary>Ends the current stage with the waiting knife: the target is held with the widest gap between its knives
    /// at the strike point, and this throw counts as its last.</summary>
    public void FinishStage()
    {
        WaitForKnife();
        HoldTargetStill();
        var angles = KnivesInTarget().Select(k => MathF.Atan2(k.GameObject.LocalPosition.Y, k.GameObject.LocalPosition.X) * 180f / MathF.PI).ToList();
        var best = 0f;
        var bestClearance = -1f;
        for (var candidate = 0f; candidate < 360f; candidate += 5f)
        {
            var clearance = angles.Count == 0 ? 180f : angles.Min(a => MathF.Abs(((a - candidate) % 360f + 540f) % 360f - 180f));
            if (clearance > bestClearance)
                (best, bestClearance) = (candidate, clearance);
        }
        Target.GameObject.LocalRotation = -90f - best;
        Target.Knife_Counter = Target.hited_Knifelist.Count + 1;
        Manager.total_Ganerate_Knife = Target.Knife_Counter;
        Game.Frames();
        ThrowAndSettle();
        Assert.False(GameManager.isgame_Over, "the last knife should have landed");
    }

    /// <summary>Replaces the current stage by stage <paramref name="stage"/>, set up afresh.</summary>
    public void GoToStage(int stage)
    {
        WaitForKnife();
        CopyPool.Instance!.Release(Knife.GameObject);
        Target.destroyMeAndAllKnives();
        GameManager.Stage_gm = stage;
        Manager.SetUP_GaMe();
        Game.Frames();
    }

    /// <summary>The children of the target that are knives in it (landed or placed).</summary>
    public List<Knife_scrpt> KnivesInTarget()
    {
        var knives = new List<Knife_scrpt>();
        foreach (var child in Target.GameObject.Children)
        {
            if (child.GetComponent<Knife_scrpt>() is { is_Fire: true } knife)
                knives.Add(knife);
        }
        return knives;
    }

    public static void AssertNear(Vector2 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < tolerance, $"expected {expected}, got {actual}");
    }

    public void Dispose() => Game.Dispose();
}
