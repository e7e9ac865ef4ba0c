namespace Spinjab.Engine;

/// <summary>A stretch of work inside one world on this thread (see <see cref="World.Enter"/>); disposing it makes the
/// world that was current before current again, so a world stepped inside another's frame hands the thread back.</summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? previous;

    internal WorldScope(World? previous) => this.previous = previous;

    public void Dispose() => World.MakeCurrent(previous);
}
