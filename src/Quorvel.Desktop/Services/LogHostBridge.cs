using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>The desktop has no native layer around the game yet: each outgoing message becomes one log line.</summary>
internal sealed class LogHostBridge : IHostBridge
{
    public void Send(string method, string message) => Debug.Log($"Host <- {method} {message}");
}
