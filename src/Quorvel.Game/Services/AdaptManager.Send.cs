/*
 * Turns each typed send into a host method name and one text message: the number of the SENDTYPE,
 * then any payload, parted by '|'. The Send overloads build that text with Kind or Join and pass
 * it to Post, the one place that reaches the host. Nothing comes back to the caller, not even
 * whether the message went out.
 */
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class AdaptManager
{

    public void Send(SENDTYPE type) => Post("AdaptSend", Kind(type));

    public void Send(SENDTYPE type, int value) => Post("AdaptSendInt", Join(type, value));

    public void Send(SENDTYPE type, int first, int second) => Post("AdaptSendInt", Join(type, first, second));

    public void Send(SENDTYPE type, int first, int second, int third) =>
        Post("AdaptSendInt", Join(type, first, second, third));

    public void Send(SENDTYPE type, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Bytes travel as decimal numbers: for a type numbered 5, { 1, 255 } becomes "5|1|255",
        // and an empty array just "5".
        Post("AdaptSendByteArray", Join(type, data.Select(b => (int)b).ToArray()));
    }

    public void Send(SENDTYPE type, string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The text is not escaped and may hold '|' itself, so only the first '|' surely marks a
        // boundary.
        Post("AdaptSendString", Kind(type) + "|" + data);
    }

    private static string Kind(SENDTYPE type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    private static string Join(SENDTYPE type, params int[] values) =>
        string.Join('|', values.Select(v => v.ToString(CultureInfo.InvariantCulture)).Prepend(Kind(type)));

    private static void Post(string method, string message)
    {
        // Read anew on each call, so a host set later gets the messages from then on; earlier ones
        // are not queued.
        var host = GameServices.Host;
        if (host is null)
        {
            var services = Engine.Current.Services; // said once per engine
            if (services.Get<NoHostNoted>() is null)
            {
                Debug.Log("AdaptManager: no host layer; outgoing messages are dropped");
                services.Set(new NoHostNoted());
            }
            return;
        }
        try
        {
            host.Send(method, message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // the host's trouble must not stop the game's own work (a save, a stage clear)
            Debug.LogException(e, $"AdaptManager {method}");
        }
    }

    /// <summary>
    /// Holds no data: its presence in the engine's services records that the line was logged.
    /// </summary>
    private sealed class NoHostNoted;
}
