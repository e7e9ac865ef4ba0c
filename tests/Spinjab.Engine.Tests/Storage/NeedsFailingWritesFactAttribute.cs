namespace Spinjab.Engine.Tests.Storage;

/// <summary>A test that makes writes to an open file fail, which only root on Linux can do; skipped elsewhere.</summary>
public sealed class NeedsFailingWritesFactAttribute : FactAttribute
{
    public NeedsFailingWritesFactAttribute()
    {
        if (!WriteProtection.CanFailOpenFiles)
            Skip = "needs root on Linux to make an open file refuse writes (chattr +i)";
    }
}
