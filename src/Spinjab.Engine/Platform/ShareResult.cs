namespace Spinjab.Engine.Platform;

public enum ShareResult
{
    /// <summary>The player did something with what was shared (copied, saved or showed it) before closing the sheet.</summary>
    Shared,

    /// <summary>The player closed the sheet without using it.</summary>
    Dismissed,
}
