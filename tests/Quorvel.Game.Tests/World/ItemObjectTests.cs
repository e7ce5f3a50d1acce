/*
 * Tests how items are picked up by the car and what that does to the game view's counters. Item
 * builds a trigger with an ItemObject, the fixture adds a car, and running the world lets physics
 * report the overlap. The view is shown before any item exists, because the tests read the crash
 * count and the star from it.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class ItemObjectTests : IDisposable
{
    private readonly WorldFixture _world = new();
    private readonly GameView _view;

    public ItemObjectTests() => _view = _world.ShowView();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The trigger box stands on the given position, and EffectPoint lies one unit above it.
    /// </summary>
    private ItemObject Item(ItemType type, Vector3 position)
    {
        var go = new GameObject("Item");
        go.Transform.SetParent(_world.Objects, false);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        (box.Size, box.Center, box.IsTrigger) = (new Vector3(1.4f, 2f, 1.4f), new Vector3(0, 1, 0), true);
        WorldFixture.Child(go.Transform, "EffectPoint", new Vector3(0, 1, 0));
        var item = go.AddComponent<ItemObject>();
        item.type = type;
        return item;
    }

    [Fact]
    public void AnExtraLifeWaitsForACrashToUndoWhileTheCarStaysOnIt()
    {
        var life = Item(ItemType.life, Vector3.Zero);
        _world.Car(Vector3.Zero);
        _world.Run(0.3f);
        Assert.False(life.GameObject.IsDestroyed);
        Assert.Equal(0, _view.GetCrashCount());
        // The car has been on the item all along and does not enter again, so the item has to keep
        // checking while the overlap lasts.
        _view.AddCrashCount(Vector3.Zero);
        Assert.Equal(1, _view.GetCrashCount());
        _world.Run(0.1f);
        Assert.True(life.GameObject.IsDestroyed);
        Assert.Equal(0, _view.GetCrashCount());
    }

    [Fact]
    public void TwoCollidersOfTheCarEnteringInOneStepTakeTheItemOnce()
    {
        // Two crashes are needed: taking the life twice would leave 0 instead of 1, while with one
        // crash both cases would end at 0.
        _view.AddCrashCount(Vector3.Zero);
        _view.AddCrashCount(Vector3.Zero);
        var life = Item(ItemType.life, new Vector3(0, 0, 10));
        var car = _world.Car(Vector3.Zero);
        var second = WorldFixture.Child(car.Transform, "Bumper", new Vector3(0, 0, 1.8f));
        second.Layer = StageLayers.Player;
        second.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.5f, 0.5f);
        _world.Move(car, new Vector3(0, 0, 9.5f));
        Assert.True(life.isDestroy);
        Assert.Equal(1, _view.GetCrashCount());
    }

    [Fact]
    public void OnlyThePlayerCarTakesAnItem()
    {
        var star = Item(ItemType.star, Vector3.Zero);
        // Lies in the trigger with a body and a collider, but is not the player car.
        var other = new GameObject("Cart");
        other.AddComponent<Rigidbody>().IsKinematic = true;
        other.AddComponent<BoxCollider>();
        _world.Run(0.2f);
        Assert.False(star.GameObject.IsDestroyed);
        _world.Car(Vector3.Zero);
        _world.Run(0.1f);
        Assert.True(star.GameObject.IsDestroyed);
        Assert.True(_view.IsGetStar);
    }

    [Theory]
    [InlineData(ItemType.star, new[] { "Particle_Item_Star_Add" })]
    [InlineData(ItemType.life, new[] { "Particle_Item_Life_Add", "Particle_Item_Star_Add2" })]
    public void APickUpLeavesItsEffectsAtTheEffectPoint(ItemType type, string[] effects)
    {
        foreach (var effect in effects)
            Resources.RegisterTemplate("Prefabs/Particle/" + effect, () => new GameObject(effect));
        // The life row needs this, since a life with no crash to undo is left lying.
        _view.AddCrashCount(Vector3.Zero);
        Item(type, new Vector3(3, 0, 0));
        _world.Car(new Vector3(3, 0, 0));
        _world.Run(0.1f);
        foreach (var effect in effects)
        {
            // Single also fails on duplicates. The star effect's name is a prefix of
            // Particle_Item_Star_Add2, so the two could not share a row.
            var spawned = GameObject.FindObjectsOfType<Transform>().Single(t => t.Name.StartsWith(effect, StringComparison.Ordinal));
            // Item position (3, 0, 0) plus EffectPoint's (0, 1, 0).
            Assert.Equal(new Vector3(3, 1, 0), spawned.Position);
        }
    }
}
