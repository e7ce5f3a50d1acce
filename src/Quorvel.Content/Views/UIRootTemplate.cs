using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"UI/UIRoot": the canvas every view is placed under, fitted to the screen's aspect.</summary>
internal static class UIRootTemplate
{
    public static GameObject Build()
    {
        var root = new RectTransform();
        var go = new GameObject("UIRoot", root) { Layer = Layers.UI };
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceCanvas.Size;
        go.AddComponent<UISafearea>().CanvasScaler = scaler;
        return go;
    }
}
