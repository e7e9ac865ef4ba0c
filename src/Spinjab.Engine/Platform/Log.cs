namespace Spinjab.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>The device log. Lines go to the configured sink (standard error by default) and are kept for tests.</summary>
public sealed class Log
{
    private readonly List<LogEntry> recent = [];
    private readonly Action<LogEntry>? sink;
    private readonly object gate = new();

    /// <param name="sink">Where lines are written as they arrive; null keeps them in memory only.</param>
    public Log(Action<LogEntry>? sink = null)
    {
        this.sink = sink;
    }

    public static Action<LogEntry> StandardError => static e => Console.Error.WriteLine(e.ToString());

    /// <summary>The lines written so far (the newest 1000).</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return recent.ToArray();
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            if (recent.Count == 1000)
                recent.RemoveAt(0);
            recent.Add(entry);
        }
        sink?.Invoke(entry);
    }
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => Level switch
    {
        LogLevel.Info => $"spinjab: {Message}",
        LogLevel.Warning => $"spinjab: warning: {Message}",
        _ => $"spinjab: error: {Message}",
    };
}
