using System.Globalization;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// What a phone's native layer does around the game, done the desktop way: toasts on screen, sharing to
/// the clipboard, links in the browser, standings and a cloud-copy save slot kept in the writable folder,
/// and matchmaking that opens the match popup and, with no match server, leaves it to find a fake
/// opponent. Its answers reach the game through the entry points, between frames.
/// </summary>
internal sealed partial class DesktopHostLayer : IHostBridge
{
    private const float ToastSeconds = 3.5f, QuickToastSeconds = 2f;

    private readonly IHostScreen _screen;
    private readonly LocalBoards _boards;
    private readonly CloudSaveSlot _cloud;
    private MatchClient? _match;

    public DesktopHostLayer(string folder, IHostScreen screen)
    {
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _boards = new LocalBoards(folder);
        _cloud = new CloudSaveSlot(folder);
    }

    public LocalBoards Boards => _boards;

    public CloudSaveSlot Cloud => _cloud;

    /// <summary>The match server's client; null while multi mode is offline.</summary>
    public MatchClient? Match => _match;

    public void Send(string method, string message)
    {
        int bar = message.IndexOf('|');
        string kindText = bar < 0 ? message : message[..bar];
        string payload = bar < 0 ? "" : message[(bar + 1)..];
        bool known = int.TryParse(kindText, NumberStyles.None, CultureInfo.InvariantCulture, out int kind);
        // the race streams four windows a second; the log keeps the rest readable
        if (!known || (SENDTYPE)kind != SENDTYPE.GAME_CROSSDATA)
            Debug.Log($"Host <- {method} {Shorten(message)}");
        if (known && _match?.Send((SENDTYPE)kind, payload) != true)
            Handle((SENDTYPE)kind, payload);
    }

    private void Handle(SENDTYPE kind, string payload)
    {
        switch (kind)
        {
            case SENDTYPE.UUID: RestoreCloudCopy(); _match?.Start(payload); break;
            case SENDTYPE.APPNAME: Reply("AdaptReceiveString", RECVTYPE.APPNAME, Application.ProductName); break;
            case SENDTYPE.APPVERSION: Reply("AdaptReceiveString", RECVTYPE.APPVERSION, Application.Version); break;
            case SENDTYPE.TOAST: _screen.Toast(payload, ToastSeconds); break;
            case SENDTYPE.TOAST_QUICK: _screen.Toast(payload, QuickToastSeconds); break;
            case SENDTYPE.SHARE_LINK: Share(); break;
            case SENDTYPE.LEADERBOARD_RECODE: RecordScore(Ints(payload)); break;
            case SENDTYPE.ACHIEVEMENTS_RECODE: _boards.Record(Ints(payload), achievement: true); break;
            case SENDTYPE.LEADERBOARD_VIEW or SENDTYPE.ACHIEVEMENTS_VIEW: ShowBoards(); break;
            case SENDTYPE.SAVEDGAME_SAVE: _cloud.Write(payload); break;
            case SENDTYPE.GAME_MULTIGAME: CreateMatchRoom(); break;
            default: OpenLink(kind, payload); break;
        }
    }

    private static int[] Ints(string payload) =>
        payload.Split('|').Select(f => int.TryParse(f, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : int.MinValue)
            .ToArray();

    private static string Shorten(string message) => message.Length > 120 ? message[..120] + "…" : message;
}
