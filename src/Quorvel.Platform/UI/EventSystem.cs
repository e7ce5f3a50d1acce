using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Routes <see cref="Input.Pointers"/> to UI elements each frame: the topmost raycast target under a
/// new press receives pointer down (the first object up its parents with a handler), every move goes as a
/// drag to the object that took the press, wherever the pointer is, and the release goes as pointer up,
/// plus a click when it ends over the element it began on. Each pointer is followed on its own.
/// </summary>
public sealed partial class EventSystem
{
    private readonly UISystem _system;
    private readonly Dictionary<int, PointerEventData> _presses = new();
    private readonly Dictionary<Canvas, List<UIElement>> _elements = new();
    private readonly HashSet<int> _seen = new();
    private readonly HashSet<int> _modalPresses = new();
    private bool _stale = true;

    internal EventSystem(UISystem system) => _system = system;

    /// <summary>The event system of the current engine.</summary>
    public static EventSystem Current => UISystem.Current.Events;

    /// <summary>Presses in progress by pointer id.</summary>
    public IReadOnlyDictionary<int, PointerEventData> Presses => _presses;

    /// <summary>
    /// The topmost raycast target at a screen pixel (origin bottom left), over every screen canvas, laid
    /// out for the current <see cref="Screen.Size"/>.
    /// </summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        RefreshElements();
        var canvases = _system.SortedRootCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.TargetTexture is not null || !_elements.TryGetValue(canvas, out var list))
                continue;
            var world = canvas.ScreenToCanvas(screen);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (IsHit(e, world))
                    return new RaycastResult(e.Graphic.GameObject, e.Graphic, canvas, world);
            }
        }
        return RaycastResult.None;
    }

    // a popup's backdrop takes the press wherever it is: nothing below it may have it
    private static bool IsHit(UIElement e, Vector2 world)
    {
        if (!e.BlocksRaycasts || e.Graphic.IsDestroyed || !e.Graphic.IsActiveAndEnabled)
            return false;
        if (e.IsModal)
            return true;
        return e.Graphic.RaycastTarget && (e.Clip is not { } clip || clip.Contains(world)) && e.Graphic.IsRaycastHit(world);
    }

    /// <summary>True when a UI element lies under the pointer <paramref name="pointerId"/>.</summary>
    public bool IsPointerOverUI(int pointerId)
    {
        foreach (var p in Input.Pointers)
            if (p.Id == pointerId)
                return Raycast(p.Position).GameObject is not null;
        return pointerId == 0 && Raycast(Input.MousePosition).GameObject is not null;
    }

    /// <summary>The frame's routing; runs as the engine's input hook.</summary>
    internal void Process()
    {
        _stale = true;
        _seen.Clear();
        foreach (var pointer in Input.Pointers.ToArray())
        {
            _seen.Add(pointer.Id);
            switch (pointer.Phase)
            {
                case PointerPhase.Began: Begin(pointer); break;
                case PointerPhase.Moved: Move(pointer, true); break;
                case PointerPhase.Stationary: Move(pointer, false); break;
                case PointerPhase.Ended: End(pointer); break;
            }
        }
        foreach (var id in _presses.Keys.Where(id => !_seen.Contains(id)).ToArray())
            _presses.Remove(id); // the input was reset under a press
        _modalPresses.RemoveWhere(id => !_presses.ContainsKey(id));
    }

    private void RefreshElements()
    {
        if (!_stale)
            return;
        _stale = false;
        _system.LayoutAll(Screen.Size);
        _elements.Clear();
        foreach (var canvas in _system.SortedRootCanvases())
        {
            var list = new List<UIElement>();
            UITree.Collect(canvas, list);
            _elements[canvas] = list;
        }
    }
}
