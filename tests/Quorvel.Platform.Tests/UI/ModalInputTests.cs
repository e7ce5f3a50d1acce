/*
 * Checks that an open popup keeps pointers from the widgets below it and from the scene, and when
 * that hold ends. LobbyWithPopup builds two canvases, and the tests feed pointers through the
 * engine. They then read the probes' shared journal and the event system's list of scene pointers,
 * which holds those the UI has not claimed.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class ModalInputTests
{
    /// <summary>
    /// The journal is static while xUnit makes a new instance for each test, so a fresh one here
    /// keeps entries of earlier tests out.
    /// </summary>
    public ModalInputTests() => PointerProbe.Journal = new();

    // a widget on a lower canvas, and a popup with a small backdrop (the rule must not hang on its size)
    // and a slider-like widget on it
    private static (RectTransform Popup, Engine Engine) LobbyWithPopup()
    {
        var engine = Helper.NewEngine();
        var lobby = Canvas("lobby");
        Target("lobbyButton", lobby, new Vector2(200, 200), new Vector2(-400, 0)).GameObject.AddComponent<PointerProbe>();
        var popup = Canvas("popup", sortingOrder: 5);
        var veil = Target("veil", popup, new Vector2(10, 10));
        // The veil takes no rays itself, so the blocking has to come from its ModalPanel.
        veil.RaycastTarget = false;
        veil.GameObject.AddComponent<ModalPanel>();
        Target("slider", popup, new Vector2(300, 60)).GameObject.AddComponent<PointerProbe>();
        return (popup, engine);
    }

    [Fact]
    public void WhileAPopupIsOpenOnlyItsOwnWidgetsAndNeitherWidgetsBelowNorTheSceneGetPointers()
    {
        var (_, engine) = LobbyWithPopup();
        // This presses right on the lobby button, yet the journal below holds no entry for it.
        engine.Pointer(0, At(-400, 0), true);
        Assert.Empty(EventSystem.Current.ScenePointers());
        engine.Pointer(0, At(-400, 0), false);
        engine.Pointer(1, At(0, 0), true);
        engine.Pointer(1, At(60, 0), true);
        Assert.Empty(EventSystem.Current.ScenePointers());
        Assert.True(EventSystem.Current.IsPointerConsumed(1));
        engine.Pointer(1, At(60, 0), false);
        Assert.Equal(["slider:Down1", "slider:Drag1", "slider:Up1", "slider:Click1"], PointerProbe.Journal);
    }

    [Fact]
    public void ADragBegunOnAPopupStaysThePopupsAfterItClosesAndTheNextPressIsTheScenes()
    {
        var (popup, engine) = LobbyWithPopup();
        engine.Pointer(0, At(0, 0), true);
        // The popup closes while the pointer is still down; the press keeps its owner until
        // release, so the move after it must not leak to the scene.
        popup.GameObject.SetActive(false);
        engine.Pointer(0, At(80, 0), true);
        Assert.Empty(EventSystem.Current.ScenePointers());
        engine.Pointer(0, At(80, 0), false);
        // Lies clear of the lobby button, which spans -500 to -300, so with the popup gone nothing
        // in the UI claims the press.
        engine.Pointer(0, At(300, 200), true);
        Assert.Single(EventSystem.Current.ScenePointers());
        Assert.False(EventSystem.Current.IsPointerConsumed(0));
    }

    [Fact]
    public void ABackdropInAGroupThatLetsPointersThroughIsNoLongerModal()
    {
        var (popup, engine) = LobbyWithPopup();
        // The group sits on the popup's root and so covers the veil beneath it.
        popup.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; // a popup fading out
        engine.Pointer(0, At(-400, 0), true);
        Assert.False(EventSystem.Current.IsModalOpen);
        Assert.Single(EventSystem.Current.ScenePointers());
        Assert.Equal(["lobbyButton:Down0"], PointerProbe.Journal);
    }
}
