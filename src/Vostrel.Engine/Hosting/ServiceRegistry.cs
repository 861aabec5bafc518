namespace Vostrel.Engine.Hosting;

/// <summary>The platform's services and settings, by the type under which the game asks for them.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Registers a service, in place of any earlier one of that type.</summary>
    public T Add<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The platform has registered no {typeof(T).Name}.");
}
