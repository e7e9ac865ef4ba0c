namespace Spinjab.Engine.Storage;

/// <summary>The persistent key-value store (temporary in-memory form; replaced by the SQLite-backed store).</summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    private PreferenceStore() { }

    public static PreferenceStore InMemory() => new();

    /// <summary>Opens (or starts) the store file prefs.db in <paramref name="folder"/>.</summary>
    public static PreferenceStore Open(string folder, Platform.Log log)
    {
        _ = folder;
        _ = log;
        return new();
    }

    public IReadOnlyList<string> Notices => [];

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void Dispose() { }
}
