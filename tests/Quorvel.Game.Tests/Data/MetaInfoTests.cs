/*
 * Guards the constant tables of MetaInfo, which are joined only by index: row n of the price, area
 * and camera tables belongs to car n. Nothing in the tables enforces that, so the tests compare
 * row counts, spot-check single cells and verify rules that hold over every car. No engine is
 * needed, because only static data is read. Adding a car means extending every per-car table
 * together with the counts here.
 */
using System.Numerics;

namespace Quorvel.Game.Tests;

public class MetaInfoTests
{
    [Fact]
    public void PerCarTablesHaveOneRowPerCarAndCarZeroIsFree()
    {
        int cars = MetaInfo.playerCarList.Count;
        Assert.Equal(18, cars);
        Assert.Equal(cars, MetaInfo.playerCarPriceList.Count);
        // Dimension 0 is the car; dimension 1 holds four corners here and, in the camera table
        // below, four pairs of position and angles.
        Assert.Equal(cars, MetaInfo.playerCarAreaList.GetLength(0));
        Assert.Equal(4, MetaInfo.playerCarAreaList.GetLength(1));
        Assert.Equal(cars, MetaInfo.playerCarCameraList.GetLength(0));
        Assert.Equal(8, MetaInfo.playerCarCameraList.GetLength(1));
        Assert.Equal(0, MetaInfo.playerCarPriceList[0]);
        Assert.Equal(18, MetaInfo.objCarList.Count);
    }

    [Fact]
    public void CornersRunFrontLeftFrontRightRearRightRearLeft()
    {
        Assert.Equal(new Vector3(-1f, 0.7f, 2.3f), MetaInfo.playerCarAreaList[4, 0]);
        Assert.Equal(new Vector3(1f, 0.7f, 2.3f), MetaInfo.playerCarAreaList[4, 1]);
        Assert.Equal(new Vector3(0.9f, 0.7f, -2.5f), MetaInfo.playerCarAreaList[4, 2]);
        Assert.Equal(new Vector3(-0.9f, 0.7f, -2.5f), MetaInfo.playerCarAreaList[4, 3]);
        // Negative x is left and positive z is front. Corners 0 and 2 are diagonal opposites, so
        // checking their signs catches a row that starts at the wrong corner.
        for (int car = 0; car < 18; car++)
        {
            Assert.True(MetaInfo.playerCarAreaList[car, 0].X < 0 && MetaInfo.playerCarAreaList[car, 0].Z > 0);
            Assert.True(MetaInfo.playerCarAreaList[car, 2].X > 0 && MetaInfo.playerCarAreaList[car, 2].Z < 0);
        }
    }

    [Fact]
    public void CamerasPairPositionsWithAnglesAndMirrorsAreSharedByEveryCar()
    {
        // Even columns hold a position and the next odd column the angles that belong to it, so
        // columns 6 and 7 describe one camera.
        Assert.Equal(new Vector3(0f, 1.7f, -0.2f), MetaInfo.playerCarCameraList[10, 6]);
        Assert.Equal(new Vector3(5f, 0f, 0f), MetaInfo.playerCarCameraList[10, 7]);
        Assert.Equal(new Vector3(0f, 1.1f, -3f), MetaInfo.playerCarCameraList[15, 4]);
        Assert.Equal(new Vector3(20f, 180f, 0f), MetaInfo.playerCarCameraList[15, 5]);
        // Columns 0, 2 and 3 must be equal in all rows; a new car has to repeat these values.
        for (int car = 0; car < 18; car++)
        {
            Assert.Equal(new Vector3(-1f, 1.2f, -0.5f), MetaInfo.playerCarCameraList[car, 0]);
            Assert.Equal(new Vector3(1f, 1.2f, -0.5f), MetaInfo.playerCarCameraList[car, 2]);
            Assert.Equal(new Vector3(10f, 180f, 0f), MetaInfo.playerCarCameraList[car, 3]);
        }
    }

    [Fact]
    public void TheRewardLadderCycleNeeds680Points()
    {
        Assert.Equal(9, MetaInfo.RewardItemList.Count);
        // Only Y is summed. The last step alone gives 80 of the 680, so changing one step changes
        // the length of the whole cycle.
        Assert.Equal(680f, MetaInfo.RewardItemList.Sum(v => v.Y));
        Assert.Equal(new Vector2(2, 80), MetaInfo.RewardItemList[8]);
    }

    [Fact]
    public void NamesLanguagesAndModesHoldTheirFullLists()
    {
        Assert.Equal(60, MetaInfo.multiFakeName.Count);
        Assert.Equal("Gavin", MetaInfo.multiFakeName[59]);
        Assert.Equal(16, MetaInfo.languageStrList.Count);
        Assert.Equal("pt-br", MetaInfo.languageStrList[10]);
        Assert.Equal(["us", "gb", "cc", "ca"], MetaInfo.multiFakeNation);
        Assert.Equal(900, MetaInfo.stageCount * 3);
        // Division rounded up: adding scrollItemCount - 1 makes a partly filled last group count.
        // With 300 stages the result is 10 for any item count from 30 to 33.
        Assert.Equal(10, (MetaInfo.stageCount + MetaInfo.scrollItemCount - 1) / MetaInfo.scrollItemCount);
    }

    [Fact]
    public void StarPointsAddUpTo52ForAThreeStarFirstClear()
    {
        var points = MetaInfo.StageRewardPointList;
        Assert.Equal(52, points.Sum());
        // Entries 1, 2 and 3 make 44 of the 52, which leaves 8 for all the others together.
        Assert.Equal(44, points[3] + points[1] + points[2]);
    }

    [Fact]
    public void TheTablesCannotBeChangedThroughTheirLists()
    {
        // The cast to IList is what makes the assignment compile. The exception shows that the
        // object behind the list refuses writes as well, so a cast does not open the shared table.
        Assert.Throws<NotSupportedException>(() => ((IList<int>)MetaInfo.ItemPriceList)[0] = 1);
    }
}
