using Quorvel.Platform;
using System.Net;

namespace Quorvel.Desktop;

/// <summary>
/// Where the remote configuration is read from: a file, or an https address (plain http only on this
/// machine's loopback). Reads never take longer than the timeout.
/// </summary>
public sealed class RemoteConfigSource
{
    public const string DefaultFileName = "remote-config.json";

    private static readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        MaxResponseContentBufferSize = RemoteValues.MaxBytes,
        Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each read sets its own
    };

    private RemoteConfigSource(string? file, Uri? address, TimeSpan timeout, bool isNamed = true)
    {
        File = file;
        Address = address;
        Timeout = timeout;
        IsNamed = isNamed;
    }

    /// <summary>False for the default file, which the player never set up: its absence is no fault.</summary>
    public bool IsNamed { get; }

    /// <summary>True when there is nothing to read: no source was named and the default file is absent.</summary>
    public bool IsAbsent => !IsNamed && !System.IO.File.Exists(File);

    public string? File { get; }

    public Uri? Address { get; }

    public TimeSpan Timeout { get; }

    /// <summary>The source as it may be logged: an address without its credentials, query or fragment.</summary>
    public override string ToString() => Address is null ? File! : Redacted(Address);

    /// <summary><paramref name="text"/> with every address in it <see cref="Redacted"/>, for a log line.</summary>
    public static string Scrub(string text) => System.Text.RegularExpressions.Regex.Replace(text ?? "",
        @"[a-zA-Z][a-zA-Z0-9+.-]*://[^\s""'<>]+",
        m => Uri.TryCreate(m.Value, UriKind.Absolute, out var uri) ? Redacted(uri) : "(address)");

    /// <summary><paramref name="address"/> without the parts that may carry a secret (user, password, query, fragment).</summary>
    public static string Redacted(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri)
            return "(address)";
        var builder = new UriBuilder(address) { UserName = "", Password = "", Query = "", Fragment = "" };
        return builder.Uri.GetLeftPart(UriPartial.Path);
    }

    /// <summary>
    /// The source <paramref name="setting"/> names: empty for the default file in <paramref name="folder"/>.
    /// </summary>
    /// <exception cref="ArgumentException">An address that is neither https nor loopback http.</exception>
    public static RemoteConfigSource From(string setting, string folder, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string text = (setting ?? "").Trim();
        if (text.Length == 0)
            return new(Path.Combine(folder, DefaultFileName), null, timeout, isNamed: false);
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return new(null, CheckAddress(uri), timeout);
        return new(Path.GetFullPath(text, folder), null, timeout);
    }

    /// <summary>The document's text.</summary>
    public async Task<string> ReadAsync()
    {
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            return Address is null ? await ReadFileAsync(timeout.Token) : await ReadAddressAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            throw new TimeoutException($"{this} did not answer within {Timeout.TotalSeconds:0.#} s");
        }
    }

    // a device or a pipe named as the file is refused, and a file is never read past the limit
    private Task<string> ReadFileAsync(CancellationToken cancel) =>
        Task.Run(() => BoundedRead.Text(File!, RemoteValues.MaxBytes), cancel);

    private async Task<string> ReadAddressAsync(CancellationToken cancel)
    {
        using var response = await _http.GetAsync(Address, cancel).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new HttpRequestException($"{this} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        return await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
    }

    // values that set prices must not come from anyone on the network path
    private static Uri CheckAddress(Uri uri)
    {
        if (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback)
            return uri;
        throw new ArgumentException(
            $"The remote configuration address {Redacted(uri)} must use https (plain http only on loopback).", nameof(uri));
    }
}
