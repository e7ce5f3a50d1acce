namespace Quorvel.Platform;

/// <summary>One registered resource: its type and its value, made once on first load from any engine or thread.</summary>
internal sealed class ResourceEntry
{
    // a failed build is tried again on the next load; racing builds keep the first finished
    private readonly Lazy<object> _value;

    public ResourceEntry(Type type, Func<object> create)
    {
        Type = type;
        _value = new Lazy<object>(create, LazyThreadSafetyMode.PublicationOnly);
    }

    public ResourceEntry(Type type, object value)
    {
        Type = type;
        _value = new Lazy<object>(value);
    }

    public Type Type { get; }

    public object Get() => _value.Value;
}
