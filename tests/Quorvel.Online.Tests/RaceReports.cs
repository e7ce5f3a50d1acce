using System.Text.Json.Nodes;

namespace Quorvel.Online.Tests;

/// <summary>What two reports of one match must agree on.</summary>
internal static class RaceReports
{
    /// <summary>One won and one lost a real match, and each ghost followed the other car within 0.1 unit.</summary>
    public static void AssertOneMatch(JsonNode a, JsonNode b)
    {
        Assert.True((bool)a["isRealMulti"]! && (bool)b["isRealMulti"]!);
        Assert.Equal(new bool?[] { true, false }, new[] { (bool?)a["isWin"], (bool?)b["isWin"] }.Order().Reverse());
        AssertFollows(a["ghostPositions"]!.AsArray(), b["myPositions"]!.AsArray());
        AssertFollows(b["ghostPositions"]!.AsArray(), a["myPositions"]!.AsArray());
    }

    private static void AssertFollows(JsonArray ghost, JsonArray drive)
    {
        int n = Math.Min(ghost.Count, drive.Count);
        Assert.True(n > 20, $"only {n} samples of the race to compare");
        for (int i = 0; i < n; i++)
            for (int c = 0; c < 3; c++)
                Assert.True(Math.Abs((double)ghost[i]![c]! - (double)drive[i]![c]!) <= 0.1,
                    $"sample {i}: the ghost at {ghost[i]!.ToJsonString()}, the car at {drive[i]!.ToJsonString()}");
    }
}
