/*
 * Pins down what gameplay code relies on in the prefab templates that WorldTemplates registers:
 * layers, trigger flags, components, child names and child order. The constructor sets up a fresh
 * engine and registry, Load fetches a template by path, and each test inspects that template
 * without building a stage. The last test also applies the layer collision table and checks it
 * against the car's ground mask.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class WorldTemplateTests : IDisposable
{
    private const string Object = WorldTemplates.ObjectFolder, Plane = WorldTemplates.PlaneFolder, Mission = WorldTemplates.MissionFolder;

    /// <summary>
    /// Registering has to come last, since Clear would empty the registry again and Load would find
    /// nothing.
    /// </summary>
    public WorldTemplateTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        WorldTemplates.Register();
    }

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// Throws with the path in the message, so a missing template is named instead of surfacing as
    /// a null reference in some later assertion.
    /// </summary>
    private static GameObject Load(string path) => Resources.Load<GameObject>(path) ?? throw new Xunit.Sdk.XunitException($"no template {path}");

    [Theory]
    [InlineData(Object + "Object_Cone")]
    [InlineData(Object + "Object_Barrel")]
    public void KnockOverObstaclesFloatOnTheirLayerUntilHit(string path)
    {
        var cone = Load(path);
        Assert.Equal(StageLayers.HitObject, cone.Layer);
        // With gravity off the obstacle stays where the map puts it; the collider below must be
        // solid, or the car would pass through without a collision.
        Assert.False(cone.GetComponent<Rigidbody>()!.UseGravity);
        Assert.NotNull(cone.GetComponent<HitObject>());
        Assert.False(cone.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData("Object_Bump")]
    [InlineData("Object_Bump_6")]
    [InlineData("Object_Bump_10")]
    public void SpeedBumpsAreSolidGroundTheWheelsRollOver(string name)
    {
        var bump = Load(Object + name);
        Assert.Contains("Object_Bump", bump.Name, StringComparison.Ordinal);
        Assert.False(bump.GetComponent<BoxCollider>()!.IsTrigger);
        // GroundMask holds one bit per layer, so a bump on layer n counts as ground only if bit n
        // is set.
        Assert.NotEqual(0, CarTuning.Default.GroundMask & (1 << bump.Layer));
    }

    [Theory]
    [InlineData("Item_Coin", ItemType.coin)]
    [InlineData("Item_Star", ItemType.star)]
    [InlineData("Item_Life", ItemType.life)]
    public void CollectiblesAreTriggersWithTheirEffectPointFirst(string name, ItemType type)
    {
        var item = Load(Object + name);
        Assert.Equal(type, item.GetComponent<ItemObject>()!.type);
        Assert.True(item.GetComponent<BoxCollider>()!.IsTrigger);
        // Checked by index and not by name, so putting another child in front of the effect point
        // fails here.
        Assert.Equal("EffectPoint", item.Transform.GetChild(0).Name);
    }

    [Fact]
    public void TheGateArmSwingsOnItsOwnAnimatorWithItsSolidBarFirst()
    {
        var arm = Load(Object + "Object_Gate").Transform.Find("Gate")!.GameObject;
        // The animator's parameter and GateObject.OpenParameter must be the same string, or the
        // script would set a parameter the controller doesn't have.
        Assert.True(arm.GetComponent<Animator>()!.Controller!.Parameters.ContainsKey(GateObject.OpenParameter));
        Assert.NotNull(arm.GetComponent<GateObject>());
        Assert.True(arm.GetComponent<BoxCollider>()!.IsTrigger);
        // The arm carries two colliders with different jobs: a trigger on the arm itself and a
        // solid box on its first child, which is on the HitObject layer.
        Assert.Equal(StageLayers.HitObject, arm.Transform.GetChild(0).GameObject.Layer);
        Assert.False(arm.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void ThePatrolCarHasItsWheelsUnderItsFirstChildAndASensor()
    {
        var patrol = Load(Object + "Object_PatrolCar");
        Assert.NotNull(patrol.GetComponent<PatrolCarObject>());
        var wheels = patrol.Transform.GetChild(0).Children.Select(c => c.Name);
        // Superset takes the required names first and the actual ones second, so the body may have
        // further children but must have each wheel.
        Assert.Superset(new HashSet<string>(CarBuilder.WheelNames), new HashSet<string>(wheels));
        Assert.True(patrol.Transform.Find("Sensor")!.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        var cart = Load(Object + "Object_Cart");
        Assert.NotNull(cart.GetComponent<CartObject>());
        // The zone is a child on a layer of its own, so it can be told from the cart by layer.
        Assert.Equal(StageLayers.PatrolStop, cart.Transform.Find("StopZone")!.GameObject.Layer);
    }

    [Theory]
    [InlineData(Mission + "ParkingArea", true, false)]
    [InlineData(Mission + "ParkingArea_Free", false, false)]
    [InlineData(Object + "ParkingArea_Turn", false, true)]
    public void BaysAreTriggersWithTheirKind(string path, bool isDirection, bool isRotate)
    {
        var bay = Load(path);
        var area = bay.GetComponent<ParkingArea>()!;
        Assert.Equal((isDirection, isRotate), (area.IsDirection, area.IsRotate));
        Assert.True(bay.GetComponent<BoxCollider>()!.IsTrigger);
        // Only real bays need the direction marker as first child; the turntable, with isRotate
        // set, is exempt.
        if (!isRotate)
            Assert.Equal("Direction", bay.Transform.GetChild(0).Name);
    }

    [Fact]
    public void ACheckpointClearsTheGoalItSitsIn()
    {
        var goal = Load(Mission + "CheckPoint");
        // The root must not be a ParkingArea, as the checkpoint works through the CrossObject
        // trigger somewhere below it.
        Assert.Null(goal.GetComponent<ParkingArea>());
        Assert.True(goal.GetComponentInChildren<CrossObject>()!.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void EveryCarModelIsSolidWithItsFourWheels()
    {
        foreach (var spec in CarCatalog.All)
        {
            var car = Load(CarBuilder.TemplateFolder + spec.Name);
            Assert.False(car.GetComponent<BoxCollider>()!.IsTrigger);
            // Find is given bare names, so the wheels must be direct children of the car's root.
            Assert.All(CarBuilder.WheelNames, w => Assert.NotNull(car.Transform.Find(w)));
        }
    }

    [Theory]
    [InlineData("Particle_Crash")]
    [InlineData("Particle_Item_Coin_Add")]
    [InlineData("Particle_Item_Star_Add")]
    [InlineData("Particle_Item_Life_Add")]
    [InlineData("Particle_Item_Star_Add2")]
    [InlineData("Particle_Point")]
    public void EffectsRemoveThemselvesWhenDone(string name)
    {
        var effect = Load("Prefabs/Particle/" + name).GetComponent<ParticleSystem>()!;
        // Both settings are needed: the stop action runs only when the system stops, which a
        // looping effect wouldn't do by itself.
        Assert.False(effect.Loop);
        Assert.Equal(ParticleStopAction.Destroy, effect.StopAction);
        Assert.NotNull(Load(ParticleGenerator.TemplatePath).GetComponent<ParticleGenerator>());
    }

    [Fact]
    public void TheGroundAndItsBorderAreOnTheGroundLayerTheBodyNeverTouches()
    {
        Assert.Equal(StageLayers.Ground, Load(Plane + "Ground").Layer);
        foreach (var piece in new[] { "deco_1", "deco_2", "deco_3", "deco_side1", "deco_side2" })
            Assert.Equal(StageLayers.Ground, Load(GameScene.DecoFolder + piece).Layer);
        // Fills the collision table the assertions below read, so it has to run before them.
        StageLayers.Apply();
        // The player's body ignores the ground; the last assertion shows the ground is found
        // through GroundMask instead.
        Assert.True(Physics.GetIgnoreLayerCollision(StageLayers.Player, StageLayers.Ground));
        Assert.False(Physics.GetIgnoreLayerCollision(StageLayers.Player, Layers.Default));
        Assert.False(Physics.GetIgnoreLayerCollision(StageLayers.Player, StageLayers.HitObject));
        // An object that has been hit no longer blocks the player but still collides with the
        // ground, as the next line checks.
        Assert.True(Physics.GetIgnoreLayerCollision(StageLayers.Player, StageLayers.HitEndObject));
        Assert.False(Physics.GetIgnoreLayerCollision(StageLayers.HitEndObject, StageLayers.Ground));
        Assert.True(Physics.GetIgnoreLayerCollision(StageLayers.Player, StageLayers.Ghost));
        Assert.NotEqual(0, CarTuning.Default.GroundMask & (1 << StageLayers.Ground));
    }
}
