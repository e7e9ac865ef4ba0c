namespace Spinjab.Engine.Objects;

/// <summary>Marks a component field as run-time state: a copy of a template starts with the field's default value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
