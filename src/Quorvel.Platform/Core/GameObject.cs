namespace Quorvel.Platform;

/// <summary>
/// A node of the scene tree: a name, a tag, a layer, an active flag, a <see cref="Platform.Transform"/>
/// and a list of components. Created objects become roots of the active scene, except while a template
/// is being built (<see cref="TemplateScope"/>), when they stay detached and receive no ticks.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates an object with a specialised transform (for example a UI rectangle).</summary>
    public GameObject(string name, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Name = name;
        Transform = transform;
        transform.Attach(this);
        transform.State = ComponentState.Awoken | ComponentState.Enabled | ComponentState.Started;
        _components.Add(transform);
        if (TemplateScope.Depth == 0)
        {
            AttachAsRoot(Engine.Current.Scenes.ActiveScene);
            RefreshActiveInHierarchy();
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0–31; see <see cref="Layers"/> for the names.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
            _layer = value;
            Engine.Current.RaiseLayerChanged(this);
        }
    }

    /// <summary>Raised in the current engine when <see cref="Layer"/> is set (physics refreshes its filters).</summary>
    public static event Action<GameObject>? LayerChanged
    {
        add => Engine.Current.LayerChanged += value;
        remove => Engine.Current.LayerChanged -= value;
    }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for templates and objects under construction.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Set by a deferred destroy until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool active = !IsDestroyed && _activeSelf && Scene is not null
                      && (parent is null || parent.GameObject._activeInHierarchy);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        if (active)
            Lifecycle.Activate(this);
        else
            Lifecycle.Deactivate(this);
        foreach (var child in Transform.ChildList.ToArray())
            child.GameObject.RefreshActiveInHierarchy();
    }

    internal void AttachAsRoot(Scene? scene)
    {
        SetScene(scene);
        scene?.RootList.Add(this);
    }

    internal void DetachFromParentOrScene()
    {
        var parent = Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildLink(Transform);
            Transform.ClearParentLink();
        }
        else
            Scene?.RootList.Remove(this);
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.GameObject.SetScene(scene);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void AddComponentInternal(Component component) => _components.Add(component);

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
