/*
 * Tests the game view against a live world: crash counting with its shield and extra lives, and
 * the parking bays with their halo particles. The constructor registers the particle templates and
 * then shows the view, so each test starts with no crashes and two lives. Tests call the view
 * directly and read its counters, or step the engine where the result comes from a frame update.
 * xUnit makes a new instance for each test, and Dispose tears the world down after it.
 */
using System.Numerics;
using System.Reflection;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GameViewWorldTests : IDisposable
{
    private readonly WorldFixture _world = new();
    private readonly GameView _view;

    public GameViewWorldTests()
    {
        Resources.RegisterTemplate(GameView.CrashParticlePath, () => new GameObject("Particle_Crash"));
        Resources.RegisterTemplate("Prefabs/Particle/" + GameView.PointParticleName, () => new GameObject("Particle_Point"));
        _view = _world.ShowView();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts by name prefix, so a suffix added to a spawned copy does not matter.
    /// </summary>
    private static int Sparks() => GameObject.FindObjectsOfType<Transform>().Count(t => t.Name.StartsWith("Particle_Crash", StringComparison.Ordinal));

    /// <summary>
    /// Writes the private timer of the current run by reflection. Renaming _itemTime still
    /// compiles, but GetField then returns null and the shield test throws.
    /// </summary>
    private void Shield(float seconds) =>
        typeof(StageRun).GetField("_itemTime", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(_view.Run, seconds);

    [Fact]
    public void ACrashStopsTheCarAndTheFirstOnlyThrowsSparks()
    {
        var car = _world.Car(Vector3.Zero, dynamic: true);
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0, 0, 2);
        _world.Run(0.04f);
        _view.AddCrashCount(new Vector3(0, 0.5f, 2f));
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal((1, 1, 1), (_view.GetCrashCount(), _view.LivesLeft, Sparks()));
        _view.AddCrashCount(Vector3.Zero);
        // The second crash takes the last life, 2 - 2 = 0, yet the spark count stays at one.
        Assert.Equal((2, 0, 1), (_view.GetCrashCount(), _view.LivesLeft, Sparks()));
    }

    [Fact]
    public void UnderTheShieldACrashCountsNothingAndLeavesTheCarMoving()
    {
        var car = _world.Car(Vector3.Zero, dynamic: true);
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0, 0, 2);
        _world.Run(0.04f);
        Shield(10f);
        _view.AddCrashCount(Vector3.Zero);
        Assert.Equal((0, 0), (_view.GetCrashCount(), Sparks()));
        // The speed must survive, unlike in an unshielded crash, which sets it to exactly zero.
        Assert.Equal(2f, body.Velocity.Z, 0.1f);
    }

    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 1)]
    public void AnExtraLifeUndoesOneCrashAndNeverGoesBelowNone(int crashes, int after, int lives)
    {
        // Lives are 2 minus crashes in each row: two crashes and one extra life leave 1 and 1,
        // while with no crash the count stays at 0.
        for (int i = 0; i < crashes; i++)
            _view.AddCrashCount(Vector3.Zero);
        _view.GetItem(ItemType.life, 0);
        Assert.Equal((after, lives), (_view.GetCrashCount(), _view.LivesLeft));
    }

    [Fact]
    public void OnlyTheFirstBayIsShownAndEachGetsItsHaloAtItsOwnSize()
    {
        var first = _world.Bay();
        // To look unscaled under this parent, the halo needs a local scale of 1 / 0.8 = 1.25 in X
        // and 1 / 2 = 0.5 in Z.
        first.Transform.LocalScale = new Vector3(0.8f, 1f, 2f);
        var second = _world.Bay();
        _view.RefreshMission(true, false);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal((2, 2, true), (_view.RemainMissionCount, _view.RemainMissionCountMax, _view.IsOnParkingArea));
        var halo = first.Transform.Find(GameView.ParticleGeneratorName)!;
        Assert.Equal(new Vector3(0, 2, 0), halo.LocalPosition);
        Assert.Equal(1f, halo.LossyScale.X, 0.001f);
        Assert.Equal(1f, halo.LossyScale.Z, 0.001f);
        // The hidden bay gets its halo as well, not just the one on show.
        Assert.NotNull(second.Transform.Find(GameView.ParticleGeneratorName));
        _view.RefreshMission(false, false);
        // A second refresh must reuse the halo; Single fails if another was added.
        Assert.Single(first.Transform.Children, c => c.Name == GameView.ParticleGeneratorName);
    }

    [Fact]
    public void TheHaloIsRespawnedOnlyWhileTheGameViewIsOnTop()
    {
        var bay = _world.Bay();
        _view.RefreshMission(false, false);
        var halo = bay.Transform.Find(GameView.ParticleGeneratorName)!;
        _world.Engine.Frame(WorldFixture.Step);
        Assert.Equal(1, halo.ChildCount);
        _world.Engine.Frame(WorldFixture.Step);
        // A further frame must not add a second particle while the first still lives.
        Assert.Equal(1, halo.ChildCount);
        // Destroyed at once rather than at the end of a frame, so the halo is empty before the
        // popup covers the view.
        GameObject.DestroyImmediate(halo.GetChild(0).GameObject);
        Resources.RegisterTemplate("UI/Popup/TestPopup", () => ViewFixture.View<TestPopup>("TestPopup"));
        UIManager.Instance.Show("TestPopup", new());
        _world.Engine.Frame(WorldFixture.Step);
        Assert.Equal(0, halo.ChildCount);
        UIManager.Instance.Hide("TestPopup", false);
        // With the popup gone the view is on top again, and the next frame fills the halo.
        _world.Engine.Frame(WorldFixture.Step);
        Assert.Equal(1, halo.ChildCount);
    }
}
