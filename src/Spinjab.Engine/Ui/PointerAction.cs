namespace Spinjab.Engine.Ui;

/// <summary>What the widget system tells the control that holds the press.</summary>
internal enum PointerAction : byte { Down, Drag, Up, Cancel }
