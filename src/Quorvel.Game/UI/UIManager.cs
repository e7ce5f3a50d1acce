using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Opens every view of the game by name: keeps the open views in a stack (element 0 on top), keeps
/// hidden views in a cache for reuse, and routes the back key to the top view.
/// </summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    private Transform? _uiRootTransform;
    private readonly List<ViewBase> _viewStack = new();
    private readonly Dictionary<string, ViewBase> _cachedViews = new();

    /// <summary>The UI root every view is placed under, found or made again after a scene load.</summary>
    public Transform? uiRootTransform
    {
        get
        {
            if (_uiRootTransform is null || _uiRootTransform.GameObject.IsDestroyed || _uiRootTransform.GameObject.Scene is null)
                FindUIRoot();
            return _uiRootTransform;
        }
    }

    /// <summary>Open views, top first.</summary>
    public IReadOnlyList<ViewBase> ViewStack => _viewStack;

    public override void Initialize()
    {
        FindUIRoot();
        _viewStack.Clear();
        _cachedViews.Clear();
        var manager = this;
        StateReport.AddSection("views", () => manager.ReportViews());
    }

    /// <summary>Looks up "UIRoot" in the loaded scenes, or makes one from the template "UI/UIRoot".</summary>
    public void FindUIRoot()
    {
        var root = GameObject.Find("UIRoot");
        if (root is null && Resources.Load<GameObject>("UI/UIRoot") is { } template)
        {
            root = GameObject.Instantiate(template);
            root.Name = "UIRoot";
        }
        if (root is not null)
            _uiRootTransform = root.Transform;
    }

    public ViewBase? Show(string viewName, Dictionary<string, object> options)
    {
        if (IsTopView(viewName))
        {
            Debug.Log(nameof(UIManager) + " Show() : already exists " + viewName);
            return null;
        }
        var view = CachedView(viewName) ?? ViewBase.Create(viewName);
        if (view is null)
        {
            Debug.Log(nameof(UIManager) + " Show() : prefab cannot be found " + viewName);
            return null;
        }
        view.Show(options);
        view.Transform.SetAsLastSibling();
        _viewStack.Insert(0, view);
        return view;
    }

    public T? Show<T>() where T : ViewBase => Show(typeof(T).Name, new Dictionary<string, object>()) as T;

    public T? Show<T>(Dictionary<string, object> options) where T : ViewBase => Show(typeof(T).Name, options) as T;

    /// <summary>The topmost open view named <paramref name="viewName"/>.</summary>
    public ViewBase? GetView(string viewName)
    {
        foreach (var view in _viewStack)
            if (view._viewName == viewName)
                return view;
        return null;
    }

    public T? GetView<T>() where T : ViewBase => GetView(typeof(T).Name) as T;

    /// <summary>True when the top view's class is named <paramref name="viewName"/>.</summary>
    public bool IsTopView(string viewName) => _viewStack.Count > 0 && _viewStack[0].GetType().Name == viewName;

    protected override void Update()
    {
        if (Input.BackPressed && _viewStack.Count > 0 && IsAlive(_viewStack[0]))
            _viewStack[0].BackKeyAction();
    }

    private ViewBase? CachedView(string viewName)
    {
        if (!_cachedViews.TryGetValue(viewName, out var cached))
            return null;
        if (IsAlive(cached))
            return cached;
        _cachedViews.Remove(viewName); // died with its scene: make a fresh one and cache that
        return null;
    }

    private static bool IsAlive(ViewBase view) => !view.IsDestroyed && !view.GameObject.IsDestroyed;

    private JsonNode ReportViews() =>
        new JsonArray(_viewStack.Select(v => (JsonNode?)JsonValue.Create(v._viewName)).ToArray());
}
