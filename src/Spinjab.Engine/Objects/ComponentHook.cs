namespace Spinjab.Engine.Objects;

/// <summary>The lifecycle hooks the world calls on a component.</summary>
internal enum ComponentHook : byte { Create, Enable, Disable, Start, Update, Destroy }
