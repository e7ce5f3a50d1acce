using System.Numerics;

namespace Quorvel.Game;

public static partial class MetaInfo
{
    /// <summary>Models of the parked cars a challenge run places, one drawn at random per car.</summary>
    public static readonly IReadOnlyList<string> objCarList =
    [
        "Car_Compact1", "Car_Compact2", "Car_Compact3", "Car_Compact4", "Car_Compact5", "Car_Compact6",
        "Car_Hybrid1", "Car_Hybrid2", "Car_Pickup1", "Car_Pickup2", "Car_Pickup3", "Car_Sedan1",
        "Car_Sedan2", "Car_Sedan3", "Car_Sedan4", "Car_SUV1", "Car_Taxi1", "Car_Van1",
    ];

    /// <summary>Model of each car the player can own, by car index, under "Prefabs/InGame/Object/".</summary>
    public static readonly IReadOnlyList<string> playerCarList =
    [
        "Car_Hybrid1", "Car_Sedan2", "Car_Sedan3", "Car_Sedan4", "Car_SUV1", "Car_Taxi1",
        "Car_Van1", "Car_Pickup1", "Car_Pickup2", "Car_Pickup3", "Car_Hybrid2", "Car_Compact1",
        "Car_Compact3", "Car_Compact4", "Car_Compact6", "Car_Sedan1", "Ferrari458", "player_tt",
    ];

    /// <summary>Gold price of each car; car 0 is free and owned from the start. Not monotonic.</summary>
    public static readonly IReadOnlyList<int> playerCarPriceList =
    [
        0, 35000, 60000, 85000, 90000, 95000, 110000, 90000, 150000,
        150000, 120000, 160000, 250000, 150000, 2000000, 220000, 750000, 450000,
    ];

    /// <summary>
    /// Local positions of each car's four corner markers: front-left, front-right, rear-right, rear-left.
    /// </summary>
    public static readonly Vector3[,] playerCarAreaList = BuildCorners();

    /// <summary>
    /// Per car four pairs of (local position, local Euler angles): 0, 1 left mirror; 2, 3 right mirror;
    /// 4, 5 back camera; 6, 7 cockpit camera.
    /// </summary>
    public static readonly Vector3[,] playerCarCameraList = BuildCameras();

    private static Vector3[,] BuildCorners()
    {
        (float FrontX, float FrontZ, float RearX, float RearZ)[] rows =
        [
            (0.9f, 1.7f, 1f, -1.7f), (0.9f, 1.7f, 1f, -1.7f), (0.9f, 1.7f, 1f, -1.7f),
            (0.9f, 1.7f, 1f, -1.7f), (1f, 2.3f, 0.9f, -2.5f), (0.8f, 2.5f, 0.8f, -2.5f),
            (0.9f, 2.8f, 0.9f, -2.1f), (1f, 2.3f, 1f, -1.2f), (1f, 2.3f, 0.9f, -2.1f),
            (0.9f, 2.3f, 0.9f, -2.8f), (0.9f, 2.3f, 0.9f, -1.9f), (0.9f, 2.3f, 0.9f, -1.9f),
            (0.8f, 2.2f, 0.8f, -1.7f), (0.8f, 2.2f, 0.8f, -1.7f), (0.8f, 2.2f, 0.8f, -1.7f),
            (0.8f, 2.2f, 0.8f, -1.7f), (0.8f, 2.2f, 0.8f, -1.7f), (0.8f, 2.2f, 0.8f, -1.7f),
        ];
        var corners = new Vector3[rows.Length, 4];
        for (int car = 0; car < rows.Length; car++)
        {
            var (frontX, frontZ, rearX, rearZ) = rows[car];
            corners[car, 0] = new Vector3(-frontX, 0.7f, frontZ);
            corners[car, 1] = new Vector3(frontX, 0.7f, frontZ);
            corners[car, 2] = new Vector3(rearX, 0.7f, rearZ);
            corners[car, 3] = new Vector3(-rearX, 0.7f, rearZ);
        }
        return corners;
    }

    private static Vector3[,] BuildCameras()
    {
        // back camera (y, z, pitch) and cockpit camera (y, z, pitch); the mirrors are the same for every car.
        // The seat sits high and far enough forward in each model, looking 5° down, that the bonnet ends
        // just above the dashboard and the road fills the view.
        (float BackY, float BackZ, float BackPitch, float SeatY, float SeatZ, float SeatPitch)[] rows =
        [
            (1f, -3f, 15, 1.65f, -0.1f, 5), (1f, -2.77f, 15, 1.55f, 0.4f, 5), (1f, -3.11f, 15, 1.65f, 0.5f, 5),
            (1f, -2.89f, 15, 1.6f, 0.2f, 5), (1f, -3.1f, 20, 1.95f, 0f, 5), (1f, -3.2f, 20, 1.65f, 0.1f, 5),
            (1f, -3f, 20, 1.6f, 1f, 5), (1f, -3.45f, 25, 1.75f, 0.6f, 5), (1f, -3f, 25, 2f, 0.5f, 5),
            (1f, -3f, 25, 2.1f, 0.5f, 5), (1f, -3.1f, 25, 1.7f, -0.2f, 5), (1f, -2.7f, 25, 1.6f, -0.2f, 5),
            (1f, -3f, 25, 1.65f, -0.3f, 5), (1f, -3f, 20, 1.7f, 0f, 5), (1f, -2.95f, 25, 1.55f, 0f, 5),
            (1.1f, -3f, 20, 1.6f, 0.3f, 5), (1f, -3f, 25, 1.35f, 0.2f, 5), (1f, -2.7f, 20, 1.45f, 0.1f, 5),
        ];
        var cameras = new Vector3[rows.Length, 8];
        for (int car = 0; car < rows.Length; car++)
        {
            var row = rows[car];
            cameras[car, 0] = new Vector3(-1f, 1.2f, -0.5f);
            cameras[car, 1] = new Vector3(10f, 180f, 0f);
            cameras[car, 2] = new Vector3(1f, 1.2f, -0.5f);
            cameras[car, 3] = new Vector3(10f, 180f, 0f);
            cameras[car, 4] = new Vector3(0f, row.BackY, row.BackZ);
            cameras[car, 5] = new Vector3(row.BackPitch, 180f, 0f);
            cameras[car, 6] = new Vector3(0f, row.SeatY, row.SeatZ);
            cameras[car, 7] = new Vector3(row.SeatPitch, 0f, 0f);
        }
        return cameras;
    }
}
