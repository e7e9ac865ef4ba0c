using System.Reflection;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.State;

/// <summary>
/// The game keeps its services and run state in class-level fields, as it would on a phone, and a new start of the game
/// (a new world) must begin them afresh, as a new process would. The reset is a hand-kept list, so this test finds every
/// such field by reflection, dirties it, starts the game again and checks that each reads as it did after a first start.
/// </summary>
public class StartResetTests
{
    /// <summary>Caches shared by every world of the process by design: they hold nothing of a game.</summary>
    private static readonly HashSet<FieldInfo> ProcessWide = [typeof(ScratchMemory).GetField("pool", BindingFlags.Static | BindingFlags.NonPublic)!];

    [Fact]
    public void Every_class_level_field_of_the_game_reads_after_a_new_start_as_after_the_first()
    {
        var fields = GameFields();
        Assert.Contains(fields, f => f.Name == "Instance");
        Dictionary<FieldInfo, string> first;
        using (var game = GameTestHost.Start())
        {
            game.Frames(5);
            first = fields.ToDictionary(f => f, f => Describe(f.GetValue(null), game.World));
            game.Click("Play_Button");
            game.Seconds(2);
            foreach (var field in fields)
                Dirty(field, game);
        }

        using var again = GameTestHost.Start();
        again.Frames(5);

        Assert.All(fields, f => Assert.True(first[f] == Describe(f.GetValue(null), again.World),
            $"{f.DeclaredType()}.{f.Name} reads {Describe(f.GetValue(null), again.World)} after a new start, not {first[f]}: add it to SpinjabGame's reset"));
    }

    private static List<FieldInfo> GameFields() =>
        [.. typeof(SpinjabGame).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !ProcessWide.Contains(f))];

    /// <summary>What a value means for a game: a service of this world, one left over from another, or a plain value.</summary>
    private static string Describe(object? value, World world) => value switch
    {
        null => "null",
        Component component => component.GameObject.World == world && !component.IsDestroyed ? $"a live {component.GetType().Name}" : "a component of another game",
        World other => other == world ? "this world" : "another world",
        _ => value.ToString() ?? "",
    };

    /// <summary>Gives a field a value a fresh start would never give it.</summary>
    private static void Dirty(FieldInfo field, GameTestHost game)
    {
        var type = field.FieldType;
        object? dirty = type switch
        {
            _ when type == typeof(int) => 4242,
            _ when type == typeof(bool) => !(bool)field.GetValue(null)!,
            _ when type == typeof(float) => 42.5f,
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt32(field.GetValue(null), System.Globalization.CultureInfo.InvariantCulture) + 1),
            _ when typeof(Component).IsAssignableFrom(type) => field.GetValue(null) ?? FirstOf(type, game),
            _ => field.GetValue(null),
        };
        field.SetValue(null, dirty);
    }

    private static object? FirstOf(Type type, GameTestHost game)
    {
        var all = new List<Component>();
        game.World.FindComponents(all, includeInactive: true);
        return all.FirstOrDefault(type.IsInstanceOfType);
    }
}

internal static class FieldNames
{
    public static string DeclaredType(this FieldInfo field) => field.DeclaringType?.Name ?? "?";
}
