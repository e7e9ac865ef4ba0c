using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spinjab.Engine.Objects;

/// <summary>Which hooks a component type overrides, so the world only calls updates that do something.</summary>
internal static class ComponentHooks
{
    // Read at every copy and creation by each thread running a world: under a lock, worlds on other threads waited here.
    private static readonly ConcurrentDictionary<Type, bool> UpdateByType = [];

    public static bool HasUpdate([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (UpdateByType.TryGetValue(type, out var has))
            return has;
        var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        has = method.DeclaringType != typeof(Component);
        UpdateByType[type] = has;
        return has;
    }
}
