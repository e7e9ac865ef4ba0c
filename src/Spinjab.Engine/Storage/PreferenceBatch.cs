namespace Spinjab.Engine.Storage;

/// <summary>Writes of the store that reach its file together when this is disposed; see <see cref="PreferenceStore.BeginBatch"/>.</summary>
public readonly struct PreferenceBatch : IDisposable
{
    private readonly PreferenceStore store;

    internal PreferenceBatch(PreferenceStore store)
    {
        this.store = store;
    }

    public void Dispose() => store.EndBatch();
}
