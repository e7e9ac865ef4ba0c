using Spinjab.State;

namespace Spinjab.Tests.Layout;

/// <summary>The game's subsystems depend one way, from the top down (the rule is written in the README's layout).</summary>
public sealed class SubsystemDirectionTests
{
    /// <summary>From the top down: a subsystem may name those in its own layer and below it, never one above. The top
    /// puts the game together from every subsystem's parts (the game class, the scenes, the templates, the tuning read
    /// into the play scene's own types) or drives it from outside (the watch screen, the built-in players); the bottom is what every subsystem draws on (the content files, pictures and
    /// sounds, the widget kit).</summary>
    private static readonly string[][] Layers =
    [
        ["Spinjab", "Content.Scenes", "Content.Templates", "Content.Tuning", "Watching", "Gameplay.Players"],
        ["Home"],
        ["Shop"],
        ["Gameplay"],
        ["Ads"],
        ["Services"],
        ["State"],
        ["Content", "Content.Links", "Content.Pictures"],
    ];

    /// <summary>References up the layers that stay until the work named in each reason is done.</summary>
    private static readonly Dictionary<(string From, string To), string> Allowed = new()
    {
        [("State", "Gameplay")] =
            "the run state holds the knife the play scene throws, of the play scene's own knife type, and the shop's " +
            "catalogue of them; it goes when the knife in hand is kept as a catalogue index instead",
        [("Ads", "Home")] = RewardsReachIn,
        [("Ads", "Shop")] = RewardsReachIn,
        [("Ads", "Gameplay")] = RewardsReachIn,
        [("Gameplay", "Shop")] =
            "the play scene takes the knife it throws from the shop's catalogue and hands the knives won in play to the " +
            "shop, through its Instance; it turns round when the unlock rules are a service of the world's own instead " +
            "of the shop screen's",
    };

    private const string RewardsReachIn =
        "a watched advert's reward, and a house advert's call to action, reach the screen that asked through its " +
        "Instance; they turn round when each screen hands its world's advert service the rewards it asked for";

    [Fact]
    public void Each_subsystem_names_only_its_own_layer_and_those_below_it()
    {
        var references = SubsystemReferences.Between(typeof(GameManager).Assembly, SubsystemOf);

        var unplaced = references.Keys.SelectMany(pair => new[] { pair.From, pair.To }).Distinct().Where(name => LayerOf(name) < 0);
        Assert.True(!unplaced.Any(), $"not placed in a layer: {string.Join(", ", unplaced)}");
        var upward = references.Where(pair => LayerOf(pair.Key.From) > LayerOf(pair.Key.To) && !Allowed.ContainsKey(pair.Key))
            .Select(pair => $"{pair.Key.From} -> {pair.Key.To} ({pair.Value})");
        Assert.True(!upward.Any(), "references up the layers:\n" + string.Join("\n", upward));
        var stale = Allowed.Keys.Where(pair => !references.ContainsKey(pair)).Select(pair => $"{pair.From} -> {pair.To}");
        Assert.True(!stale.Any(), "allowed but no longer made (drop the allowance): " + string.Join(", ", stale));
    }

    [Fact]
    public void A_reference_made_only_inside_a_lambda_is_found_and_the_direction_is_kept()
    {
        var references = SubsystemReferences.Between(typeof(Upper).Assembly, FixtureSubsystemOf);

        Assert.Equal([("upper", "lower")], references.Keys);
    }

    /// <summary>Types of the game's own assembly are sorted by their namespace below Spinjab, a folder inside a subsystem
    /// counting as the subsystem unless the layers place it on its own; the engine and the art library are under every
    /// subsystem, and the code the compiler generates (its regular expressions) is no subsystem's, so they are left out.</summary>
    private static string? SubsystemOf(Type type)
    {
        if (type.Assembly != typeof(GameManager).Assembly || type.Namespace?.Split('.') is not ["Spinjab", ..] parts)
            return null;
        return parts.Length switch
        {
            1 => parts[0],
            2 => parts[1],
            _ when LayerOf(parts[1] + "." + parts[2]) >= 0 => parts[1] + "." + parts[2],
            _ => parts[1],
        };
    }

    /// <summary>The compiler nests a lambda's body in a class of its own inside the type that wrote it.</summary>
    private static string? FixtureSubsystemOf(Type type)
    {
        while (type.DeclaringType is { } outer && outer != typeof(SubsystemDirectionTests))
            type = outer;
        return type == typeof(Upper) ? "upper" : type == typeof(Lower) ? "lower" : null;
    }

    private static int LayerOf(string subsystem) => Array.FindIndex(Layers, layer => layer.Contains(subsystem));

    private sealed class Lower
    {
        public static int Count() => 0;
    }

    private sealed class Upper
    {
        public static Func<int> Later() => () => Lower.Count();
    }
}
