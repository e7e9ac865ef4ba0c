/*
 * Turns the text of the tuning file into a GameTuning, or stops at the first failed check with a
 * ContentException. Read parses the text, then ReadList walks "targets" and "bosses", handing each
 * entry to ReadTarget or ReadBoss together with a Place that knows the entry's position.
 * ReadTarget passes the parts down to ReadSegment, ReadCurve and ReadLayout, which extend the
 * field path as they descend, so a message can point at the exact value. Checks that compare
 * bosses with one another wait until the whole list is read. Nothing is kept between calls except
 * the constant options and named curves.
 */
using System.Globalization;
using System.Text.Json;
using Spinjab.Content.Art;
using Spinjab.Engine.Animation;
using Spinjab.Gameplay;

namespace Spinjab.Content.Tuning;

/// <summary>
/// Reads the tuning file and checks every value, so that a mistake stops the start with one line naming the file, the
/// entry (targets[3], bosses[1]) and the field (rotation[0].seconds) rather than showing up as a strange stage later.
///
/// The file is one object with "targets" (at least <see cref="GameTuning.MinimumTargets"/>, in stage order) and
/// "bosses". A target has "knives", "rotation" (segments of "seconds", "turn" in degrees and "curve") and "layouts"
/// (each with "shellChance", and the layout angles "shells" and "knives"); a boss has a "name" besides. A curve is
/// "linear", "easeIn", "easeOut", "easeInOut", or a list of [time, value] keys. Comments are allowed; unknown fields are not,
/// since a misspelt field would otherwise be quietly ignored.
/// </summary>
internal static class TuningReader
{
    /// <summary>
    /// The upper bound is inclusive: ReadTarget accepts 1 to 30.
    /// </summary>
    private const int MaximumKnives = 30;
    private const float MaximumSegmentSeconds = 60f;

    /// <summary>
    /// By default the parser rejects comments and a comma after the last entry; both are let
    /// through here.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Names match by exact case, so "Linear" is refused.
    /// </summary>
    private static readonly Dictionary<string, Curve> NamedCurves = new(StringComparer.Ordinal)
    {
        ["linear"] = Curve.Linear(),
        // Starts at rest and leaves at full speed, or the other way round; the end slopes of 2 keep the mean speed of a straight line.
        ["easeIn"] = new Curve(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(1f, 1f, 2f, 2f)),
        ["easeOut"] = new Curve(new CurveKey(0f, 0f, 2f, 2f), new CurveKey(1f, 1f, 0f, 0f)),
        ["easeInOut"] = Curve.EaseInOut(),
    };

    /// <summary>
    /// The caller has already read the text; the file argument is only the name shown in messages,
    /// and nothing is opened here.
    /// </summary>
    public static GameTuning Read(string text, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file}: line {(e.LineNumber ?? 0) + 1}: this is not valid JSON");
        }
        // The elements are views into the document and cannot be read once it is disposed, so
        // everything must be copied into records and lists inside this block.
        using (document)
        {
            // Faults outside a single entry use this place and read like "Content/tuning.json: the
            // file: targets is missing".
            var root = new Place(file, "the file");
            var top = document.RootElement;
            root.RequireObject(top, "", "targets", "bosses");
            var targets = ReadList(root, root.Member(top, "targets"), "targets", GameTuning.MinimumTargets,
                static (place, element) => ReadTarget(place, element, null));
            var bosses = ReadList(root, root.Member(top, "bosses"), "bosses", 1, ReadBoss);
            CheckBossNames(root, bosses);
            return new GameTuning(targets, bosses);
        }
    }

    /// <summary>
    /// Gives each entry its own Place, counted from 0, so the target of stage 4 is reported as
    /// targets[3]. The list is filled at once rather than lazily, because the document is gone
    /// after Read returns.
    /// </summary>
    private static List<T> ReadList<T>(Place root, JsonElement list, string name, int minimum, Func<Place, JsonElement, T> read)
    {
        root.Require(list, JsonValueKind.Array, name, "a list");
        var count = list.GetArrayLength();
        // A list that is too short is refused before its entries are looked at.
        if (count < minimum)
            throw root.Fail(name, $"needs at least {minimum} entries, has {count}");
        var result = new List<T>(count);
        var index = 0;
        foreach (var element in list.EnumerateArray())
            result.Add(read(new Place(root.File, $"{name}[{index++}]"), element));
        return result;
    }

    private static BossTuning ReadBoss(Place place, JsonElement element)
    {
        var name = place.Member(element, "name");
        place.Require(name, JsonValueKind.String, "name", "a text");
        // The kind check above rules out null from GetString. A boss is otherwise read as a
        // target, with "name" let through as the one extra field.
        return new BossTuning(name.GetString()!, ReadTarget(place, element, "name"));
    }

    /// <summary>
    /// With a null extraField, a "name" on an ordinary target is refused as an unknown field.
    /// </summary>
    private static TargetTuning ReadTarget(Place place, JsonElement element, string? extraField)
    {
        if (extraField is null)
            place.RequireObject(element, "", "knives", "rotation", "layouts");
        else
            place.RequireObject(element, "", "knives", "rotation", "layouts", extraField);
        var knives = place.Integer(place.Member(element, "knives"), "knives", 1, MaximumKnives);
        var rotation = new List<Rotation_Varaition_my>();
        var segments = place.Member(element, "rotation");
        // An empty list passes: Circle_Round_Script.StartGame starts turning only when there are
        // segments.
        place.Require(segments, JsonValueKind.Array, "rotation", "a list");
        var index = 0;
        foreach (var segment in segments.EnumerateArray())
            rotation.Add(ReadSegment(place, segment, $"rotation[{index++}]"));
        var layouts = new List<Level_Varaition_my>();
        var variants = place.Member(element, "layouts");
        place.Require(variants, JsonValueKind.Array, "layouts", "a list");
        // One layout is the least, but it may be {}, since ReadLayout requires none of its fields.
        if (variants.GetArrayLength() == 0)
            throw place.Fail("layouts", "needs at least one layout");
        index = 0;
        foreach (var variant in variants.EnumerateArray())
            layouts.Add(ReadLayout(place, variant, $"layouts[{index++}]"));
        return new TargetTuning(knives, rotation, layouts);
    }

    private static Rotation_Varaition_my ReadSegment(Place place, JsonElement element, string field)
    {
        place.RequireObject(element, field, "seconds", "turn", "curve");
        var seconds = place.Number(place.Member(element, "seconds", field), field + ".seconds");
        // Zero is refused because Circle_Round_Script.RotationAt divides by the segment's time;
        // exactly 60 is accepted.
        if (!(seconds > 0f && seconds <= MaximumSegmentSeconds))
            throw place.Fail(field + ".seconds", $"must be above 0 and at most {MaximumSegmentSeconds}, got {Shown(seconds)}");
        // Whole circles drop out in Circle_Round_Script.ShorterArc: 270 becomes -90 and 450
        // becomes 90. The remainder keeps its sign, so the absolute value below catches -180 and
        // 540 as well as 180.
        var turn = place.Number(place.Member(element, "turn", field), field + ".turn");
        // A target takes the shorter way round; half a turn has none, and which way it went would be down to rounding.
        if (MathF.Abs(turn % 360f) == 180f)
            throw place.Fail(field + ".turn", $"must not be half a turn (it has no shorter way round), got {Shown(turn)}");
        return new Rotation_Varaition_my
        {
            _time = seconds,
            z = turn,
            curve = ReadCurve(place, place.Member(element, "curve", field), field + ".curve"),
        };
    }

    /// <summary>
    /// Keys need not end at time 1: RotationAt stretches the last key's time over the segment, so
    /// with a last key at 2 the middle of the segment reads the curve at 1. It also clamps the
    /// curve's value to 0 to 1.
    /// </summary>
    private static Curve ReadCurve(Place place, JsonElement element, string field)
    {
        if (element.ValueKind == JsonValueKind.String)
        {
            var name = element.GetString()!;
            return NamedCurves.TryGetValue(name, out var named)
                ? named
                : throw place.Fail(field, $"must be one of {string.Join(", ", NamedCurves.Keys)} or a list of [time, value] keys, got '{name}'");
        }
        place.Require(element, JsonValueKind.Array, field, "a curve name or a list of [time, value] keys");
        var keys = new List<CurveKey>();
        var index = 0;
        foreach (var key in element.EnumerateArray())
        {
            var keyField = $"{field}[{index++}]";
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() != 2)
                throw place.Fail(keyField, "must be a [time, value] pair");
            var time = place.Number(key[0], keyField + " time");
            var value = place.Number(key[1], keyField + " value");
            // Times are compared as floats, so two that differ only beyond float precision count
            // as equal and are refused. The first key has nothing to be compared with.
            if (keys.Count > 0 && !(time > keys[^1].Time))
                throw place.Fail(keyField, $"must come later than the key before it, got time {Shown(time)}");
            keys.Add(new CurveKey(time, value));
        }
        if (keys.Count < 2)
            throw place.Fail(field, "needs at least two keys");
        return new Curve(keys.ToArray());
    }

    private static Level_Varaition_my ReadLayout(Place place, JsonElement element, string field)
    {
        place.RequireObject(element, field, "shellChance", "shells", "knives");
        var layout = new Level_Varaition_my();
        // Leaving the field out keeps the value a new Level_Varaition_my starts with; writing null
        // is an error, since Number accepts only numbers.
        if (element.TryGetProperty("shellChance", out var chance))
        {
            layout.fruitPosibility = place.Number(chance, field + ".shellChance");
            if (!(layout.fruitPosibility is >= 0f and <= 1f))
                throw place.Fail(field + ".shellChance", $"must be from 0 to 1, got {Shown(layout.fruitPosibility)}");
        }
        ReadAngles(place, element, "shells", field, layout.Tedyngles);
        ReadAngles(place, element, "knives", field, layout.KnifeAngles);
        return layout;
    }

    /// <summary>
    /// A missing list leaves the target list as it was. Angles have no range check, as
    /// setPosInRound feeds them to sine and cosine: 90 and 450 give the same point.
    /// </summary>
    private static void ReadAngles(Place place, JsonElement layout, string name, string field, List<float> into)
    {
        if (!layout.TryGetProperty(name, out var angles))
            return;
        place.Require(angles, JsonValueKind.Array, $"{field}.{name}", "a list of angles");
        var index = 0;
        foreach (var angle in angles.EnumerateArray())
            into.Add(place.Number(angle, $"{field}.{name}[{index++}]"));
    }

    /// <summary>
    /// Runs after every boss is read, so a fault inside any boss is reported before a wrong or
    /// repeated name.
    /// </summary>
    private static void CheckBossNames(Place root, List<BossTuning> bosses)
    {
        for (var i = 0; i < bosses.Count; i++)
        {
            var place = new Place(root.File, $"bosses[{i}]");
            if (!BossArt.Names.Contains(bosses[i].Name))
                throw place.Fail("name", $"must be one of {string.Join(", ", BossArt.Names)}, got '{bosses[i].Name}'");
            // Looking only at earlier bosses puts the blame on the later one: if the first and
            // third share a name, bosses[2] is reported and bosses[0] is cited.
            for (var j = 0; j < i; j++)
            {
                if (bosses[j].Name == bosses[i].Name)
                    throw place.Fail("name", $"'{bosses[i].Name}' is already the name of bosses[{j}]");
            }
        }
    }

    /// <summary>
    /// The invariant culture prints 0.5 with a point, as the file writes it, whatever the machine's
    /// regional settings.
    /// </summary>
    private static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where in the file a value sits, for the messages.</summary>
    private readonly record struct Place(string File, string Entry)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw in the middle
        /// of an expression. An empty field means the entry itself is at fault.
        /// </summary>
        public ContentException Fail(string field, string problem) =>
            new(field.Length == 0 ? $"{File}: {Entry}: {problem}" : $"{File}: {Entry}: {field} {problem}");

        public void Require(JsonElement element, JsonValueKind kind, string field, string what)
        {
            if (element.ValueKind != kind)
                throw Fail(field, $"must be {what}, got {Describe(element)}");
        }

        /// <summary>The element must be an object whose fields are all among <paramref name="known"/>.</summary>
        public void RequireObject(JsonElement element, string field, params string[] known)
        {
            // Must come first: enumerating the properties of anything but an object throws the
            // JSON library's own exception, without the place.
            Require(element, JsonValueKind.Object, field, "an object");
            foreach (var property in element.EnumerateObject())
            {
                // Only unknown names are caught here, by exact case; a missing field comes to
                // light when Member asks for it.
                if (Array.IndexOf(known, property.Name) < 0)
                    throw Fail(field.Length == 0 ? property.Name : $"{field}.{property.Name}", $"is not a field here (expected {string.Join(", ", known)})");
            }
        }

        /// <summary>
        /// The element must already be known to be an object. A field holding null counts as
        /// present and is left to the caller's kind check.
        /// </summary>
        public JsonElement Member(JsonElement element, string name, string parentField = "") =>
            element.TryGetProperty(name, out var value)
                ? value
                : throw Fail(parentField.Length == 0 ? name : $"{parentField}.{name}", "is missing");

        public float Number(JsonElement element, string field)
        {
            // The kind is tested first because TryGetDouble throws on other kinds. The finite
            // check follows the cast: 1e39 fits a double but becomes infinity as a float, and is
            // refused.
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var value) || !float.IsFinite((float)value))
                throw Fail(field, $"must be a number, got {Describe(element)}");
            return (float)value;
        }

        public int Integer(JsonElement element, string field, int min, int max)
        {
            // TryGetInt32 takes only plain whole numbers, so 5.0 is refused like 5.5; both bounds
            // are inclusive.
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var value) || value < min || value > max)
                throw Fail(field, $"must be a whole number from {min} to {max}, got {Describe(element)}");
            return value;
        }

        /// <summary>
        /// Strings are quoted and numbers shown as written in the file, so the text '5' can be told
        /// from the number 5.
        /// </summary>
        private static string Describe(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => $"'{element.GetString()}'",
            JsonValueKind.Null => "null",
            _ => element.GetRawText(),
        };
    }
}
