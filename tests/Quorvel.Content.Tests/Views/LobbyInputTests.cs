/*
 * Drives the lobby with simulated pointers and keys, as a player would, and checks which screen or
 * camera reacts. The constructor points the writable folder and the preferences at a temporary
 * folder before Lobby loads the main scene, and Dispose undoes that. OnScreen turns a widget into
 * a screen position, which the tests hand to the pointer input or to Drag. Input only takes effect
 * through engine frames, so each change of pointer or key is followed by at least one.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>Pointers and keys on the lobby's real screens: popups over the showroom, the stage map, the store.</summary>
public class LobbyInputTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and
    /// preferences file.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-input-").FullName;

    public LobbyInputTests()
    {
        WritableFolder.Override = _folder;
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
        Resources.Clear();
        Debug.RethrowExceptions = true;
    }

    public void Dispose()
    {
        // The preferences file lies in the temporary folder, so it is closed before the folder is
        // deleted.
        Prefs.Close();
        WritableFolder.Override = null;
        Resources.Clear();
        Directory.Delete(_folder, true);
    }

    private static Engine Lobby()
    {
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene("Scene/Main");
        engine.Frames(240);
        return engine;
    }

    /// <summary>
    /// Returns the screen position of the widget's centre plus an offset in canvas units. The
    /// layout runs first because WorldRect is read straight afterwards and must reflect the present
    /// screen size. The widget must lie under one of the root canvases, otherwise First throws.
    /// </summary>
    private static Vector2 OnScreen(Transform widget, Vector2 fromCentre = default)
    {
        var rt = (RectTransform)widget;
        UIDrawList.LayoutAll(Screen.Size);
        var canvas = Canvas.RootCanvases.First(c => widget.IsChildOf(c.Transform));
        return canvas.CanvasToScreen(rt.WorldRect.Center + fromCentre);
    }

    /// <summary>
    /// Press, each step and release get a frame of their own, so the engine sees a moving pointer
    /// and not a jump. From x 640 to 500 in 8 steps the pointer moves 17.5 per frame. The last step
    /// already lands on the target, and the release happens there.
    /// </summary>
    private static void Drag(Engine engine, Vector2 from, Vector2 to, int steps = 8)
    {
        Input.SetPointer(0, from, true);
        engine.Frame(1f / 60f);
        for (int i = 1; i <= steps; i++)
        {
            Input.SetPointer(0, Vector2.Lerp(from, to, i / (float)steps), true);
            engine.Frame(1f / 60f);
        }
        Input.SetPointer(0, to, false);
        engine.Frame(1f / 60f);
    }

    [Fact]
    public void DraggingASettingsSliderMovesTheSliderAndNotTheShowroomBehind()
    {
        var engine = Lobby();
        var orbit = GameObject.FindObjectOfType<GarageCamera>()!;
        var settings = (SettingsScreen)UIManager.Instance.Show("SettingsScreen", new Dictionary<string, object>())!;
        settings.tabs[2].IsOn = true; // AUDIO
        engine.Frames(30);
        var slider = settings.sldMaster!;
        float volume = slider.Value, turn = orbit.xPhaseTarget;
        var track = OnScreen(slider.Transform);
        Drag(engine, track, track - new Vector2(150, 0));
        Assert.NotEqual(volume, slider.Value);
        Assert.Equal(turn, orbit.xPhaseTarget);

        // With the popup closed, the same kind of drag must turn the camera. Without this second
        // half the test would also pass if the showroom ignored all drags.
        settings.BackKeyAction();
        engine.Frames(30);
        Drag(engine, new Vector2(640, 300), new Vector2(500, 300)); // the showroom itself still turns
        Assert.NotEqual(turn, orbit.xPhaseTarget);
    }

    [Theory]
    [InlineData(1600, 600)]
    [InlineData(1280, 720)]
    [InlineData(2400, 800)]
    public void TheStageMapShowsItsPagesOnlyInsideItsPanelAtAnyWindowSize(int width, int height)
    {
        var engine = Lobby();
        var map = (LevelView)UIManager.Instance.Show("LevelView", new Dictionary<string, object>())!;
        // The size changes after the map is open, so this also covers a view that has to adapt to
        // a resized window.
        Screen.Size = new Vector2(width, height);
        engine.Frames(5);
        var list = map.scrollList!;
        list._scrollPoint = list._itemLength * 0.5f; // mid-swipe: two pages share the panel
        list.Refresh();
        var drawn = new UIDrawList();
        UIDrawList.LayoutAll(Screen.Size);
        drawn.Build(Canvas.RootCanvases.First(c => list.Transform.IsChildOf(c.Transform)));
        var canvas = Canvas.RootCanvases.First(c => list.Transform.IsChildOf(c.Transform));
        var panel = ((RectTransform)list.Transform).WorldRect;
        var (min, max) = (canvas.CanvasToScreen(panel.Min), canvas.CanvasToScreen(panel.Max));
        // nothing inside the panel's height may show left or right of it
        Assert.DoesNotContain(drawn.Vertices, v => v.Position.Y > min.Y + 1 && v.Position.Y < max.Y - 1
            && (v.Position.X < min.X - 0.5f || v.Position.X > max.X + 0.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStoreClosesByEscapeAndByItsBackArrow(bool byEscape)
    {
        var engine = Lobby();
        int exits = 0;
        // The exit option counts its calls, so the test can tell a single close from a doubled
        // one.
        UIManager.Instance.Show("StoreScreen", new Dictionary<string, object> { ["exit"] = new LambdaFunc(() => exits++) });
        engine.Frames(10);
        var store = UIManager.Instance.GetView<StoreScreen>()!;
        if (byEscape)
        {
            Input.SetKey(Key.Escape, true);
            engine.Frame(1f / 60f);
            Input.SetKey(Key.Escape, false);
        }
        else
        {
            var arrow = OnScreen(store.Transform.Find("btnClose")!);
            Input.SetPointer(0, arrow, true);
            engine.Frame(1f / 60f);
            Input.SetPointer(0, arrow, false);
        }
        engine.Frames(10);
        Assert.Null(UIManager.Instance.GetView<StoreScreen>());
        Assert.Equal(1, exits);
        Assert.True(UIManager.Instance.IsTopView(nameof(GarageScreen)));
    }
}
