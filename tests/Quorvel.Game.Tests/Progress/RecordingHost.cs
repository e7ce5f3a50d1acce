namespace Quorvel.Game.Tests;

/// <summary>A host layer that keeps every message the game sends, as "method message".</summary>
internal sealed class RecordingHost : IHostBridge
{
    public List<string> Messages { get; } = [];

    public void Send(string method, string message) => Messages.Add(method + " " + message);

    /// <summary>The messages of one kind, payload only.</summary>
    public IEnumerable<string> OfKind(SENDTYPE type)
    {
        string kind = ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var line in Messages)
        {
            string message = line[(line.IndexOf(' ') + 1)..];
            if (message == kind)
                yield return "";
            else if (message.StartsWith(kind + "|", StringComparison.Ordinal))
                yield return message[(kind.Length + 1)..];
        }
    }
}
