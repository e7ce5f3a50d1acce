using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Reads the option maps views are shown with; a missing or mistyped key leaves the field as it was.</summary>
public static class ViewOptions
{
    /// <summary>True and the value when <paramref name="key"/> holds a <typeparamref name="T"/> (integers convert to enumerations).</summary>
    public static bool TryGet<T>(IReadOnlyDictionary<string, object>? options, string key, out T value)
    {
        value = default!;
        if (options is null || !options.TryGetValue(key, out var raw) || raw is null)
            return false;
        switch (raw)
        {
            case T typed:
                value = typed;
                return true;
            case int i when typeof(T).IsEnum:
                value = (T)Enum.ToObject(typeof(T), i);
                return true;
            case Action a when typeof(T) == typeof(LambdaFunc):
                value = (T)(object)new LambdaFunc(a);
                return true;
        }
        Debug.LogWarning($"ViewOptions: '{key}' holds a {raw.GetType().Name}, expected {typeof(T).Name}");
        return false;
    }
}
