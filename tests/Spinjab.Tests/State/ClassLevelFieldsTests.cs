using System.Reflection;
using System.Runtime.CompilerServices;
using Spinjab.Content;

namespace Spinjab.Tests.State;

/// <summary>
/// The game's services and run state belong to the world that runs them, so that two games can live in one process. A
/// class-level field that can be written would be shared by every world of the process: only content that every world
/// may share is allowed one.
/// </summary>
public class ClassLevelFieldsTests
{
    /// <summary>Shared by every world by design: the pictures, painted once for the process, behind a lock.</summary>
    private static readonly HashSet<FieldInfo> ProcessWide = [typeof(GameArt).GetField("shared", BindingFlags.Static | BindingFlags.NonPublic)!];

    [Fact]
    public void No_writable_class_level_field_of_the_game_holds_a_world_s_state()
    {
        var writable = typeof(SpinjabGame).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !ProcessWide.Contains(f))
            .Select(f => $"{f.DeclaringType?.Name}.{f.Name}");

        Assert.Empty(writable);
    }
}
