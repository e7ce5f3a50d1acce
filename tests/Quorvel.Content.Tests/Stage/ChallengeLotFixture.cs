using System.Globalization;
using System.Text;

namespace Quorvel.Content.Tests;

/// <summary>
/// A small challenge lot in the level-map format: three by three ground tiles, the car at the south end
/// facing north and rows of bays with their painted stalls, so the twenty parked cars leave a few free.
/// </summary>
internal static class ChallengeLotFixture
{
    public const int Columns = 9;

    public static string Json(int rows = 3)
    {
        var planes = new List<string>();
        foreach (int x in new[] { -300, 0, 300 })
            foreach (int z in new[] { -300, 0, 300 })
                planes.Add(Entry("Ground", x, z, 0));
        var bays = new List<string>();
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                int x = (column - Columns / 2) * 34, z = 160 - row * 90;
                int turn = row % 2 == 0 ? 0 : 1800;
                planes.Add(Entry("Stall", x, z, turn));
                bays.Add(Entry("ParkingArea", x, z, turn));
            }
        var text = new StringBuilder("{\"InGamePlane\":[").AppendJoin(",", planes)
            .Append("],\"InGameObject\":[],\"InGamePlayer\":[").Append(Entry("PlayerCar", 0, -200, 0))
            .Append("],\"InGameMissionObject\":[").AppendJoin(",", bays).Append("]}");
        return text.ToString();
    }

    private static string Entry(string name, int x, int z, int turn) => string.Format(CultureInfo.InvariantCulture,
        "{{\"Name\":\"{0}\",\"Transform\":[{1},0,{2},0,{3},0,10,10,10],\"Option\":[]}}", name, x, z, turn);
}
