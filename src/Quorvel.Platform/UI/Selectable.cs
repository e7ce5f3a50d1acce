namespace Quorvel.Platform;

/// <summary>
/// Base of pressable widgets: the interactable switch and the looks of its target graphic (normal,
/// pressed while a press on it is over it, disabled), applied as a tint.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerDown, _pointerInside;

    /// <summary>When false the widget ignores pointers and shows its disabled look.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pointerDown = false;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the looks; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>True while a press that began on the widget is over it.</summary>
    public bool IsPressed => _pointerDown && _pointerInside;

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshLook();
    }

    protected override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        RefreshLook();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pointerDown = _pointerInside = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData? eventData)
    {
        _pointerDown = false;
        RefreshLook();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshLook();
    }

    protected void RefreshLook()
    {
        var target = TargetGraphic;
        if (target is null || target.IsDestroyed)
            return;
        target.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
