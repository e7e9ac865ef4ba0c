using Spinjab.Engine;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Bench.Independent;

/// <summary>
/// A person at the keyboard, for the curve's second opinion, written apart from the game's own players. It sees what is
/// drawn: the target's angle, the knives in it, the knife waiting to be thrown, and its own knife's flight. When it
/// judges that a knife thrown now would land clear of the others, it decides, and presses Space a little later, early
/// or late by its timing spread.
/// </summary>
internal sealed class IndependentPlayer(IndependentSkill skill, bool learned, int seed) : IInputSource
{
    private const double Step = GameClock.FixedStepSeconds;

    // The knife lands straight below the target's centre.
    private const double Below = -90;

    // Past this many patiences a player throws whatever it sees, as a stuck person does.
    private const double GivesUp = 4;

    // Degrees: even a target standing still is never judged to the last hair.
    private const double MinimumSpread = 0.5;

    private readonly Random random = new(seed);
    private readonly ISpinGuess guess = learned ? new KnownPattern() : new SeenSpin(skill);
    private readonly List<(double Direction, double HalfWidth)> knives = [];
    private World? world;
    private Circle_Round_Script? target;
    private double angle;
    private double flight = 0.1;
    private double waitingSince = double.NaN;
    private int pressFrame = -1;
    private Knife_scrpt? thrown;
    private double thrownAt;

    public void Attach(World into) => world = into;

    public void Collect(int frame, List<InputEvent> into)
    {
        if (world is null || Game_Play_Manager.Instance is not { } play)
            return;
        var now = world.Clock.Time;
        // What is on screen was drawn at the end of the step before this one.
        var shown = now - Step;
        Watch(play, shown);
        if (pressFrame >= 0 && frame == pressFrame + 1)
            into.Add(new InputEvent(frame, InputEventType.KeyUp, Key: Key.Space));
        if (frame == pressFrame)
        {
            into.Add(new InputEvent(frame, InputEventType.KeyDown, Key: Key.Space));
            thrown = play.curent__Knife_Selected;
            thrownAt = now;
            return;
        }
        if (pressFrame > frame || thrown is not null || target is null || !guess.Ready || !KnifeReady(play))
            return;
        if (double.IsNaN(waitingSince))
        {
            waitingSince = now;
            guess.LookAgain(random);
        }
        // The player waits for the gap to come round and throws at its widest, once that is wide enough for its caution.
        SeeKnives();
        var struck = now + skill.CommitLead + flight;
        var safety = Safety(struck);
        if (safety >= Caution(now - waitingSince) && safety >= Safety(struck + Step))
        {
            var lead = skill.CommitLead + skill.TimingSpread * Gauss.Next(random);
            pressFrame = frame + Math.Max(1, (int)Math.Round(lead / Step));
            waitingSince = double.NaN;
        }
    }

    private void Watch(Game_Play_Manager play, double shown)
    {
        var current = play.current_Round_Circle;
        if (!current.Exists())
        {
            target = null;
            return;
        }
        if (current != target)
        {
            target = current;
            angle = current.GameObject.Rotation;
            guess.Meet(current);
        }
        else
        {
            // The drawn angle is the same every whole turn, so it is followed on from the one before.
            angle += Wrap(current.GameObject.Rotation - angle);
        }
        guess.See(shown, angle);
        if (thrown is not null)
        {
            if (thrown.Exists() && thrown.GameObject.Parent == current.GameObject)
            {
                flight = shown - thrownAt;
                thrown = null;
            }
            else if (!thrown.Exists() || GameManager.isgame_Over)
            {
                thrown = null;
            }
        }
    }

    private static bool KnifeReady(Game_Play_Manager play) =>
        play.curent__Knife_Selected is { } knife && knife.Exists() && !knife.is_Fire
        && knife.GameObject.Parent == play.Knife_ganerate_Point && knife.GameObject.LocalPosition.Y > -0.01f;

    // How safely a knife meant to land at the moment struck would land: the room between it and the nearest knife the
    // player sees in the target, beyond touching, in spreads of the angle the player's timing and doubt leave it.
    private double Safety(double struck)
    {
        var radius = DrawnWidth(target!.GameObject) / 2;
        var ownHalf = DrawnWidth(Game_Play_Manager.Instance!.curent__Knife_Selected!.GameObject) / 2;
        var turnedBefore = guess.AngleAt(struck - Step);
        var turned = guess.AngleAt(struck);
        // The knives move a whole step at a time, so a knife may stand anywhere in the last step's sweep when it is met.
        var swept = Math.Abs(turned - turnedBefore) / 2;
        var spread = Math.Max(MinimumSpread, Math.Abs(turned - turnedBefore) / Step * skill.TimingSpread + guess.DoubtAt(struck));
        var safety = double.MaxValue;
        foreach (var (direction, halfWidth) in knives)
        {
            var touching = Math.Asin(Math.Min(1, (ownHalf + halfWidth) / radius)) * 180 / Math.PI;
            var room = Math.Abs(Wrap(direction + turned - angle - Below)) - touching - swept;
            safety = Math.Min(safety, room / spread);
        }
        return safety;
    }

    // From the player's caution at first to half a spread once its patience runs out, then less and less, and past that
    // it throws into whatever it sees.
    private double Caution(double waited)
    {
        if (waited >= GivesUp * skill.Patience)
            return double.MinValue;
        if (waited <= skill.Patience)
            return skill.Caution - (skill.Caution - 0.5) * waited / skill.Patience;
        return 0.5 - (waited - skill.Patience) / skill.Patience;
    }

    // The directions, from the target's centre, of the knives in it as they are drawn now.
    private void SeeKnives()
    {
        knives.Clear();
        var centre = target!.GameObject.Position;
        var children = target.GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Tag != Knife_scrpt.KnifeTag)
                continue;
            var at = children[i].Position - centre;
            knives.Add((Math.Atan2(at.Y, at.X) * 180 / Math.PI, DrawnWidth(children[i]) / 2));
        }
    }

    private static double DrawnWidth(GameObject drawn) =>
        (drawn.GetComponent<SpriteRenderer>()?.Picture?.WorldSize.X ?? 0) * Math.Abs(drawn.LossyScale.X);

    private static double Wrap(double degrees)
    {
        var wrapped = (degrees + 180) % 360;
        if (wrapped < 0)
            wrapped += 360;
        return wrapped - 180;
    }
}
