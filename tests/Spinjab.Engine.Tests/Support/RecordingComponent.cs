/*
 * Lets tests compare the order of lifecycle hooks across components by having them append to one
 * journal.
 */
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Tests.Support;

/// <summary>Writes each lifecycle hook it receives into a shared journal, as "label:hook".</summary>
public sealed class RecordingComponent : Component
{
    /// <summary>
    /// Starts as a private journal; components show their relative order only when a test assigns
    /// them the same instance.
    /// </summary>
    public HookJournal Journal { get; set; } = [];

    public string Label { get; set; } = "c";

    public int Updates { get; private set; }

    protected override void OnCreate() => Journal.Add($"{Label}:create");

    protected override void OnEnable() => Journal.Add($"{Label}:enable");

    protected override void OnDisable() => Journal.Add($"{Label}:disable");

    protected override void OnStart() => Journal.Add($"{Label}:start");

    /// <summary>
    /// Only counted, so that per-frame calls do not swamp the journal.
    /// </summary>
    protected override void OnUpdate() => Updates++;

    protected override void OnDestroy() => Journal.Add($"{Label}:destroy");
}
