namespace Spinjab.Engine.Platform;

public enum CaptureOutcome
{
    /// <summary>The file holds the captured frame.</summary>
    Saved,

    /// <summary>The screen could not be read, or the file could not be written; the file is as it was.</summary>
    Failed,

    /// <summary>There is no screen in this run (headless); nothing was written.</summary>
    NoScreen,
}
