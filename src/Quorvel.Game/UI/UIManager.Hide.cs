using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class UIManager
{
    /// <summary>Closes a view: destroys it when <paramref name="isDestory"/>, else keeps it in the cache.</summary>
    public void Hide(string viewName, bool isDestory)
    {
        ViewBase? view;
        if (IsTopView(viewName))
        {
            view = _viewStack[0];
            _viewStack.RemoveAt(0);
        }
        else
        {
            view = GetView(viewName);
            if (view is null)
                return;
            for (int i = _viewStack.Count - 1; i >= 0; i--)
                if (_viewStack[i]._viewName == viewName)
                    _viewStack.RemoveAt(i);
        }
        view.Hide();
        if (isDestory)
        {
            _cachedViews.Remove(viewName);
            if (!view.GameObject.IsDestroyed)
                GameObject.Destroy(view.GameObject);
        }
        else
            _cachedViews.TryAdd(viewName, view);
    }

    /// <summary>Drops every view: hides the open ones and destroys the cached ones. Scene entries call it first.</summary>
    public void Cleanse()
    {
        int count = _viewStack.Count;
        for (int i = 0; i < count; i++)
        {
            var view = _viewStack[0];
            _viewStack.RemoveAt(0);
            if (IsAlive(view))
                view.Hide();
        }
        foreach (var cached in _cachedViews.Values)
            if (IsAlive(cached))
                GameObject.Destroy(cached.GameObject);
        _cachedViews.Clear();
    }
}
