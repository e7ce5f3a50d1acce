/*
 * Follows each pointer from press to release, called by Process according to the pointer's phase.
 * Begin picks the receiving objects and keeps them in _presses, so Move and End reach the same
 * objects wherever the pointer has gone. Handler calls go through Execute, which marks the element
 * lists stale so the next raycast lays out again.
 */
namespace Quorvel.Platform;

public sealed partial class EventSystem
{
    private void Begin(Pointer pointer)
    {
        // A second press with an id still held first closes the old one, so its target gets
        // pointer up before the entry is replaced.
        if (_presses.ContainsKey(pointer.Id))
            End(pointer with { Phase = PointerPhase.Ended });
        // Noted before this press's own handlers run, so a press that opens a popup is not marked
        // as begun under one.
        NoteModalPress(pointer.Id);
        var data = new PointerEventData(pointer.Id) { Position = pointer.Position, PressPosition = pointer.Position };
        var hit = Raycast(pointer.Position);
        data.PointerCurrentRaycast = data.PointerPressRaycast = hit;
        _presses[pointer.Id] = data;
        UpdateHover(data, hit.GameObject);
        // Each handler type is searched separately, so a click may go to a button while the drag
        // goes to a parent of it.
        data.ClickTarget = FindHandler<IPointerClickHandler>(hit.GameObject);
        data.PointerDrag = FindHandler<IDragHandler>(hit.GameObject);
        // Falling back to the click target lets it receive pointer up even when nothing handles
        // pointer down.
        data.PointerPress = FindHandler<IPointerDownHandler>(hit.GameObject) ?? data.ClickTarget;
        Execute<IPointerDownHandler>(data.PointerPress, h => h.OnPointerDown(data));
    }

    private void Move(Pointer pointer, bool moved)
    {
        if (!_presses.TryGetValue(pointer.Id, out var data))
            return;
        data.Delta = pointer.Position - data.Position;
        data.Position = pointer.Position;
        data.PointerCurrentRaycast = Raycast(pointer.Position);
        UpdateHover(data, data.PointerCurrentRaycast.GameObject);
        // A still pointer is raycast again for hover, since elements can move beneath it, but
        // sends no drag.
        if (!moved)
            return;
        data.Dragging = true;
        Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void End(Pointer pointer)
    {
        if (!_presses.Remove(pointer.Id, out var data))
            return;
        data.Delta = pointer.Position - data.Position;
        data.Position = pointer.Position;
        data.PointerCurrentRaycast = Raycast(pointer.Position);
        // Resolved before pointer up runs, so that handler cannot change where the release landed.
        var releasedOn = FindHandler<IPointerClickHandler>(data.PointerCurrentRaycast.GameObject);
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        if (data.ClickTarget is not null && releasedOn == data.ClickTarget)
            Execute<IPointerClickHandler>(data.ClickTarget, h => h.OnPointerClick(data));
        // A null hit empties the hover chain, so objects still hovered get their exit.
        UpdateHover(data, null);
    }

    /// <summary>Tells objects the pointer left that it exited and objects it is now over that it entered.</summary>
    private void UpdateHover(PointerEventData data, GameObject? hit)
    {
        // Parents count as hovered too: moving between two children of one panel exits and enters
        // the children only.
        var now = new List<GameObject>();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            now.Add(t.GameObject);
        foreach (var old in data.Hovered.ToArray())
            if (!now.Contains(old))
                Execute<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        foreach (var entered in now)
            if (!data.Hovered.Contains(entered))
                Execute<IPointerEnterHandler>(entered, h => h.OnPointerEnter(data));
        data.Hovered.Clear();
        data.Hovered.AddRange(now);
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an active <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.GetComponents<Component>())
                if (c is T && c.IsActiveAndEnabled)
                    return t.GameObject;
        return null;
    }

    private void Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed)
            return;
        foreach (var c in target.GetComponents<Component>())
        {
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing handler is logged and the rest still run.
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"{c.DescribeForLog()}.{typeof(T).Name}");
            }
            _stale = true; // a handler may have opened or moved something
        }
    }
}
