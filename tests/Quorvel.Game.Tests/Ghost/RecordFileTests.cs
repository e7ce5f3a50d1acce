/*
 * Writes car recordings through FileManager, registers their text as packaged resources and reads
 * them back, since the read takes its data from Resources and not from the written file. A
 * ProgressFixture gives each test its own writable folder. Resource registrations are shared
 * static state, so Dispose clears them before the next test.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class RecordFileTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose()
    {
        Resources.Clear();
        _game.Dispose();
    }

    [Fact]
    public void AWrittenRecordingIsInTruncatedTenthsAndReadsBackAtATenth()
    {
        var record = new RecordCar { carIndex = 1, gameClearFrame = 4 };
        // Each value is cut toward zero at one decimal: 12.37 becomes 123 tenths, -0.05 becomes 0
        // and -3.99 becomes -39, not -40.
        record.SetData(new Vector3(12.37f, -0.05f, -3.99f), new Vector3(0, 359.96f, 0), 0);
        string path = FileManager.Instance.WriteRecordCar(record, 12);
        string text = File.ReadAllText(_game.PathOf(path));
        Assert.Contains("""{"x":123,"y":0,"z":-39}""", text);
        Assert.Contains("\"length\":1", text);
        // The variants share one text, so the result does not depend on which one the read takes.
        foreach (int variant in new[] { 0, 1, 2 })
            Resources.Register($"Json/recordData/12_{variant}", new TextAsset("12", text));
        var back = FileManager.Instance.ReadRecordCar(12);
        Assert.Equal(new Vector3(12.3f, 0f, -3.9f), back.listPosition[0]);
        Assert.Equal(359.9f, back.listEulerAngles[0].Y, 3);
        Assert.Equal(1, back.carIndex);
        Assert.Equal(4, back.gameClearFrame);
    }

    [Fact]
    public void ANewRecordingTakesTheFirstFreeNumber()
    {
        _game.WriteFile("/Json/recordData/7_0.json", "{}");
        _game.WriteFile("/Json/recordData/7_1.json", "{}");
        // Number 3 is taken but 2 is free, so the gap is filled.
        _game.WriteFile("/Json/recordData/7_3.json", "{}");
        Assert.Equal("/Json/recordData/7_2.json", FileManager.Instance.WriteRecordCar(new RecordCar(), 7));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ broken")]
    public void AMissingEmptyOrBrokenRecordingIsAnEmptyRecord(string? text)
    {
        if (text is not null)
            foreach (int variant in new[] { 0, 1, 2 })
                Resources.Register($"Json/recordData/5_{variant}", new TextAsset("5", text));
        var record = FileManager.Instance.ReadRecordCar(5);
        Assert.Empty(record.listPosition);
        Assert.Equal(-1, record.gameClearFrame);
    }
}
