/*
 * Checks how the chosen car's model is fitted into the player's car template: hierarchy and
 * layers, wheel colliders, body box, corner markers and mirror cameras. Each test builds a rig,
 * which dresses the car, and compares the result with the rig's model measurements or with the
 * per-car tables in MetaInfo. OwnCar writes the save that selects another car, so it has to run
 * from the saves callback, before the car is dressed.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class CarDressingTests
{
    /// <summary>A save in which the player owns every car and drives <paramref name="carIndex"/>.</summary>
    internal static void OwnCar(ProgressFixture game, int carIndex) => game.WriteFile(FileManager.UserInfoPath,
        $"{{\"carIndex\":{carIndex},\"carList\":[{string.Join(",", Enumerable.Repeat("true", 18))}]}}");

    [Fact]
    public void TheModelGoesBehindTheTemplatePartsAndEverythingFitsIt()
    {
        using var rig = new VehicleRig();
        var bodyRoot = rig.Car.Transform.GetChild(0);
        var model = rig.Car.CarModel!;

        Assert.Same(bodyRoot, model.Transform.Parent);
        // Order matters as well as presence: other lookups here reach these parts by child index,
        // so the model must come after them.
        Assert.Equal(["Wheel Colliders", "Car_Collider", "CameraRoot", "Effect"], bodyRoot.Children.Take(4).Select(c => c.Name));
        Assert.Equal("Shield", bodyRoot.GetChild(3).GetChild(0).Name);
        Assert.Equal(StageLayers.Player, model.Layer);
        Assert.All(model.Transform.Children, c => Assert.Equal(StageLayers.Player, c.GameObject.Layer));
        Assert.Equal(PlayerController.CarCenterOfMass, rig.Body.CenterOfMass);
        for (int i = 0; i < 4; i++)
        {
            var wheel = bodyRoot.Find("Wheel Colliders/" + PlayerController.WheelNames[i])!;
            var mesh = model.Transform.Find(PlayerController.WheelNames[i])!;
            // Only the sideways and lengthwise places are compared here; the resting test below
            // covers the wheel pictures in all three axes.
            Assert.Equal(VehicleRig.ModelWheels[i].X, bodyRoot.InverseTransformPoint(wheel.Position).X, 0.001f);
            Assert.Equal(VehicleRig.ModelWheels[i].Z, bodyRoot.InverseTransformPoint(wheel.Position).Z, 0.001f);
            Assert.Equal(VehicleRig.ModelWheelRadius, wheel.GameObject.GetComponent<WheelCollider>()!.Radius, 0.001f);
            // Wheels are numbered in left and right pairs: 0 and 1 belong to truck_Infos[0], 2 and
            // 3 to truck_Infos[1]. Index 3 is odd, so it is the right wheel of the second pair.
            Assert.Same(mesh.GameObject, i % 2 == 0 ? rig.Car.truck_Infos[i / 2].leftWheelMesh : rig.Car.truck_Infos[i / 2].rightWheelMesh);
        }
    }

    [Fact]
    public void ARestingCarShowsItsWheelsWhereTheModelHasThem()
    {
        using var rig = new VehicleRig();
        // Park keeps the car from creeping while the two seconds let the suspension settle.
        rig.Car.Input.Gear = DriveGear.Park;
        rig.Run(2f);

        var car = rig.Car.Transform;
        Assert.Equal(0f, car.Position.Y, 0.02f);
        for (int i = 0; i < 4; i++)
        {
            var mesh = rig.Car.CarModel!.Transform.Find(PlayerController.WheelNames[i])!;
            // Measured in the car's own space, so a small shift of the car while settling does not
            // count against the wheels.
            Assert.True(Vector3.Distance(VehicleRig.ModelWheels[i], car.InverseTransformPoint(mesh.Position)) < 0.02f,
                $"{mesh.Name} at {car.InverseTransformPoint(mesh.Position)}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(17)]
    public void MarkersAndMirrorsTakeTheCarsPlaces(int carIndex)
    {
        // Index 17 is the last of the 18 cars that OwnCar marks as owned.
        using var rig = new VehicleRig(saves: game => OwnCar(game, carIndex));
        var bodyRoot = rig.Car.Transform.GetChild(0);

        Assert.Equal(carIndex, rig.Car.CarIndex);
        var markers = bodyRoot.Find("Car_Collider")!;
        for (int i = 0; i < 4; i++)
            Assert.Equal(MetaInfo.playerCarAreaList[carIndex, i], markers.GetChild(i).LocalPosition);
        string[] cameras = ["LeftCamera", "RightCamera", "BackCamera"];
        for (int k = 0; k < 3; k++)
        {
            var camera = bodyRoot.Find("CameraRoot/" + cameras[k])!;
            // Each camera takes two neighbouring columns, position then Euler angles: the right
            // camera, k = 1, reads columns 2 and 3.
            Assert.Equal(MetaInfo.playerCarCameraList[carIndex, 2 * k], camera.LocalPosition);
            // Compares the angle between the rotations, because different quaternions can describe
            // the same rotation.
            Assert.True(Angles.Angle(Angles.ToQuaternion(MetaInfo.playerCarCameraList[carIndex, 2 * k + 1]), camera.LocalRotation) < 0.01f);
        }
    }

    [Fact]
    public void TheBodyColliderTakesTheModelsSizeAndClearsTheGround()
    {
        using var rig = new VehicleRig();
        var box = rig.Car.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!;

        // The box loses BodyFloor from its height at the bottom. With its underside at BodyFloor,
        // its top is still at 1.45, the full height of the model.
        Assert.Equal(new Vector3(1.8f, 1.45f - CarFitting.BodyFloor, 4.4f), box.Size);
        Assert.Equal(CarFitting.BodyFloor, box.Center.Y - box.Size.Y / 2, 0.0001f);
    }
}
