using System.Collections;

namespace Quorvel.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the hooks you need; the engine calls only
/// those a type overrides. Order: <see cref="Awake"/> once when the object is first active,
/// <see cref="OnEnable"/>, <see cref="Start"/> before the first tick, then <see cref="FixedUpdate"/>,
/// <see cref="Update"/> and <see cref="LateUpdate"/> each frame, <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal ComponentState State;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;
    internal List<Coroutine>? Routines;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to a GameObject. Create components with GameObject.AddComponent.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Name of the owning object.</summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>True once this component or its object has been destroyed.</summary>
    public bool IsDestroyed => State.HasFlag(ComponentState.Destroyed);

    /// <summary>Disabled components get no ticks and receive <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            if (_gameObject is { ActiveInHierarchy: true })
                Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void Detach() => _gameObject = null;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

// hooks are called directly (no delegate per call): ten thousand updates a frame must not allocate
    internal void InvokeAwake()
    {
        try { Awake(); }
        catch (Exception e) { Report(e, nameof(Awake)); }
    }

    internal void InvokeOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { Report(e, nameof(OnEnable)); }
    }

    internal void InvokeStart()
    {
        try { Start(); }
        catch (Exception e) { Report(e, nameof(Start)); }
    }

    internal void InvokeUpdate()
    {
        try { Update(); }
        catch (Exception e) { Report(e, nameof(Update)); }
    }

    internal void InvokeFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { Report(e, nameof(FixedUpdate)); }
    }

    internal void InvokeLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { Report(e, nameof(LateUpdate)); }
    }

    internal void InvokeOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { Report(e, nameof(OnDisable)); }
    }

    internal void InvokeOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { Report(e, nameof(OnDestroy)); }
    }

    /// <summary>Runs <paramref name="action"/>, logging a fault with this object's name instead of crashing.</summary>
    protected internal void Guard(Action action, string hook)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(e, hook);
        }
    }

    private void Report(Exception e, string hook)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner })
            e = inner;
        Debug.LogException(e, $"{DescribeForLog()}.{hook}");
    }

    internal string DescribeForLog() => $"{(_gameObject?.Name ?? "?")}/{GetType().Name}";

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{DescribeForLog()}";
}

[Flags]
internal enum ComponentState
{
    None = 0,
    Awoken = 1,
    Enabled = 2,
    Started = 4,
    StartPending = 8,
    Destroyed = 16,
}
