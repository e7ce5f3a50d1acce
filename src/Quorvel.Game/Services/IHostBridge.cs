namespace Quorvel.Game;

/// <summary>
/// The transport to the host platform layer (the native application around the game).
/// </summary>
/// <remarks>
/// <paramref name="method"/> names the payload form ("AdaptSend", "AdaptSendInt", "AdaptSendString",
/// "AdaptSendByteArray"); <paramref name="message"/> is the kind as a decimal number followed by the
/// payload fields, each after a "|". A string payload is everything after the first "|", bars included.
/// </remarks>
public interface IHostBridge
{
    void Send(string method, string message);
}
