using System.Diagnostics.CodeAnalysis;

namespace Brookmere.Duoset;

/// <summary>
/// The process-wide registry through which components find each other. A service is stored under a type
/// key; consumers that come alive before their provider ask to be called back when it registers.
/// Main thread only.
/// </summary>
public static class Services
{
    private static Dictionary<Type, object> services = [];
    private static Dictionary<Type, List<Action<object>>> pendingCallbacks = [];

    /// <summary>Registers <paramref name="service"/> under its run-time type, not under <typeparamref name="TService"/>.</summary>
    public static void Register<TService>(TService service) where TService : class
    {
        ArgumentNullException.ThrowIfNull(service);
        Register(service.GetType(), service);
    }

    /// <summary>
    /// Stores <paramref name="service"/> under <paramref name="key"/>, replacing what was there, then serves each
    /// callback waiting for that key exactly once. A throwing callback is logged and the others are still served.
    /// </summary>
    public static void Register(Type key, object service)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(service);
        services[key] = service;
        // Taken out before running so that a callback registering the same key again cannot serve anyone twice.
        if (!pendingCallbacks.Remove(key, out var waiting))
        {
            return;
        }
        foreach (var callback in waiting)
        {
            try
            {
                callback(service);
            }
            catch (Exception exception)
            {
                CustomDebug.LogException(exception, $"[Services] A callback waiting for {key.Name} failed");
            }
        }
    }

    /// <summary>Removes the entry under the service's run-time type, whichever object it holds now.</summary>
    public static void Deregister<TService>(TService service) where TService : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services.Remove(service.GetType());
    }

    /// <summary>
    /// Removes the entry under <paramref name="key"/> if it still holds <paramref name="service"/>, so a provider
    /// registered under an interface can leave without taking a newer provider's entry with it.
    /// </summary>
    public static void Deregister(Type key, object service)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(service);
        if (services.TryGetValue(key, out var stored) && ReferenceEquals(stored, service))
        {
            services.Remove(key);
        }
    }

    public static TService Get<TService>() where TService : class
    {
        if (!services.TryGetValue(typeof(TService), out var service))
        {
            throw new KeyNotFoundException($"No service is registered as {typeof(TService).Name}.");
        }
        return CastTo<TService>(service);
    }

    public static bool TryGet<TService>([MaybeNullWhen(false)] out TService service) where TService : class
    {
        if (!services.TryGetValue(typeof(TService), out var found))
        {
            service = null;
            return false;
        }
        service = CastTo<TService>(found);
        return true;
    }

    /// <summary>Calls <paramref name="callback"/> now if the service is registered, otherwise when it registers.</summary>
    public static void WhenAvailable<TService>(Action<TService>? callback) where TService : class
    {
        if (TryGet<TService>(out var service))
        {
            callback?.Invoke(service);
            return;
        }
        if (callback is null)
        {
            return;
        }
        var key = typeof(TService);
        if (!pendingCallbacks.TryGetValue(key, out var waiting))
        {
            waiting = [];
            pendingCallbacks[key] = waiting;
        }
        waiting.Add(registered => callback(CastTo<TService>(registered)));
    }

    internal static void Reset()
    {
        services = [];
        pendingCallbacks = [];
    }

    private static TService CastTo<TService>(object service) where TService : class =>
        service as TService ?? throw new InvalidCastException(
            $"The service registered as {typeof(TService).Name} is a {service.GetType().Name}.");
}
