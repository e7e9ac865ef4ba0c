using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;

namespace Spinjab.Engine.Runtime;

/// <summary>Catches what a component throws: logs it with the object's and component's names and counts it, so the frame
/// goes on. Input the game cannot act on (a click on a control that is not there) is counted the same way.</summary>
public sealed class ErrorReporter
{
    private readonly Log log;
    private readonly List<string> messages = [];

    internal ErrorReporter(Log log)
    {
        this.log = log;
    }

    public int Count { get; private set; }

    /// <summary>The errors caught so far, one line each (object/component: exception).</summary>
    public IReadOnlyList<string> Messages => messages;

    public void Report(Component? source, Exception exception)
    {
        var where = source is null ? "world" : $"'{source.GameObject?.Name}' ({source.GetType().Name})";
        Report(where, exception);
    }

    public void Report(string where, Exception exception)
    {
        var line = $"{where}: {exception.GetType().Name}: {exception.Message}";
        Count++;
        messages.Add(line);
        log.Error($"{line}\n{exception.StackTrace}");
    }

    /// <summary>An error that is not an exception: input the game could not act on (a click on a control it lacks).</summary>
    public void Report(string where, string message)
    {
        var line = $"{where}: {message}";
        Count++;
        messages.Add(line);
        log.Error(line);
    }
}
