using System.Collections.Concurrent;

namespace Limber.Engine;

/// <summary>What the host offers the game from outside the world, each service under its own type.</summary>
public sealed class PlatformServices : IDisposable
{
    private readonly OrderedDictionary<Type, object> _services = [];
    private readonly ConcurrentQueue<Action> _posted = [];

    public PlatformServices() => Add(new Preferences());

    /// <summary>Offers a service, in place of any earlier one of that type.</summary>
    public PlatformServices Add<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>()
        where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");

    /// <summary>How a service answers: from any thread, to be run by the game's at the start of its next frame.</summary>
    public void Post(Action answer) => _posted.Enqueue(answer);

    internal void DeliverPosted()
    {
        while (_posted.TryDequeue(out var answer))
            Log.Guard("A platform service", answer);
    }

    /// <summary>Closes the services, the last one added first.</summary>
    public void Dispose()
    {
        foreach (var service in _services.Values.Reverse().Distinct().OfType<IDisposable>())
            service.Dispose();
        _services.Clear();
    }
}
