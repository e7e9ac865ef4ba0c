/*
 * Checks that GameTuning.Load accepts the shipped tuning file and refuses damaged ones with a
 * precise message. The first tests read the shipped file and hold its content to rules of
 * completeness and rising difficulty. The refusal tests each write a temporary file, load it under
 * a short display name, and compare the ContentException's message. Most broken inputs are made by
 * a small edit to a parsed copy of the shipped file, so changing that file's content can also
 * affect these cases.
 */
using System.Text.Json.Nodes;
using Spinjab.Content;
using Spinjab.Content.Art;
using Spinjab.Content.Tuning;

namespace Spinjab.Tests.Gameplay;

public class TuningFileTests
{
    /// <summary>
    /// The file is read from beside the test binaries, so it has to be copied to the output
    /// directory by the build.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, GameTuning.FileName);

    [Fact]
    public void The_shipped_file_has_a_target_for_each_of_the_first_50_stages_and_every_boss()
    {
        var tuning = GameTuning.Load(Shipped, GameTuning.FileName);
        Assert.True(tuning.Targets.Count >= GameTuning.MinimumTargets);
        // Both name lists are sorted first, so the order of bosses in the file is free, but a
        // missing, extra or repeated boss fails.
        Assert.Equal(BossArt.Names.OrderBy(n => n), tuning.Bosses.Select(b => b.Name).OrderBy(n => n));
        Assert.All(tuning.Targets.Concat(tuning.Bosses.Select(b => b.Target)), t => Assert.NotEmpty(t.Layouts));
    }

    [Fact]
    public void The_difficulty_rises_from_gentle_first_stages_to_reversing_later_ones_and_bosses_take_more_knives()
    {
        var tuning = GameTuning.Load(Shipped, GameTuning.FileName);
        // Speed is the size of the turn over its time, in degrees per second and whatever the
        // direction: -180 in 2 s counts as 90. Max throws on an empty rotation, so the targets
        // measured need at least one segment.
        static float Fastest(TargetTuning t) => t.Rotation.Max(s => Math.Abs(s.z) / s._time);
        static bool Reverses(TargetTuning t) => t.Rotation.Any(s => s.z > 0) && t.Rotation.Any(s => s.z < 0);
        var first = tuning.Targets.Take(3).ToList();
        // These are targets[30] to targets[49], the last twenty of the first fifty. At least five
        // of them must hold turns of both signs.
        var late = tuning.Targets.Skip(30).Take(20).ToList();
        Assert.All(first, t => Assert.True(t.Knives <= 6 && Fastest(t) <= 110f && !Reverses(t)));
        Assert.Empty(first[0].Layouts.SelectMany(l => l.KnifeAngles));
        Assert.True(late.Count(Reverses) >= 5, "later stages reverse");
        Assert.True(late.Average(t => t.Knives) > first.Average(t => t.Knives));
        Assert.True(tuning.Bosses.Average(b => b.Target.Knives) > first.Average(t => t.Knives));
    }

    /// <summary>
    /// Each row holds a label, an edit to the parsed file and the start of the expected message.
    /// The first row removes one target and expects 49, so the shipped file must hold exactly 50:
    /// with 51 the edited file would still meet the minimum. Indexes in the messages count from
    /// zero. A turn of -540 is one and a half turns, which leaves 180 either way round. Two curve
    /// keys at time 0 show that equal times are refused too. The last message stops at the quote
    /// because the name after it comes from the shipped file.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenFiles => new()
    {
        { "too few targets", file => file["targets"]!.AsArray().RemoveAt(0), "the file: targets needs at least 50 entries, has 49" },
        { "no knives", file => Target(file, 3)["knives"] = 0, "targets[3]: knives must be a whole number from 1 to 30, got 0" },
        { "missing knives", file => Target(file, 0).Remove("knives"), "targets[0]: knives is missing" },
        { "negative seconds", file => Segment(file, 2)["seconds"] = -1, "targets[2]: rotation[0].seconds must be above 0 and at most 60, got -1" },
        { "half a turn", file => Segment(file, 6)["turn"] = -540, "targets[6]: rotation[0].turn must not be half a turn (it has no shorter way round), got -540" },
        { "unknown curve", file => Segment(file, 4)["curve"] = "wobbly", "targets[4]: rotation[0].curve must be one of linear, easeIn, easeOut, easeInOut or a list of [time, value] keys, got 'wobbly'" },
        { "falling curve keys", file => Segment(file, 4)["curve"] = new JsonArray(new JsonArray(0, 0), new JsonArray(0, 1)), "targets[4]: rotation[0].curve[1] must come later than the key before it, got time 0" },
        { "no layouts", file => Target(file, 1)["layouts"] = new JsonArray(), "targets[1]: layouts needs at least one layout" },
        { "shell chance above 1", file => Layout(file, 5)["shellChance"] = 2, "targets[5]: layouts[0].shellChance must be from 0 to 1, got 2" },
        { "text angle", file => Layout(file, 5)["knives"] = new JsonArray("left"), "targets[5]: layouts[0].knives[0] must be a number, got 'left'" },
        { "misspelt field", file => Target(file, 0)["knifes"] = 5, "targets[0]: knifes is not a field here (expected knives, rotation, layouts)" },
        { "unknown boss", file => file["bosses"]![0]!["name"] = "Dragon", "bosses[0]: name must be one of Ball, Fish, Stone, Green, SeaShell, Umbrella, got 'Dragon'" },
        { "boss twice", file => file["bosses"]![1]!["name"] = file["bosses"]![0]!["name"]!.GetValue<string>(), "bosses[1]: name '" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_one_line_naming_the_file_the_entry_and_the_field(string what, Action<JsonObject> breakIt, string message)
    {
        // Comments are skipped because the parser rejects them by default. They are also gone from
        // the text written back, which doesn't matter to the loader's checks.
        var file = (JsonObject)JsonNode.Parse(File.ReadAllText(Shipped), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        breakIt(file);
        // A new GUID in the name keeps cases that run at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"spinjab-tuning-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, file.ToJsonString());
        try
        {
            var error = Assert.Throws<ContentException>(() => GameTuning.Load(path, "tuning.json"));
            // The message must open with the display name passed to Load, not the temporary path.
            // Only its start is compared, so more text may follow, and the label tells which case
            // failed.
            Assert.True(error.Message.StartsWith("tuning.json: " + message, StringComparison.Ordinal), $"{what}: {error.Message}");
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_with_its_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"spinjab-tuning-{Guid.NewGuid():N}.json");
        // The doubled comma stands on the third line of this text, which is the line number the
        // message has to give.
        File.WriteAllText(path, "{\n  \"targets\": [\n    {\"knives\": 5,,}\n");
        try
        {
            var error = Assert.Throws<ContentException>(() => GameTuning.Load(path, "tuning.json"));
            Assert.Equal("tuning.json: line 3: this is not valid JSON", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
        // The file has just been deleted, so the same path now serves as a missing one. Only the
        // first 28 characters, the length of the expected text, are compared, which leaves the
        // rest of the message free.
        Assert.Equal("missing.json: cannot be read", Assert.Throws<ContentException>(() => GameTuning.Load(path, "missing.json")).Message[..28]);
    }

    /// <summary>
    /// These helpers return live nodes of the parsed tree, so an edit through them changes the file
    /// that is written out. A missing entry fails here, before the loader is reached.
    /// </summary>
    private static JsonObject Target(JsonObject file, int index) => (JsonObject)file["targets"]![index]!;

    private static JsonObject Segment(JsonObject file, int index) => (JsonObject)Target(file, index)["rotation"]![0]!;

    private static JsonObject Layout(JsonObject file, int index) => (JsonObject)Target(file, index)["layouts"]![0]!;
}
