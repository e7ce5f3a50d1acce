using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A screen, popup or panel: the component on the root of a view template. <see cref="UIManager"/> creates
/// views from "UI/", "UI/Popup/" or "UI/View/" + the view name, shows them with options and caches them
/// when hidden. Derived views override <see cref="SetChild"/>, <see cref="Initialize"/> and
/// <see cref="BackKeyAction"/>.
/// </summary>
public class ViewBase : Component
{
    private static readonly string[] _templateFolders = ["UI/{0}", "UI/Popup/{0}", "UI/View/{0}"];

    internal string _viewName = "";
    protected Transform transform = null!;
    private bool _isAwake;
    private bool _lockButton;

    /// <summary>While true the view's button handlers ignore taps.</summary>
    public bool lockButton
    {
        get => _lockButton;
        set => _lockButton = value;
    }

    public string ViewName => _viewName;

    /// <summary>Instantiates the view's template under the UI root; null when no template exists.</summary>
    public static ViewBase? Create(string viewName)
    {
        var template = FindTemplate(viewName);
        if (template is null)
            return null;
        var instance = GameObject.Instantiate(template);
        var t = instance.Transform;
        var (position, rotation, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var rect = t as RectTransform;
        var (anchored, offsetMin, offsetMax) = rect is null ? default : (rect.AnchoredPosition, rect.OffsetMin, rect.OffsetMax);
        t.SetParent(UIManager.Instance.uiRootTransform, false);
        instance.Name = viewName;
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (position, rotation, scale);
        if (rect is not null)
            (rect.AnchoredPosition, rect.OffsetMin, rect.OffsetMax) = (anchored, offsetMin, offsetMax);
        var view = instance.GetComponent<ViewBase>();
        if (view is null)
        {
            Debug.LogWarning($"ViewBase Create() : no view on template {viewName}");
            GameObject.Destroy(instance);
            return null;
        }
        view._viewName = viewName;
        view.CacheTransform();
        return view;
    }

    private static GameObject? FindTemplate(string viewName)
    {
        foreach (var folder in _templateFolders)
            if (ResourceManager.Instance.Load<GameObject>(string.Format(folder, viewName), false) is { } template)
                return template;
        return null;
    }

    protected override void Awake() => CacheTransform();

    private void CacheTransform()
    {
        if (_isAwake)
            return;
        transform = Transform;
        _isAwake = true;
    }

    /// <summary>Scale one, activate, then <see cref="Initialize"/> with the options.</summary>
    public virtual void Show(Dictionary<string, object> options)
    {
        CacheTransform();
        transform.LocalScale = System.Numerics.Vector3.One;
        GameObject.SetActive(true);
        Initialize(options);
    }

    /// <summary>Deactivates the view (nothing when it is already destroyed).</summary>
    public virtual void Hide()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.SetActive(false);
    }

    /// <summary>Finds the child widgets and attaches the button handlers, replacing earlier ones.</summary>
    protected virtual void SetChild() { }

    /// <summary>Calls <see cref="SetChild"/>, reads the view's option keys and refreshes its widgets.</summary>
    public virtual void Initialize(Dictionary<string, object> options) { }

    /// <summary>What the back key does while this view is on top.</summary>
    public virtual void BackKeyAction() { }

    /// <summary>True when a button handler of this view may act: the view is on top and its buttons are not locked.</summary>
    protected bool CanClick() => UIManager.Instance.IsTopView(GetType().Name) && !_lockButton;

    /// <summary>The click feedback every button gives: the pulse on <paramref name="button"/> and the click sound.</summary>
    protected static void PlayClick(GameObject? button, string sound = UIConstants.DefaultButtonSound)
    {
        Utils.PlayClickAction(button);
        Utils.PlayClickSound(sound);
    }

    /// <summary>The component <typeparamref name="T"/> on the child at <paramref name="path"/>, or null with one log line.</summary>
    protected T? Child<T>(string path) where T : class
    {
        var found = transform.Find(path)?.GameObject.GetComponent<T>();
        if (found is null)
            Debug.LogWarning($"{GetType().Name} SetChild() : cannot find {path}");
        return found;
    }

    /// <summary>Attaches <paramref name="handler"/> to a button once, however often this runs.</summary>
    protected static void Bind(Button? button, Action handler)
    {
        if (button is null)
            return;
        button.OnClick.RemoveListener(handler);
        button.OnClick.AddListener(handler);
    }
}
