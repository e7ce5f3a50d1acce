/*
 * Pins the limits the match code applies to player input and compares them with the game's own
 * values, so that the two cannot drift apart unnoticed. Names, nations, scores and map numbers are
 * checked with plain values on both sides of each limit. Ghost windows are checked in both
 * directions: what RecordCar produces must parse, and what GhostWindowText formats must be
 * readable by RecordCar. The refusal cases look for a fragment of the reason, so rewording a
 * reason can break them.
 */
using System.Numerics;
using Quorvel.Game;

namespace Quorvel.Match.Tests;

/// <summary>The shared rules for names, nations, maps, scores and ghost windows.</summary>
public sealed class LimitsTests
{
    /// <summary>
    /// Characters are dropped one by one, not the whole name: a&lt;script&gt;b loses its two
    /// brackets and keeps eight letters. The sixteen letters from a to p are cut to twelve,
    /// combining marks as in the Hindi name survive, and null gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("  Emma417  ", "Emma417")]
    [InlineData("a<script>b", "ascriptb")]
    [InlineData("Δρόμος_Ω-1 x", "Δρόμος_Ω-1 x")]
    [InlineData("abcdefghijklmnop", "abcdefghijkl")]
    [InlineData("\u0000\u202E\t", "")]
    [InlineData("नमस्ते", "नमस्ते")]
    [InlineData(null, "")]
    public void Names_keep_only_showable_characters_up_to_the_length(string? raw, string clean) =>
        Assert.Equal(clean, MatchLimits.CleanName(raw));

    [Fact]
    public void Names_are_cleaned_as_the_game_cleans_them()
    {
        // The samples mix what two cleaners could treat differently: a combining accent, an emoji
        // made of two UTF-16 units, a name over the length, and one with hardly anything but
        // dashes.
        foreach (var raw in new[] { " Ann ", "x\u0301y", "🙂Bob", "李小龍_no.1234567", "-- --" })
            Assert.Equal(PlayerProfile.CleanName(raw), MatchLimits.CleanName(raw));
    }

    [Fact]
    public void Nations_are_the_game_s_own_list()
    {
        Assert.Equal(PlayerProfile.Nations, MatchLimits.Nations);
        Assert.All(MetaInfo.multiFakeNation, n => Assert.True(MatchLimits.IsNation(n)));
        // Codes are case-sensitive; the lower-case kr is the form used when queueing.
        Assert.False(MatchLimits.IsNation("KR"));
        Assert.False(MatchLimits.IsNation("xx"));
    }

    [Fact]
    public void Map_and_car_counts_follow_the_game()
    {
        Assert.Equal(MatchLimits.MultiStageCount, MetaInfo.multiStageCount);
        Assert.Equal(MatchLimits.StageCount, MetaInfo.stageCount);
        Assert.Equal(GhostWindowText.CarCount, MetaInfo.playerCarList.Count);
        Assert.Equal(GhostWindowText.WindowSize, RecordCar.WindowSize);
        // The left side is the number of samples in a full race plus one window. It must stay
        // below MaxFrame, or windows near the end of a long race would be refused.
        Assert.True(MetaInfo.multiGameTime / RecordCar.SampleTime + RecordCar.WindowSize < GhostWindowText.MaxFrame);
    }

    /// <summary>
    /// Limits are inclusive: 900 passes for STAR and 901 fails, 0 passes for MULTI and -1 fails.
    /// The cast value 3 is refused even with a score of 1.
    /// </summary>
    [Theory]
    [InlineData(MatchBoard.STAR, 900, true)]
    [InlineData(MatchBoard.STAR, 901, false)]
    [InlineData(MatchBoard.MULTI, 0, true)]
    [InlineData(MatchBoard.MULTI, -1, false)]
    [InlineData(MatchBoard.CHALLENGE, 5000, true)]
    [InlineData(MatchBoard.CHALLENGE, long.MaxValue, false)]
    [InlineData((MatchBoard)3, 1, false)]
    public void Scores_must_be_plausible(MatchBoard board, long score, bool plausible) =>
        Assert.Equal(plausible, MatchLimits.IsPlausibleScore(board, score));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Maps_run_from_one_to_the_count(int map, bool valid) => Assert.Equal(valid, MatchLimits.IsMapIndex(map));

    [Fact]
    public void A_window_the_game_writes_is_read_back_exactly()
    {
        var send = new RecordCar { carIndex = 3 };
        // Seven samples go through a window of five: two have slid out, so length is 2 and five
        // positions remain, which makes gameClearFrame 2 + 5 = 7.
        for (int i = 0; i < 7; i++)
            send.Slide(new Vector3(-93.5f + i, 0.25f, 12.3f) * 10f, new Vector3(0, 359.9f, -0.1f) * 10f);
        send.gameClearFrame = send.length + send.listPosition.Count;

        Assert.True(GhostWindowText.TryParse(Quorvel.Platform.Json.ToJson(send), out var read, out string reason), reason);

        Assert.Equal((2, 3, 7, -1), (read.Length, read.CarIndex, read.GameClearFrame, read.GameOverFrame));
        // Positions and angles are compared without a tolerance, so the text form must carry each
        // float exactly.
        Assert.Equal(send.listPosition, read.Positions);
        Assert.Equal(send.listEulerAngles, read.EulerAngles);
        Assert.True(RecordCar.TryReadWindow(GhostWindowText.Format(read), 0, out _, out reason), reason);
    }

    /// <summary>
    /// The vector cases fail for a missing z, an extra w and an angle of 7201. Position and angle
    /// lists must have the same length, and a length field must be a whole number from 0 to 1000.
    /// </summary>
    [Theory]
    [InlineData("", "characters")]
    [InlineData("[1,2]", "not an object")]
    [InlineData("{\"length\":-1}", "outside")]
    [InlineData("{\"length\":1001}", "outside")]
    [InlineData("{\"length\":1.5}", "outside")]
    [InlineData("{\"carIndex\":18}", "outside")]
    [InlineData("{\"gameOverFrame\":-2}", "outside")]
    [InlineData("{\"listPosition\":[{\"x\":1,\"y\":2}],\"listEulerAngles\":[{\"x\":1,\"y\":2,\"z\":3}]}", "not a vector")]
    [InlineData("{\"listPosition\":[{\"x\":1,\"y\":2,\"z\":3,\"w\":4}]}", "not a vector")]
    [InlineData("{\"listEulerAngles\":[{\"x\":7201,\"y\":0,\"z\":0}]}", "not a vector")]
    [InlineData("{\"listPosition\":[{\"x\":1,\"y\":2,\"z\":3}],\"listEulerAngles\":[]}", "1 positions and 0 angles")]
    [InlineData("{\"listPosition\":{}}", "not an array")]
    [InlineData("{\"length\":1,\"length2\":1}", "unknown field")]
    [InlineData("{\"listPosition\":[[[[[1]]]]]}", "does not parse")]
    public void Windows_no_race_can_send_are_refused(string text, string because)
    {
        Assert.False(GhostWindowText.TryParse(text, out var samples, out string reason));
        Assert.Contains(because, reason);
        // Samples can be read after a refusal too and hold no positions, so a caller does not meet
        // null.
        Assert.Empty(samples.Positions);
    }

    [Fact]
    public void A_refusal_reason_is_one_short_line_whatever_the_window_holds()
    {
        // The JSON escape in the field name decodes to a real line break followed by a long tail.
        // A reason that quoted the name as it came could start a forged log line.
        Assert.False(GhostWindowText.TryParse("{\"a\\nFAKE LOG LINE " + new string('x', 100) + "\":1}", out _, out string reason));
        Assert.DoesNotContain('\n', reason);
        Assert.True(reason.Length < 80, reason);
    }

    [Fact]
    public void Windows_longer_than_the_cap_or_with_too_many_samples_are_refused()
    {
        Assert.False(GhostWindowText.TryParse(new string(' ', MatchLimits.MaxGhostChars + 1), out _, out _));
        // MaxSamples itself is still accepted; one sample more is refused with the count as the
        // reason.
        Assert.True(GhostWindowText.TryParse(Windows.At(3, GhostWindowText.MaxSamples), out _, out _));
        Assert.False(GhostWindowText.TryParse(Windows.At(3, GhostWindowText.MaxSamples + 1), out _, out string reason));
        Assert.Contains("at most", reason);
    }
}
