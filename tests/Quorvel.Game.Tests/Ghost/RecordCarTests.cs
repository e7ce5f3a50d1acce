/*
 * Checks RecordCar both as a growing record of poses and as the small window sent during a race.
 * SetData writes samples at a frame index and fills any gap before them, keeping the position and
 * angle lists equally long. Slide keeps only the newest samples and counts the dropped ones in
 * length, which gives the index where the window starts. TryReadWindow takes such a window from
 * text, converts tenths to world units and refuses what does not fit the limits. No engine is
 * needed.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class RecordCarTests
{
    /// <summary>
    /// Sample i lies at x = i, so a position shows its own index.
    /// </summary>
    private static RecordCar WithPositions(int count)
    {
        var record = new RecordCar();
        for (int i = 0; i < count; i++)
            record.SetData(new Vector3(i, 0, 0), Vector3.Zero, i);
        return record;
    }

    [Fact]
    public void ABatchPastTheEndFillsTheGapAlongAStraightLine()
    {
        var record = WithPositions(6);
        // Indices 0 to 5 exist and 10 is written, so 6 to 9 are filled in. The way from (5,0,0) to
        // (10,5,0) is split into five equal steps; index 6 becomes (6,1,0).
        record.SetData(new Vector3(10, 5, 0), new Vector3(0, 50, 0), 10);
        Assert.Equal(11, record.listPosition.Count);
        Assert.Equal(11, record.listEulerAngles.Count);
        for (int k = 1; k <= 4; k++)
            Assert.Equal(new Vector3(5, 0, 0) + new Vector3(5, 5, 0) * (k / 5f), record.listPosition[5 + k]);
        Assert.Equal(new Vector3(10, 5, 0), record.listPosition[10]);
    }

    [Fact]
    public void AnglesBlendNumericallyWithNoWrapAt360()
    {
        var record = new RecordCar();
        record.SetData(Vector3.Zero, new Vector3(0, 350, 0), 0);
        record.SetData(Vector3.Zero, new Vector3(0, 10, 0), 2);
        // The midpoint of 350 and 10 is taken as plain numbers, giving 180. The short way round
        // would give 0, so the blend does not treat angles as a circle.
        Assert.Equal(180f, record.listEulerAngles[1].Y, 3);
    }

    [Fact]
    public void KnownSamplesAreOverwrittenAndAnEmptyListCopiesTheFirstBatchElement()
    {
        var record = new RecordCar();
        // There is no earlier sample to blend from, so indices 0 and 1 copy the first element of
        // the batch and the batch itself fills 2 and 3.
        record.SetData([new Vector3(7, 0, 0), new Vector3(8, 0, 0)], [Vector3.One, Vector3.One], 2);
        Assert.Equal([new Vector3(7, 0, 0), new Vector3(7, 0, 0), new Vector3(7, 0, 0), new Vector3(8, 0, 0)], record.listPosition);
        // Index 1 already exists, so it is replaced in place and the list keeps its four samples.
        record.SetData(new Vector3(1, 1, 1), Vector3.Zero, 1);
        Assert.Equal(new Vector3(1, 1, 1), record.listPosition[1]);
        Assert.Equal(4, record.listPosition.Count);
    }

    [Fact]
    public void TheJsonHasTheFieldsInOrderAndVectorsAsXyzObjects()
    {
        var record = new RecordCar { length = 3, carIndex = 2 };
        record.SetData(new Vector3(1.5f, 0, -2), new Vector3(0, 90, 0), 0);
        string json = Json.ToJson(record);
        // The exact text fixes field names and order. Frames that were not set are written as -1,
        // and whole numbers appear without a decimal point.
        Assert.Equal("""{"length":3,"carIndex":2,"gameClearFrame":-1,"gameOverFrame":-1,"listPosition":[{"x":1.5,"y":0,"z":-2}],"listEulerAngles":[{"x":0,"y":90,"z":0}]}""", json);
        var back = Json.FromJson<RecordCar>(json);
        Assert.Equal(record.listPosition, back.listPosition);
        Assert.Equal(record.listEulerAngles, back.listEulerAngles);
    }

    [Fact]
    public void TheSendWindowKeepsTheLatestFiveAndCountsWhatItDropped()
    {
        var window = new RecordCar();
        for (int i = 0; i < 8; i++)
            window.Slide(new Vector3(i, 0, 0), new Vector3(0, i, 0));
        // Eight samples went in and five are kept, so three were dropped. The first one kept is
        // sample 3, which equals length.
        Assert.Equal(3, window.length);
        Assert.Equal(5, window.listPosition.Count);
        Assert.Equal(5, window.listEulerAngles.Count);
        Assert.Equal(new Vector3(3, 0, 0), window.listPosition[0]);
    }

    [Fact]
    public void AStreamedWindowIsReadInWorldUnits()
    {
        Assert.True(RecordCar.TryReadWindow(
            """{"length":4,"gameClearFrame":9,"listPosition":[{"x":123,"y":0,"z":-5}],"listEulerAngles":[{"x":0,"y":900,"z":0}]}""",
            2, out var window, out _));
        Assert.Equal(4, window.length);
        Assert.Equal(9, window.gameClearFrame);
        Assert.Equal(new Vector3(12.3f, 0, -0.5f), window.listPosition[0]);
        Assert.Equal(90f, window.listEulerAngles[0].Y, 3);
    }

    /// <summary>
    /// The first three texts hold valid lists and a length that is out of range. Three of the
    /// others use the acceptable length 3, so there the refusal comes from the lists: unequal
    /// counts, a coordinate that is no finite number, or text cut off.
    /// </summary>
    public static TheoryData<string> HostileWindows()
    {
        const string one = """[{"x":1,"y":2,"z":3}]""";
        string many = "[" + string.Join(",", Enumerable.Repeat("""{"x":1,"y":2,"z":3}""", 11)) + "]";
        return new TheoryData<string>
        {
            $$"""{"length":2000000000,"listPosition":{{one}},"listEulerAngles":{{one}}}""",
            $$"""{"length":260,"listPosition":{{one}},"listEulerAngles":{{one}}}""",
            $$"""{"length":-1,"listPosition":{{one}},"listEulerAngles":{{one}}}""",
            $$"""{"length":3,"listPosition":{{many}},"listEulerAngles":{{one}}}""",
            $$"""{"length":3,"listPosition":[{"x":"NaN","y":0,"z":0}],"listEulerAngles":{{one}}}""",
            """{"length":3,"listPosition":[{"x":1,""",
            "not json",
            "",
            new string(' ', 5000) + "{}",
        };
    }

    [Theory]
    [MemberData(nameof(HostileWindows))]
    public void AWindowNoRaceCouldSendIsRefused(string text)
    {
        // A refusal still hands back a window that can be read, with no positions, and a reason
        // that is not empty.
        Assert.False(RecordCar.TryReadWindow(text, 10, out var window, out string reason));
        Assert.NotEmpty(reason);
        Assert.Empty(window.listPosition);
    }

    [Fact]
    public void AGapAsLongAsARaceIsStillAccepted()
    {
        // The gap is measured from the second argument, 10, and the limit is inclusive: a length
        // of 10 + MaxGap passes and one more is refused.
        int start = 10 + RecordCar.MaxGap;
        Assert.True(RecordCar.TryReadWindow(
            $$"""{"length":{{start}},"listPosition":[{"x":1,"y":0,"z":0}],"listEulerAngles":[{"x":0,"y":0,"z":0}]}""", 10, out _, out _));
        Assert.False(RecordCar.TryReadWindow(
            $$"""{"length":{{start + 1}},"listPosition":[{"x":1,"y":0,"z":0}],"listEulerAngles":[{"x":0,"y":0,"z":0}]}""", 10, out _, out _));
    }
}
