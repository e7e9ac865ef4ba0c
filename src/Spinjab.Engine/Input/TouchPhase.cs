/*
 * Labels a touch's frame: press and release together give Began, not Ended.
 */
namespace Spinjab.Engine.Input;

public enum TouchPhase : byte { Began, Moved, Stationary, Ended }
