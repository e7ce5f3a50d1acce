using System.Reflection;

namespace Quorvel.Game.Tests;

/// <summary>The tunables as they stand, put back by <see cref="Restore"/> (as a new process would start).</summary>
internal sealed class ConfigSnapshot
{
    private readonly (PropertyInfo Tunable, object? Value)[] _values = typeof(GameConfig)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.CanWrite)
        .Select(p => (p, p.GetValue(null)))
        .ToArray();

    public void Restore()
    {
        foreach (var (tunable, value) in _values)
            tunable.SetValue(null, value);
    }
}
