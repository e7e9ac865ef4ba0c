using Microsoft.Data.Sqlite;
using Spinjab.Engine.Platform;

namespace Spinjab.Engine.Storage;

/// <summary>
/// The persistent key-value store: int, float and text values under case-sensitive keys, kept in the SQLite file
/// prefs.db of the data folder. Reads come from an in-memory mirror loaded at open, so a read in the frame loop is a
/// dictionary look-up that allocates nothing; every write updates the mirror and is committed to the file before it
/// returns, or, inside a <see cref="BeginBatch"/>, together with the batch's other writes when the batch ends. The game
/// is the file's only writer, so the mirror never goes stale. Main thread only.
/// A value read as a kind other than the one it was stored as reads as the default, with one exception: a number read
/// as the other numeric kind answers that number when it is exactly one (an int a float holds exactly, a whole float
/// within 32 bits). Anything else would have to be rounded or parsed, and neither is what the caller asked for.
/// A write that fails (disk full, say) never reaches the game: it is logged once, the value stays in memory, the player
/// is told once (<see cref="SavingFailed"/>), and every unsaved value is written again, all in one commit, by the next
/// write, by <see cref="SaveUnsaved"/> (the world calls it every few seconds) and at close.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, StoredValue> values;
    /// <summary>Keys whose values in memory the file does not hold yet: written in the open batch, or refused.</summary>
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Log? log;
    private PreferenceFile? file;
    private int openBatches;
    private string? failure;
    private bool toldPlayer;

    internal PreferenceStore(Dictionary<string, StoredValue> values, PreferenceFile? file, IReadOnlyList<string> notices, Log? log)
    {
        this.values = values;
        this.file = file;
        this.log = log;
        Notices = notices;
    }

    /// <summary>A store that lives and dies with the process; <paramref name="notices"/> are what the player is told.</summary>
    public static PreferenceStore InMemory(params string[] notices) => new(new(StringComparer.Ordinal), null, notices, null);

    /// <summary>
    /// Opens (or starts) the store file prefs.db in <paramref name="folder"/>. It never throws for a bad file or folder:
    /// an unreadable file is set aside and a fresh one started, and a folder that cannot be written gives a store kept
    /// in memory; <see cref="Notices"/> tells the player either way.
    /// </summary>
    public static PreferenceStore Open(string folder, Log log) => PreferenceStoreOpener.Open(folder, log);

    /// <summary>Messages for the player from opening the store; empty when all is well.</summary>
    public IReadOnlyList<string> Notices { get; }

    /// <summary>True while writes go to the file; false for a store kept in memory only.</summary>
    public bool IsPersistent => file is not null;

    /// <summary>The folder of the store's file, where the game keeps its other files of progress; null in memory.</summary>
    public string? Folder => file is null ? null : System.IO.Path.GetDirectoryName(file.Path);

    /// <summary>Values the file refused, waiting to be saved.</summary>
    public bool HasUnsavedChanges => unsaved.Count > 0;

    /// <summary>Raised once, at the first write the file refuses, with words for the player.</summary>
    public event Action<string>? SavingFailed;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var value))
            return defaultValue;
        return value.Kind switch
        {
            StoredKind.Int => value.Int,
            StoredKind.Float when value.Float == MathF.Floor(value.Float) && value.Float is >= int.MinValue and < 2147483648f => (int)value.Float,
            _ => defaultValue,
        };
    }

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var value))
            return defaultValue;
        return value.Kind switch
        {
            StoredKind.Float => value.Float,
            StoredKind.Int when (double)(float)value.Int == value.Int => value.Int,
            _ => defaultValue,
        };
    }

    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == StoredKind.Text ? value.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfText(value));
    }

    /// <summary>
    /// Starts writes that belong together, such as a purchase's price and the knife it buys: until the batch is
    /// disposed every write goes to memory at once and waits, and then they all reach the file in one commit, so a
    /// process killed or a disk filled part way through can never keep one of them without the others. A batch begun
    /// inside another ends with it.
    /// </summary>
    public PreferenceBatch BeginBatch()
    {
        openBatches++;
        return new PreferenceBatch(this);
    }

    internal void EndBatch()
    {
        openBatches--;
        SaveUnsaved();
    }

    /// <summary>Tries again to save the values the file refused; does nothing when there are none.</summary>
    public void SaveUnsaved()
    {
        if (file is not null && unsaved.Count > 0 && openBatches == 0)
            TrySave(file);
    }

    /// <summary>
    /// Offers the file every unsaved value a last time and closes it; the store goes on in memory. Answers null when
    /// the file holds every value written, or else one line saying how many it lacks, where and why.
    /// </summary>
    public string? Close()
    {
        if (file is null)
            return null;
        if (unsaved.Count > 0)
            TrySave(file);
        var lost = unsaved.Count switch
        {
            0 => null,
            1 => $"1 value could not be saved to {file.Path} ({failure}) and is lost",
            var count => $"{count} values could not be saved to {file.Path} ({failure}) and are lost",
        };
        file.Dispose();
        file = null;
        return lost;
    }

    public void Dispose()
    {
        if (Close() is { } lost)
            log?.Warning(lost);
    }

    private void Write(string key, StoredValue value)
    {
        values[key] = value;
        if (file is null)
            return;
        unsaved.Add(key);
        SaveUnsaved();
    }

    /// <summary>Writes every unsaved value in one commit; only a failure allocates.</summary>
    private void TrySave(PreferenceFile target)
    {
        try
        {
            target.Write(unsaved, values);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            var reason = e is SqliteException sqlite ? StoreNotices.Reason(sqlite) : e.Message;
            if (failure is null)
                log?.Warning($"could not save {string.Join(", ", unsaved.Order(StringComparer.Ordinal))} to {target.Path} ({e.Message}); values are kept in memory and saved again once writing works");
            failure = reason;
            if (!toldPlayer)
            {
                toldPlayer = true;
                SavingFailed?.Invoke(StoreNotices.CannotSaveNow(reason));
            }
            return;
        }
        if (failure is not null)
            log?.Info($"saving to {target.Path} works again");
        failure = null;
        unsaved.Clear();
    }
}
