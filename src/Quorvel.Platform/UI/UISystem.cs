using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The UI state of one engine: its enabled canvases and its pointer routing, which runs as a
/// <see cref="FramePhase.Input"/> hook. Made on first use for each new engine.
/// </summary>
internal sealed class UISystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();

    internal UISystem(Engine engine)
    {
        Events = new EventSystem(this);
        engine.Hooks.Add(FramePhase.Input, Events.Process);
    }

    public static UISystem Current => Engine.Current.UI;

    public EventSystem Events { get; }

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Enabled root canvases, lowest sorting order first, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> SortedRootCanvases()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
            if (!canvas.IsDestroyed && canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
                _sorted.Add(canvas);
        // insertion sort keeps equal orders in enable order
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            int j = i - 1;
            for (; j >= 0 && _sorted[j].SortingOrder > c.SortingOrder; j--)
                _sorted[j + 1] = _sorted[j];
            _sorted[j + 1] = c;
        }
        return _sorted;
    }

    /// <summary>Fits every root canvas to the screen and lays out its tree.</summary>
    public void LayoutAll(Vector2 screen)
    {
        foreach (var canvas in SortedRootCanvases().ToArray())
        {
            canvas.Layout(screen);
            UITree.Layout(canvas);
        }
    }
}
