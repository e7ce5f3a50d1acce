/*
 * Loads the hand-laid scene in a headless engine and checks what GameController makes of its
 * placed objects with refreshObject on and off. Both tests go through Open, which sets the flag
 * and steps frames until the run has a player, and then read the cart's options and the car's
 * name.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class GameControllerTests : IDisposable
{
    private readonly ToolFixture _game = new();

    public void Dispose() => _game.Dispose();

    private GameController Open(bool refresh)
    {
        _game.Engine.Scenes.LoadScene(HandLaidScene.Path);
        var controller = GameObject.FindObjectOfType<GameController>()!;
        // Set before Until steps a frame; a controller that read the flag while the scene loaded
        // would miss this value.
        controller.refreshObject = refresh;
        _game.Until(() => controller.View?.Run.Stage.Player is not null);
        return controller;
    }

    /// <summary>
    /// Single throws unless exactly one cart is there, so an old cart left beside a rebuilt one
    /// fails here.
    /// </summary>
    private static IMapOptions Cart() =>
        GameObject.Find("Object")!.Transform.Children.Single(c => c.Name == "Object_Cart").GameObject.GetComponent<IMapOptions>()!;

    [Fact]
    public void ARefreshRebuildsThePlacedObjectsFromTheirTemplatesAndStartsTheRun()
    {
        var controller = Open(refresh: true);
        Assert.Equal(2f, Cart().MoveVelo); // 2.5 goes through the map as 25, read back with integer division
        Assert.Equal(8f, Cart().Distance);
        Assert.Equal(LevelMap.PlayerCarName, controller.CarControl!.Name);
        Assert.Equal(2, controller.View!.Run.RemainMissionCountMax);
        Assert.NotNull(GameObject.Find("UICamera"));
        Assert.NotNull(GameObject.Find("MainCamera")!.GetComponent<CameraTraking>());
    }

    [Fact]
    public void WithoutARefreshThePlacedObjectsStayAsTheyAre()
    {
        var controller = Open(refresh: false);
        Assert.Equal(2.5f, Cart().MoveVelo);
        Assert.Equal("MyHandPlacedCar", controller.CarControl!.Name);
    }
}
