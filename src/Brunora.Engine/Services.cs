namespace Brunora.Engine;

/// <summary>A typed bag of the game's singletons (the game's shared state, the ads service, a host's services).</summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> items = [];

    /// <summary>Stores (or replaces) the instance for <typeparamref name="T"/>.</summary>
    public T Set<T>(T instance) where T : class
    {
        items[typeof(T)] = instance ?? throw new ArgumentNullException(nameof(instance));
        return instance;
    }

    /// <summary>The instance for <typeparamref name="T"/>; throws naming the type when it was never set.</summary>
    public T Get<T>() where T : class
        => items.TryGetValue(typeof(T), out var item) ? (T)item : throw new InvalidOperationException($"No {typeof(T).Name} service in this game.");

    /// <summary>The instance for <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => items.TryGetValue(typeof(T), out var item) ? (T)item : null;

    /// <summary>The instance for <typeparamref name="T"/>, made with <paramref name="create"/> the first time.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class => Find<T>() ?? Set(create());
}
