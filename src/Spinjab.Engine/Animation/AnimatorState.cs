namespace Spinjab.Engine.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>. While the machine is in it, <see cref="Apply"/> is called every frame with
/// the progress through the state, from 0 on entry to 1 at <see cref="Duration"/> seconds, after which the state holds at 1.
/// A state of zero duration is at 1 at once. The callback receives the animator so it can reach the object it drives;
/// written without captured variables it keeps working for every copy of a template.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float duration, Action<Animator, float>? apply)
    {
        Name = name;
        Duration = duration;
        Apply = apply;
    }

    public string Name { get; }

    public float Duration { get; }

    public Action<Animator, float>? Apply { get; }

    public override string ToString() => Name;
}
