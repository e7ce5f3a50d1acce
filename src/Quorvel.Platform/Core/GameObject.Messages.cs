/*
 * Calls methods by name on an object's components through reflection. SendMessage resolves a
 * handler per component type through a cache shared by all objects, and SendMessageUpwards repeats
 * that for each ancestor. Components without a matching method are skipped.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _handlers = new();

    /// <summary>Calls the method named <paramref name="method"/> on every enabled component of this object.</summary>
    public void SendMessage(string method, object? value = null)
    {
        // Iterates over a copy, since a handler may add or remove components; the check below sees
        // those destroyed or disabled meanwhile.
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed || !component.Enabled)
                continue;
            var handler = HandlerOf(component.GetType(), method);
            if (handler is null)
                continue;
            // A handler without parameters is called without the value.
            var parameters = handler.GetParameters().Length == 0 ? null : new[] { value };
            component.Guard(() => handler.Invoke(component, parameters), method);
        }
    }

    /// <summary>Sends the message to this object and then to each ancestor; nobody answering is fine.</summary>
    public void SendMessageUpwards(string method, object? value = null)
    {
        for (var t = Transform; t is not null; t = t.Parent)
            t.GameObject.SendMessage(method, value);
    }

    private static MethodInfo? HandlerOf(Type type, string method) => _handlers.GetOrAdd((type, method), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks up type by type because reflection on a derived type omits private base methods;
        // the most derived match wins. Misses are cached as null.
        for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1)
                    return m;
        return null;
    });
}
