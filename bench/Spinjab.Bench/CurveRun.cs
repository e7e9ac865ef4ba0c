using Spinjab.Bench.Independent;
using Spinjab.Content.Tuning;
using Spinjab.Engine;
using Spinjab.Engine.Input;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Timing;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Players;
using Spinjab.State;

namespace Spinjab.Bench;

/// <summary>
/// One run of the endless game by a human-like player of either model, headless through the frame loop both hosts use, on a fresh store,
/// from stage 1 to the first failed throw.
/// </summary>
internal static class CurveRun
{
    /// <summary>A run that gets this far is stopped there, counted as reaching it without failing.</summary>
    public const int StageLimit = 250;

    private const int FrameLimit = 60 * 60 * 60 * 3;

    public static CurveOutcome Play(CurveColumn column, int seed)
    {
        var (player, attach) = NewPlayer(column, seed);
        var world = new World(new WorldSetup { Seed = seed, Input = player, Log = new Log() });
        // Between frames the run reads the game's state, which is the world's; each thread runs a world of its own.
        using var scope = world.Enter();
        SpinjabGame.Install(world, SpinjabGame.PlayScene);
        attach(world);
        var loop = new FrameLoop(world, statsCapacity: 1);
        while (!GameManager.isgame_Over && GameManager.stage < StageLimit && loop.Steps < FrameLimit)
            loop.RunFrame();
        if (world.Errors.Count > 0)
            throw new InvalidOperationException($"The played game caught errors ({column.Name}, seed {seed}):\n" + string.Join("\n", world.Errors.Messages));
        var target = Game_Play_Manager.Instance!.current_Round_Circle;
        return new CurveOutcome(GameManager.stage, GameManager.isgame_Over, world.Clock.Time, target is null ? "" : EntryOf(target.Name));
    }

    private static (IInputSource Player, Action<World> Attach) NewPlayer(CurveColumn column, int seed)
    {
        if (column.Model == CurveModel.Independent)
        {
            var person = new IndependentPlayer(IndependentSkill.Named(column.Skill), column.Learned, seed);
            return (person, person.Attach);
        }
        var human = new HumanPlayer(PlayerSkill.Named(column.Skill)!, column.Learned, seed);
        return (human, human.Attach);
    }

    /// <summary>The tuning entry a target was made from, as the tuning file's messages name it.</summary>
    private static string EntryOf(string targetName)
    {
        if (targetName.StartsWith("Target ", StringComparison.Ordinal))
            return $"targets[{int.Parse(targetName["Target ".Length..], System.Globalization.CultureInfo.InvariantCulture) - 1}]";
        var bosses = GameTuning.Shared.Bosses;
        for (var i = 0; i < bosses.Count; i++)
        {
            if (targetName == "Boss " + bosses[i].Name)
                return $"bosses[{i}]";
        }
        return targetName;
    }
}
