/*
 * Selects which test lets an animator transition fire.
 */
namespace Spinjab.Engine.Animation;

public enum AnimatorConditionKind : byte
{
    /// <summary>
    /// Value zero, so a default condition is a trigger without a name.
    /// </summary>
    Trigger,
    Bool,
    ExitTime,
}
