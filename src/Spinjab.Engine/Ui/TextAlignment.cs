/*
 * Names three text placements, with Center as zero, so an unassigned field means centred.
 */
namespace Spinjab.Engine.Ui;

public enum TextAlignment : byte { Center, Left, Right }
