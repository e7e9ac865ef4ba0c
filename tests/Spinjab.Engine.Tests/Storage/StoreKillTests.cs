using System.Diagnostics;
using System.Globalization;

namespace Spinjab.Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private const int Slots = 8;
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A child process writes rounds of values (round i writes slot i % 8 of each kind) and prints each round once its
    /// writes have returned. After a varying number of rounds it is killed with SIGKILL, mid-write as often as not.
    /// The store must open cleanly with every slot holding a value some round wrote, no older than the last round the
    /// child reported for that slot. Three kills in a row also cover opening a store left by a killed process.
    /// </summary>
    [Fact]
    public void A_killed_writer_leaves_a_store_that_opens_with_written_values()
    {
        int[] roundsBeforeKill = [150, 1100, 433];
        for (var kill = 0; kill < roundsBeforeKill.Length; kill++)
        {
            var first = kill * 1_000_000;
            var reported = RunAndKill(first, roundsBeforeKill[kill]);

            using var store = folder.Open();
            Assert.Empty(store.Notices);
            Assert.True(store.IsPersistent);
            for (var slot = 0; slot < Slots; slot++)
            {
                var lastReported = reported.Where(i => i % Slots == slot).DefaultIfEmpty(-1).Max();
                AssertWritten(store.GetInt($"count{slot}", -1), slot, lastReported);
                var half = store.GetFloat($"half{slot}", -1f) - 0.5f;
                Assert.Equal(Math.Floor(half), half);
                AssertWritten((int)half, slot, lastReported);
                var text = store.GetString($"text{slot}");
                Assert.StartsWith("round ", text, StringComparison.Ordinal);
                AssertWritten(int.Parse(text["round ".Length..], CultureInfo.InvariantCulture), slot, lastReported);
            }
        }
    }

    private static void AssertWritten(int value, int slot, int lastReported)
    {
        Assert.True(value % Slots == slot, $"slot {slot} holds {value}, which no round wrote there");
        Assert.True(value >= lastReported, $"slot {slot} holds round {value}, older than the reported round {lastReported}");
    }

    /// <summary>Starts the writer, kills it after it has reported <paramref name="rounds"/> rounds, and answers every round it reported.</summary>
    private List<int> RunAndKill(int first, int rounds)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Spinjab.StoreWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (ReadOnlySpan<string>)[writer, folder.Path, first.ToString(CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var reported = new List<int>();
        try
        {
            while (reported.Count < rounds && process.StandardOutput.ReadLine() is { } line)
                reported.Add(int.Parse(line, CultureInfo.InvariantCulture));
        }
        finally
        {
            process.Kill();
        }
        reported.AddRange(process.StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => int.Parse(line, CultureInfo.InvariantCulture)));
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(reported.Count >= rounds, $"the writer stopped after {reported.Count} rounds: {errors}");
        Assert.Equal(137, process.ExitCode);
        return reported;
    }
}
