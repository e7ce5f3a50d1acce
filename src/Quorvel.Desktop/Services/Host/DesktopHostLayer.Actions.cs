using System.Globalization;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

internal sealed partial class DesktopHostLayer
{
    /// <summary>Where the desktop sends the social links; the store page of a promoted app.</summary>
    public const string FacebookPage = "https://www.facebook.com/", YoutubePage = "https://www.youtube.com/",
        StorePage = "https://play.google.com/store/apps/details?id=";

    private readonly Queue<(string EntryPoint, string Text)> _replies = new();

    /// <summary>Answers waiting for the end of the frame.</summary>
    public int PendingReplies => _replies.Count;

    /// <summary>Hands the waiting answers to the game; the host calls it between frames.</summary>
    public void Deliver()
    {
        var bridge = AdaptManager.Instance;
        _match?.Deliver(Reply);
        while (_replies.TryDequeue(out var reply))
        {
            switch (reply.EntryPoint)
            {
                case "AdaptReceive": bridge.AdaptReceive(reply.Text); break;
                case "AdaptReceiveInt": bridge.AdaptReceiveInt(reply.Text); break;
                default: bridge.AdaptReceiveString(reply.Text); break;
            }
        }
    }

    private void Reply(string entryPoint, RECVTYPE kind, params string[] fields)
    {
        // a field cannot carry the separator: such an answer would be read as other fields
        if (fields.Any(f => f.Contains('|')))
        {
            Debug.LogWarning($"DesktopHost: a {kind} answer holds a \"|\"; not sent");
            return;
        }
        string text = string.Join('|', fields.Prepend(((int)kind).ToString(CultureInfo.InvariantCulture)));
        _replies.Enqueue((entryPoint, text));
    }

    private void RestoreCloudCopy()
    {
        if (_cloud.Read() is { Length: > 0 } copy)
            Reply("AdaptReceiveString", RECVTYPE.SAVEDGAME_LOAD, copy);
    }

    // with no match server the room opens and no opponent ever comes: the popup finds a fake one
    private void CreateMatchRoom()
    {
        var (name, nation) = HostIdentity.Current();
        Reply("AdaptReceiveString", RECVTYPE.GAME_MATCHROOMCREATE, nation, name);
        _match?.Join(new MatchPlayer(name, nation));
    }

    private void Share()
    {
        string text = ShareText.Current();
        if (_screen.CopyText(text))
            _screen.Toast(TextManager.Instance.GetLabel("HOST_SHARE_COPIED"), QuickToastSeconds);
    }

    private static void OpenLink(SENDTYPE kind, string payload)
    {
        string? url = kind switch
        {
            SENDTYPE.FACEBOOK_LINK => FacebookPage,
            SENDTYPE.YOUTUBE_LINK => YoutubePage,
            SENDTYPE.REVIEW when payload.Length > 0 => StorePage + Uri.EscapeDataString(payload),
            _ => null,
        };
        if (url is not null)
            OpenWebPage(url);
    }

    /// <summary>Opens <paramref name="url"/> in the browser when it is an http or https address; anything else is refused.</summary>
    public static bool OpenWebPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"DesktopHost: \"{url}\" is not a web page; not opened");
            return false;
        }
        Application.OpenUrl(uri.AbsoluteUri);
        return true;
    }
}
