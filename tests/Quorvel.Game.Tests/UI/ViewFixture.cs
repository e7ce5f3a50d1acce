/*
 * Supplies views that record their calls, templates that build them, and input helpers for the UI
 * tests. NewEngine must run first: it resets the resources and registers factories, which build a
 * new object on each call. Tests then show views through UIManager, send input with Tap or
 * PressBack, and read the journals.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>A view that writes what happens to it.</summary>
public class TestScreen : ViewBase
{
    /// <summary>
    /// Entries are appended in call order and stay when a view is hidden and shown again, so a
    /// reused view holds its whole history.
    /// </summary>
    public List<string> Journal { get; } = new();

    /// <summary>
    /// Without a "tag" option the entry is "Initialize:" with nothing after the colon.
    /// </summary>
    public override void Initialize(Dictionary<string, object> options) =>
        Journal.Add("Initialize:" + (options.TryGetValue("tag", out var tag) ? tag : ""));

    public override void BackKeyAction() => Journal.Add("Back");
}

public sealed class TestPopup : TestScreen;

/// <summary>
/// NewEngine registers no template for this view, so a test can choose the folders it is found in.
/// </summary>
public sealed class LookupView : TestScreen;

/// <summary>Templates for the view tests: a UI root, two test views and the message popup's children.</summary>
internal static class ViewFixture
{
    public static Engine NewEngine()
    {
        var engine = Helper.NewEngine();
        // Has to come before the registrations below, which it would otherwise wipe.
        Resources.Clear();
        Screen.Size = new Vector2(1280, 720);
        Resources.RegisterTemplate("UI/UIRoot", () =>
        {
            var go = new GameObject("UIRoot", new RectTransform());
            go.AddComponent<Canvas>();
            return go;
        });
        Resources.RegisterTemplate("UI/TestScreen", () => View<TestScreen>("TestScreen"));
        // Lies in the Popup folder, unlike TestScreen, so showing it also relies on the lookup
        // going past UI/.
        Resources.RegisterTemplate("UI/Popup/TestPopup", () => View<TestPopup>("TestPopup"));
        Resources.RegisterTemplate("UI/Popup/MessagePopup", MessagePopupTemplate);
        return engine;
    }

    public static GameObject View<T>(string name) where T : ViewBase, new()
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        rt.Stretch();
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// Returns the transform so that callers can add components or nest further children under it.
    /// </summary>
    public static RectTransform Child(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    private static GameObject MessagePopupTemplate()
    {
        var root = View<MessagePopup>("MessagePopup");
        Child("imgBg", root.Transform, new Vector2(1280, 720), Vector2.Zero).GameObject.AddComponent<Image>();
        var popup = Child("imgPopup", root.Transform, new Vector2(600, 360), new Vector2(0, 80));
        popup.GameObject.AddComponent<Image>();
        Child("lblText", popup, new Vector2(500, 150), new Vector2(0, 40)).GameObject.AddComponent<Text>();
        // At 200 wide, btnNo and btnYes leave a gap of 60 between them, and btnYes2 in the middle
        // overlaps both.
        foreach (var (name, x) in new[] { ("btnNo", -130f), ("btnYes", 130f), ("btnYes2", 0f) })
        {
            var button = Child(name, popup, new Vector2(200, 80), new Vector2(x, -110));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
        }
        return root;
    }

    /// <summary>
    /// No pairs give an empty dictionary, and a repeated key throws.
    /// </summary>
    public static Dictionary<string, object> Options(params (string Key, object Value)[] pairs) =>
        pairs.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>Presses and releases pointer 0 at a canvas point (one unit per pixel).</summary>
    public static void Tap(this Engine engine, Vector2 canvasPoint)
    {
        // Press and release each get their own frame. Set within one frame, the press would be
        // overwritten before the engine ran.
        Input.SetPointer(0, canvasPoint, true);
        engine.Frame(Helper.Frame);
        Input.SetPointer(0, canvasPoint, false);
        engine.Frame(Helper.Frame);
    }

    public static void PressBack(this Engine engine)
    {
        Input.SetKey(Key.Escape, true);
        engine.Frame(Helper.Frame);
        // Leaves the key up, so that the next call is a new press.
        Input.SetKey(Key.Escape, false);
        engine.Frame(Helper.Frame);
    }
}
