/*
 * Checks the player car first as a template, by the names and order of its parts, and then as a
 * finished car in a DriveLot, at rest and driven hard. In the lot tests a ContactCounter added to
 * the car counts the collisions that begin, and any count above zero fails. The resting test runs
 * once for each entry of MetaInfo.playerCarList, so a car added to that table is covered without a
 * change here.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class PlayerCarTemplateTests
{
    /// <summary>
    /// DriveLot marks 18 cars as owned, a count that has to keep up with this table.
    /// </summary>
    public static TheoryData<int> EveryCar() => new(Enumerable.Range(0, MetaInfo.playerCarList.Count));

    [Fact]
    public void TheTemplateHasThePartsTheGameLooksUpByName()
    {
        Helper.NewEngine();
        // Cleared so that the prefab loaded below can only come from the Register call, not from
        // an earlier test.
        Resources.Clear();
        VehicleContent.Register();
        var car = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Ingame/Player/PlayerCar")!);

        Assert.NotNull(car.GetComponent<PlayerController>());
        Assert.NotNull(car.GetComponent<Rigidbody>());
        var body = car.Transform.GetChild(0);
        // The order matters as well as the names: the checks below reach the wheels, colliders,
        // cameras and effects as children 0 to 3.
        Assert.Equal(["Wheel Colliders", "Car_Collider", "CameraRoot", "Effect"], body.Children.Select(c => c.Name));
        Assert.Equal(PlayerController.WheelNames, body.GetChild(0).Children.Select(c => c.Name));
        Assert.All(body.GetChild(1).Children, m => Assert.True(m.GameObject.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.Equal(["LeftCamera", "RightCamera", "BackCamera"], body.GetChild(2).Children.Select(c => c.Name));
        Assert.All(body.GetChild(2).Children, c => Assert.True(c.GameObject.GetComponent<MirrorFlipCamera>()!.flipHorizontal));
        Assert.Equal(["Shield", "Shield2"], body.GetChild(3).Children.Select(c => c.Name));
        Assert.All(body.GetChild(3).Children, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.NotNull(car.Transform.Find("CameraPivot/MainCameraTarget"));
        var axles = car.GetComponent<PlayerController>()!.truck_Infos;
        // Axle 0 steers without driving and axle 1 drives without steering.
        Assert.True(axles[0].steering && !axles[0].motor && axles[1].motor && !axles[1].steering);
        // The axle has to refer to the clone's own wheel; a reference still pointing at the
        // template's collider would fail.
        Assert.Same(body.Find("Wheel Colliders/Wheel_Front_L")!.GameObject.GetComponent<WheelCollider>(), axles[0].leftWheel);
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void EveryModelRestsOnItsWheelsWithoutTouchingTheGround(int carIndex)
    {
        using var lot = new DriveLot(carIndex);
        var contacts = lot.Car.GameObject.AddComponent<ContactCounter>();
        lot.Hold(0.1f, Key.Digit1); // park
        // Two seconds for the suspension to settle before heights are measured.
        lot.Run(2f);

        var car = lot.Car.Transform;
        var model = lot.Car.CarModel!;
        // The clone's name carries a "(Clone)" suffix, which is taken off to compare it with the
        // table.
        Assert.Equal(MetaInfo.playerCarList[carIndex], model.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim());
        Assert.Equal(0f, car.Position.Y, 0.03f); // the heavier pickups sag a couple of centimetres
        var template = Resources.Load<GameObject>(CarBuilder.TemplateFolder + MetaInfo.playerCarList[carIndex])!;
        foreach (var name in PlayerController.WheelNames)
        {
            var designed = template.Transform.Find(name)!.LocalPosition;
            // The shown wheel goes from world space into the car's frame, to be compared with its
            // place in the template. A model shifted on the car, or a suspension resting more than
            // 2 cm off the design, fails here.
            var shown = car.InverseTransformPoint(model.Transform.Find(name)!.Position);
            Assert.True(Vector3.Distance(designed, shown) < 0.02f, $"{name} shows at {shown}, designed at {designed}");
        }
        Assert.Equal(0, contacts.Enters);
        Assert.Equal(0f, lot.Car.crashImmunDistance);
    }

    [Theory]
    [InlineData(9)] // the longest car, the pickup
    [InlineData(16)] // the lowest, the sports car
    public void HardDrivingNeverTouchesTheGround(int carIndex)
    {
        using var lot = new DriveLot(carIndex);
        var contacts = lot.Car.GameObject.AddComponent<ContactCounter>();
        // W and then S pitch the body, and steering with A adds roll. The count runs over the
        // whole sequence, so a single touch at any point fails.
        lot.Hold(2.5f, Key.W);
        lot.Hold(0.8f, Key.S);
        lot.Hold(0.1f, Key.Digit2);
        lot.Hold(1.5f, Key.W, Key.A);
        lot.Hold(0.8f, Key.S);

        Assert.Equal(0, contacts.Enters);
    }

    internal sealed class ContactCounter : Component
    {
        /// <summary>
        /// Goes up when a contact begins, so one long touch counts once; the tests only compare it
        /// with zero.
        /// </summary>
        public int Enters;

        protected override void OnCollisionEnter(Collision collision) => Enters++;
    }
}
