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
        scaler.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        go.AddComponent<UISafearea>().CanvasScaler = scaler;
        return go;
    }
}
