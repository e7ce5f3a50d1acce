/*
 * Pins down the messages AdaptManager sends to the host: a method name chosen by the payload's
 * form, then the message kind and its fields joined by bars. The recording host is in place before
 * the fixture starts the game, so the start-up messages are captured too.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class HostMessageTests : IDisposable
{
    private readonly ProgressFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartUpTellsTheHostTheDeviceIdThenAsksForNameAndVersion()
    {
        string id = _game.Main.uuid;
        Assert.Equal(["AdaptSendString 0|" + id, "AdaptSend 1", "AdaptSend 2"], _game.Host.Messages.Take(3));
    }

    [Fact]
    public void EachPayloadFormHasItsMethodAndBarSeparatedFields()
    {
        var bridge = AdaptManager.Instance;
        _game.Host.Messages.Clear();
        bridge.SendAchievementRecode((int)ACHIEVEMENT.CHAL25, 100);
        // A bar inside the text is not escaped and looks like a field separator in the message.
        bridge.SendToastMessage("a|b");
        // Bytes are written as decimal numbers, one field each.
        bridge.Send(SENDTYPE.GAME_CROSSDATA, new byte[] { 0, 7, 255 });
        bridge.Send(SENDTYPE.HELP, 1, 2, 3);
        bridge.SendGameExit();
        Assert.Equal(
            ["AdaptSendInt 10|15|100", "AdaptSendString 21|a|b", "AdaptSendByteArray 28|0|7|255",
             "AdaptSendInt 25|1|2|3", "AdaptSend 30"],
            _game.Host.Messages);
    }

    [Fact]
    public void TheMapIndexAnswerCarriesAMultiStage()
    {
        AdaptManager.Instance.SendMultiplay_MapIndex();
        int stage = int.Parse(Assert.Single(_game.Host.OfKind(SENDTYPE.GAME_MAPINDEX)));
        Assert.InRange(stage, 1, MetaInfo.multiStageCount);
    }

    [Fact]
    public void WithoutAHostOrWithAFailingOneTheGameGoesOn()
    {
        GameServices.Host = null;
        _game.Main.ClearStage(1, 3);
        GameServices.Host = new FailingHost();
        // The host's exception is meant to be caught and logged by the game; with rethrowing on,
        // it would end the test instead.
        Debug.RethrowExceptions = false;
        try
        {
            _game.Main.ClearStage(2, 3);
        }
        finally
        {
            Debug.RethrowExceptions = true;
        }
        // Both stages count, the one cleared without a host and the one whose host threw.
        Assert.Equal(2, _game.Main.GetStarList().Count);
    }

    private sealed class FailingHost : IHostBridge
    {
        public void Send(string method, string message) => throw new InvalidOperationException("host gone");
    }
}
