using System.Diagnostics;
using System.Globalization;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;

// Writes rounds of values to the store in the folder given, and prints each round's number once all its writes have
// returned, so that the test which kills this process knows which writes the store had accepted by then. Round i
// writes slot i % 8 of each kind. It stops by itself after 30 s in case nobody kills it.
var folder = args[0];
var first = int.Parse(args[1], CultureInfo.InvariantCulture);
using var store = PreferenceStore.Open(folder, new Log(Log.StandardError));
if (!store.IsPersistent || store.Notices.Count > 0)
{
    Console.Error.WriteLine($"store-writer: the store did not open cleanly: {string.Join(" ", store.Notices)}");
    return 1;
}

var clock = Stopwatch.StartNew();
for (var i = first; clock.Elapsed < TimeSpan.FromSeconds(30); i++)
{
    var slot = i % 8;
    store.SetInt($"count{slot}", i);
    store.SetFloat($"half{slot}", i + 0.5f);
    store.SetString($"text{slot}", $"round {i}");
    Console.WriteLine(i);
}
return 0;
