using System.Reflection;

namespace Quorvel.Game.Tests;

/// <summary>The tunables as they stand, put back by <see cref="Restore"/> (as a new process would start).</summary>
internal sealed class ConfigSnapshot
{
    private readonly (FieldInfo Field, object? Value)[] _values = typeof(GameConfig)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => !f.IsInitOnly && !f.IsLiteral)
        .Select(f => (f, f.GetValue(null)))
        .ToArray();

    public void Restore()
    {
        foreach (var (field, value) in _values)
            field.SetValue(null, value);
    }
}
