namespace Spinjab.Engine.Animation;

/// <summary>When an animator transition fires: on a trigger (which it consumes), while a bool parameter has a value,
/// or once the state it leaves has run its full duration.</summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(AnimatorConditionKind kind, string? parameter, bool value)
    {
        Kind = kind;
        Parameter = parameter;
        Value = value;
    }

    public AnimatorConditionKind Kind { get; }

    public string? Parameter { get; }

    public bool Value { get; }

    public static AnimatorCondition ExitTime => new(AnimatorConditionKind.ExitTime, null, false);

    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name, true);

    public static AnimatorCondition Bool(string name, bool value) => new(AnimatorConditionKind.Bool, name, value);
}
