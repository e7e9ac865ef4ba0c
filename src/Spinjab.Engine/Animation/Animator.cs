using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Animation;

/// <summary>
/// A small animation state machine: named timed states, bool parameters and triggers, and transitions between states.
/// Set it up by adding states and parameters first, then the transitions that name them.
///
/// Each frame (in the update phase) it advances the current state's time by the frame time, takes at most one
/// transition (transitions from any state first, then those from the current state, each in the order added), and calls
/// the current state's apply callback with its progress. Entering a state restarts its time at 0. A transition from any
/// state never fires into the state the machine is already in. A trigger stays set until a transition consumes it or it
/// is reset. Before its first frame the machine is in its default state (<see cref="DefaultState"/>, else the first added).
/// </summary>
public sealed class Animator : Component
{
    // Frame times are float sums of 1/60; without a little slack a 0.5 s state would run one frame long.
    private const float TimeSlack = 1e-5f;

    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorTransition> transitions = [];

    [NotCopied]
    private AnimatorState? current;

    [NotCopied]
    private float stateTime;

    /// <summary>The state the machine starts in; null means the first state added.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The name of the state the machine is in; empty when it has no states.</summary>
    public string CurrentStateName => Current?.Name ?? "";

    private AnimatorState? Current => current ??= EntryState();

    public bool IsInState(string name) => CurrentStateName == name;

    public AnimatorState AddState(string name, float duration, Action<Animator, float>? apply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"State '{name}' needs a duration of zero or more seconds.");
        if (FindState(name) is not null)
            throw new ArgumentException($"'{Name}' already has an animation state named '{name}'.", nameof(name));
        var state = new AnimatorState(name, duration, apply);
        states.Add(state);
        return state;
    }

    public void AddBool(string name, bool value = false) => AddParameter(name, isTrigger: false, value);

    public void AddTrigger(string name) => AddParameter(name, isTrigger: true, false);

    public void AddTransition(string from, string to, AnimatorCondition when) =>
        transitions.Add(new AnimatorTransition(RequireState(from), RequireState(to), Check(when)));

    public void AddTransitionFromAny(string to, AnimatorCondition when) =>
        transitions.Add(new AnimatorTransition(null, RequireState(to), Check(when)));

    public void SetTrigger(string name) => SetParameter(name, isTrigger: true, true);

    public void ResetTrigger(string name) => SetParameter(name, isTrigger: true, false);

    public void SetBool(string name, bool value) => SetParameter(name, isTrigger: false, value);

    public bool GetBool(string name) => parameters[RequireParameter(name, isTrigger: false)].Value;

    protected override void OnUpdate() => Advance(World.Clock.DeltaTime);

    internal void Advance(float deltaTime)
    {
        if (Current is not { } state)
            return;
        stateTime += deltaTime;
        if (FindTransition(state) is { } transition)
        {
            state = transition.To;
            current = state;
            stateTime = 0f;
        }
        var progress = state.Duration > 0f ? Math.Min(stateTime / state.Duration, 1f) : 1f;
        state.Apply?.Invoke(this, progress);
    }

    private AnimatorTransition? FindTransition(AnimatorState state)
    {
        foreach (var transition in transitions)
        {
            if (transition.From is null && transition.To != state && Holds(transition.When, state))
                return transition;
        }
        foreach (var transition in transitions)
        {
            if (transition.From == state && Holds(transition.When, state))
                return transition;
        }
        return null;
    }

    private bool Holds(AnimatorCondition when, AnimatorState state)
    {
        switch (when.Kind)
        {
            case AnimatorConditionKind.ExitTime:
                return stateTime + TimeSlack >= state.Duration;
            case AnimatorConditionKind.Bool:
                return parameters[IndexOf(when.Parameter!)].Value == when.Value;
            default:
                var index = IndexOf(when.Parameter!);
                if (!parameters[index].Value)
                    return false;
                parameters[index] = parameters[index] with { Value = false };
                return true;
        }
    }

    private AnimatorState? EntryState()
    {
        if (states.Count == 0)
            return null;
        return DefaultState is null ? states[0] : RequireState(DefaultState);
    }

    private void AddParameter(string name, bool isTrigger, bool value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"'{Name}' already has an animation parameter named '{name}'.", nameof(name));
        parameters.Add(new AnimatorParameter(name, isTrigger, value));
    }

    private void SetParameter(string name, bool isTrigger, bool value)
    {
        var index = RequireParameter(name, isTrigger);
        parameters[index] = parameters[index] with { Value = value };
    }

    private AnimatorCondition Check(AnimatorCondition when)
    {
        if (when.Kind != AnimatorConditionKind.ExitTime)
            RequireParameter(when.Parameter!, isTrigger: when.Kind == AnimatorConditionKind.Trigger);
        return when;
    }

    private int RequireParameter(string name, bool isTrigger)
    {
        var index = IndexOf(name);
        if (index < 0 || parameters[index].IsTrigger != isTrigger)
            throw new ArgumentException($"'{Name}' has no animation {(isTrigger ? "trigger" : "bool")} named '{name}'.", nameof(name));
        return index;
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"'{Name}' has no animation state named '{name}'.", nameof(name));

    private int IndexOf(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == name)
                return i;
        }
        return -1;
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}
