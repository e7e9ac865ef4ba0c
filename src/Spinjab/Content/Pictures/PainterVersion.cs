using System.Reflection;

namespace Spinjab.Content.Pictures;

/// <summary>
/// The version of the painters, computed from their code: a hash of every method body, constant and field of the painting
/// types and of the recipes that call them. Any change to how a picture is painted changes it, so no cached picture of
/// older painters is ever loaded. Method bodies refer to other code by token, so an unrelated change to the game can change
/// the version too; that only costs one repaint.
/// </summary>
internal static class PainterVersion
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Lazy<byte[]> GameVersion = new(() => Of(PaintingTypes()));

    /// <summary>The version of the game's own painters and picture recipes.</summary>
    public static byte[] Game => GameVersion.Value;

    public static byte[] Of(IEnumerable<Type> types)
    {
        var hash = new ContentHash();
        void Text(string text) => hash.Append(text);
        foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            Text(type.FullName!);
            foreach (var field in type.GetFields(Declared).OrderBy(f => f.Name, StringComparer.Ordinal))
                Text($"{field.FieldType} {field.Name} = {(field.IsLiteral ? field.GetRawConstantValue() : null)}");
            var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            foreach (var method in methods.OrderBy(m => m.ToString(), StringComparer.Ordinal))
            {
                Text(method.ToString()!);
                if (method.GetMethodBody()?.GetILAsByteArray() is { } body)
                    hash.Append(body);
            }
        }
        return hash.Finish();
    }

    /// <summary>The art library and everything under it, and the recipes that say which pictures are painted at which size.</summary>
    internal static IEnumerable<Type> PaintingTypes()
    {
        Type[] recipes = [typeof(GameArt), typeof(HomeArt), typeof(HomeArtSizes), typeof(PlayArtSizes), typeof(Ads.HouseAdArt)];
        foreach (var type in typeof(GameArt).Assembly.GetTypes())
        {
            var outermost = type;
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            if (type.Namespace is { } space && (space == "Spinjab.Content.Art" || space.StartsWith("Spinjab.Content.Art.", StringComparison.Ordinal))
                || recipes.Contains(outermost))
                yield return type;
        }
    }
}
