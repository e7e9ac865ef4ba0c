namespace Spinjab.Engine.Tests.Support;

/// <summary>A journal of hook calls. Being its own type rather than a plain list, it is shared by a template and its
/// copies instead of being copied, so one journal sees the hooks of every copy.</summary>
public sealed class HookJournal : List<string>;
