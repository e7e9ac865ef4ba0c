namespace Spinjab.Engine;

/// <summary>
/// The services one world's game publishes, one of each type: what the game reaches through class-level names in its
/// code is looked up here, in the world that is running, so two worlds in one process never see each other's.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>The service of type <typeparamref name="T"/> this world holds, or null.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Makes <paramref name="service"/> this world's <typeparamref name="T"/>; null removes it.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service is null)
            services.Remove(typeof(T));
        else
            services[typeof(T)] = service;
    }
}
