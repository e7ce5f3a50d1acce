using System.Net;

namespace Quorvel.Game;

/// <summary>
/// Where the promotion's description and images come from: https addresses (plain http only on loopback,
/// and only when <see cref="AllowLoopback"/>), or files. Every read has a size and a time limit.
/// </summary>
public sealed class PromotionFetcher
{
    public const int MaxJsonBytes = 256 * 1024;
    public const int MaxImageBytes = 2 * 1024 * 1024;

    private static readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each read sets its own
    };

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Where addresses that are relative file paths are read from.</summary>
    public string BaseFolder { get; init; } = "";

    /// <summary>Lets plain http to this machine through (tests serve from loopback).</summary>
    public bool AllowLoopback { get; init; }

    /// <summary>The bytes at <paramref name="address"/>, at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="InvalidDataException">The address is refused or the answer is too large.</exception>
    public async Task<byte[]> GetAsync(string address, int maxBytes)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.IsFile)
            return await ReadFileAsync(uri?.LocalPath ?? Path.GetFullPath(address, Path.GetFullPath(BaseFolder)), maxBytes,
                timeout.Token).ConfigureAwait(false);
        if (!(uri.Scheme == Uri.UriSchemeHttps || (AllowLoopback && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
            throw new InvalidDataException($"{address}: only https addresses are fetched");
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new HttpRequestException($"{address} answered {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength > maxBytes)
            throw new InvalidDataException($"{address} is larger than {maxBytes} bytes");
        await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
        return await ReadLimitedAsync(stream, address, maxBytes, timeout.Token).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadFileAsync(string path, int maxBytes, CancellationToken cancel)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > maxBytes)
            throw new InvalidDataException($"{path} is larger than {maxBytes} bytes");
        return await File.ReadAllBytesAsync(path, cancel).ConfigureAwait(false);
    }

    // the length header may be missing or lie: count what actually arrives
    private static async Task<byte[]> ReadLimitedAsync(Stream stream, string address, int maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                throw new InvalidDataException($"{address} is larger than {maxBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
