using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GdprManager
{
    private static readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        MaxResponseContentBufferSize = 4096,
        Timeout = TimeSpan.FromSeconds(GDPR_CHECKIP_ENDTIME + 1),
    };

    /// <summary>Fetches an address as text; tests put in their own. The default refuses all but https and loopback.</summary>
    public static Func<string, Task<string>> Fetch
    {
        get => Settings.Fetch ?? FetchText;
        set => Settings.Fetch = value;
    }

    /// <summary>
    /// Asks <paramref name="address"/> whether the player is in the list (a reply starting with "Y"); no
    /// answer within <see cref="GDPR_CHECKIP_ENDTIME"/> seconds, an error or any other reply counts as outside.
    /// </summary>
    public void checkIp(string address)
    {
        isGdprIpChecking = true;
        isGdprIpCheckTimerEnd = false;
        fGdprCheckIpDt = 0f;
        StartCoroutine(CheckTimer());
        StartCoroutine(CheckRequest(address));
    }

    private IEnumerator CheckTimer()
    {
        yield return new WaitForSecondsRealtime(GDPR_CHECKIP_ENDTIME);
        if (!isGdprIpChecking)
            yield break;
        isGdprIpChecking = false;
        isGdprIpCheckTimerEnd = true;
        isGDPROptionBtnOn = false;
        setNoEu();
    }

    private IEnumerator CheckRequest(string address)
    {
        Task<string> request;
        try
        {
            request = Fetch(address);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            request = Task.FromException<string>(e);
        }
        while (!request.IsCompleted)
            yield return null;
        isGdprIpChecking = false;
        if (isGdprIpCheckTimerEnd)
            yield break;
        if (request.IsCompletedSuccessfully && request.Result.StartsWith('Y'))
        {
            isGDPROptionBtnOn = isGdprPopOn = true;
            yield break;
        }
        if (!request.IsCompletedSuccessfully)
            Debug.LogWarning($"GdprManager: the location check failed ({request.Exception?.GetBaseException().Message})");
        isGDPROptionBtnOn = false;
        setNoEu();
    }

    private static async Task<string> FetchText(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback))
            throw new ArgumentException($"The location check address {address} must use https (plain http only on loopback).");
        return await _http.GetStringAsync(uri).ConfigureAwait(false);
    }
}
