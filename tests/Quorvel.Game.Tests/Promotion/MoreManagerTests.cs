/*
 * Runs MoreManager's promotion download end to end against a LoopbackServer. Serve publishes a
 * JSON description with its images, Message builds the configuration string that points to it, and
 * Run hands that string over and steps the engine until a condition holds or time runs out. The
 * tests then check the manager's counters, the number of requests that reached the server and the
 * files in the cache folder.
 */
using System.Text;
using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MoreManagerTests : IDisposable
{
    /// <summary>
    /// The first eight bytes are the PNG signature; the last three only give the file some content.
    /// </summary>
    private static readonly byte[] _png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 1, 2, 3];

    private readonly ProgressFixture _game = new();
    private readonly LoopbackServer _server = new();

    public MoreManagerTests()
    {
        // Fetcher and Decodes are static, so they are set again for each test; one test replaces
        // the fetcher with a stricter one. The decoder stub accepts whatever begins with the PNG
        // signature.
        MoreManager.Fetcher = new PromotionFetcher { AllowLoopback = true, Timeout = TimeSpan.FromSeconds(5) };
        MoreManager.Decodes = bytes => bytes.AsSpan().StartsWith(_png.AsSpan(0, 8));
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Seven fields separated by bars. The malformed cases below each break one of them: the count,
    /// the platform key, the image format, the package or the address.
    /// </summary>
    private static string Message(string address, string country = "KR") =>
        $"AOS_PACKAGE|png|{country}|com.velmora.quorvel|{address}|0|0";

    /// <summary>A promotion of <paramref name="apps"/> apps, served with every image; icon 0 gets <paramref name="firstIcon"/>.</summary>
    private string Serve(int apps, byte[]? firstIcon = null)
    {
        var packages = Enumerable.Range(0, apps).Select(i => new Dictionary<string, string>
        {
            ["AOS_PACKAGE"] = "com.other.app" + i, ["IMG_URL"] = _server.Root + "icon" + i,
            ["AOS_ALLOW_CONTRY_CODE"] = "all", ["AOS_DENY_CONTRY_CODE"] = "empty",
        }).ToArray();
        // The six fixed images and the icons are listed without an extension but served with .png,
        // because the manager adds the image format to each address.
        var doc = new Dictionary<string, object> { ["DENY_APPID"] = "empty", ["RATE"] = "100", ["PACKAGE"] = packages };
        foreach (var key in new[] { "BG_IMG_URL_ROW", "GOTIT_IMG_URL", "ICONBACK_IMG_URL", "MORE_IMG_URL", "START_IMG_URL", "X_IMG_URL" })
        {
            doc[key] = _server.Root + key.ToLowerInvariant();
            _server.Put(key.ToLowerInvariant() + ".png", _png);
        }
        for (int i = 0; i < apps; i++)
            _server.Put("icon" + i + ".png", i == 0 && firstIcon is not null ? firstIcon : _png);
        _server.Put("promo.json", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(doc)));
        return _server.Root + "promo.json";
    }

    /// <summary>
    /// Downloads run in real time while the engine moves only when stepped, so each round steps one
    /// frame and then sleeps briefly. A timeout does not throw: Run returns normally and the
    /// caller's asserts must notice.
    /// </summary>
    private MoreManager Run(string message, Func<MoreManager, bool>? until = null, double seconds = 5)
    {
        var more = MoreManager.Instance;
        more.NativeMoreSet(message);
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline && !(until ?? (m => m.m_bDownloadDone))(more))
        {
            _game.Engine.Frames(1);
            Thread.Sleep(5);
        }
        _game.Engine.Frames(2);
        return more;
    }

    [Theory]
    [InlineData("AOS_PACKAGE|png|KR|com.velmora.quorvel|https://x/p|0")]
    [InlineData("AOS_PACKAGE|png|KR|com.velmora.quorvel|https://x/p|0|0|0")]
    [InlineData("WIN_APP|png|KR|com.velmora.quorvel|https://x/p|0|0")]
    [InlineData("AOS_PACKAGE|gif|KR|com.velmora.quorvel|https://x/p|0|0")]
    [InlineData("AOS_PACKAGE|png|KR||https://x/p|0|0")]
    [InlineData("AOS_PACKAGE|png|KR|com.velmora.quorvel||0|0")]
    public void AMalformedConfigurationDoesNothing(string message)
    {
        var more = MoreManager.Instance;
        more.NativeMoreSet(message);
        Assert.Equal("", more.m_strInfo);
        Assert.Null(more.m_strImgFormat);
    }

    [Theory]
    [InlineData("KR", true)]
    [InlineData("JP", true)]
    [InlineData("US", false)]
    [InlineData("", false)]
    public void AnAllowListKeepsAnAppOnlyInItsCountries(string country, bool kept)
    {
        var more = MoreManager.Instance;
        more.m_strCountry = country;
        Assert.Equal(kept, more.IsAllowed("KR|JP", "empty"));
    }

    /// <summary>
    /// The addresses try to climb out of the folder through the path, through the query and through
    /// percent-encoded slashes. The name must be 32 hex digits, differ between addresses and stay
    /// directly in the cache folder.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/promo/../../../../etc/passwd")]
    [InlineData("https://cdn.example/icons/app.png?x=/../../evil.exe")]
    [InlineData("https://cdn.example/a%2F..%2F..%2Fb")]
    public void ACachedImageIsNamedByUsNeverByTheAddress(string address)
    {
        var more = MoreManager.Instance;
        more.NativeMoreSet(Message(_server.Root + "none.json"));
        string local = more.LocalFile(address);
        Assert.Equal(MoreManager.CacheFolder, Path.GetDirectoryName(local));
        Assert.Matches("^[0-9a-f]{32}\\.png$", Path.GetFileName(local));
        Assert.NotEqual(local, more.LocalFile(address + "x"));
    }

    [Fact]
    public void TwelveAppsCompleteAndASecondRunReusesEveryImage()
    {
        var more = Run(Message(Serve(12)));
        Assert.True(more.m_bDownloadDone);
        // One description, six fixed images and twelve icons make 19 requests. The second run adds
        // only the description, 20 in all, since the images come from the cache.
        Assert.Equal(1 + 6 + 12, _server.Requests);
        var again = Run(Message(Serve(12)));
        Assert.True(again.m_bDownloadDone);
        Assert.Equal(1 + 6 + 12 + 1, _server.Requests); // the description only
        var icons = new IconInfo[12];
        var images = new MoreEtcImgInfo();
        again.getIconlist(icons, ref images);
        Assert.Equal(12, icons.Select(i => i.strPackage).Distinct().Count());
        Assert.StartsWith(MoreManager.CacheFolder, images.strBackgroundfile);
    }

    [Fact]
    public void ElevenAppsNeverComplete()
    {
        // Waiting for the eleventh icon shows that everything offered has arrived, so the missing
        // completion comes from the count and not from a slow download.
        var more = Run(Message(Serve(11)), m => m.m_nDownloadIconCnt == 11);
        Assert.Equal(11, more.m_nDownloadIconCnt);
        Assert.False(more.m_bDownloadDone);
        Assert.False(more.isMoreViewOk());
    }

    [Fact]
    public void PlainHttpIsRefusedOutsideTests()
    {
        MoreManager.Fetcher = new PromotionFetcher();
        // The condition is never true, so Run uses its full half second and a forbidden request
        // would have time to show up in the counter.
        var more = Run(Message(Serve(12)), _ => false, seconds: 0.5);
        Assert.Equal(0, _server.Requests);
        Assert.False(more.m_bDownloadDone);
    }

    [Fact]
    public void AnOversizedImageIsRefusedAndNeverKept()
    {
        var huge = new byte[PromotionFetcher.MaxImageBytes + 1];
        // The valid signature makes sure that only the size, one byte over the limit, can be the
        // cause of the refusal.
        _png.CopyTo(huge, 0);
        var more = Run(Message(Serve(12, huge)), m => m.m_nDownloadIconCnt == 11 && m.m_nDownloadEtcCnt == 6);
        // The extra frames give a late completion the chance to show itself before the asserts.
        _game.Engine.Frames(20);
        Assert.False(more.m_bDownloadDone);
        // The folder also holds the six fixed images, so 17 files minus 6 leaves the eleven good
        // icons.
        Assert.Equal(11, Directory.GetFiles(MoreManager.CacheFolder, "*.png").Length - 6);
    }

    [Fact]
    public void AnImageThatDoesNotDecodeIsDeletedSoTheNextRunFetchesItAgain()
    {
        var more = Run(Message(Serve(12, Encoding.ASCII.GetBytes("<html>not an image</html>"))),
            m => m.m_nDownloadEtcCnt == 6 && m.m_IconinfoVector.Any(i => i.strImgfile.Length == 0)); // checked and cleared
        Assert.False(more.m_bDownloadDone);
        // Six fixed images and eleven icons remain. If the bad file stayed in the cache, the run
        // below would reuse it and never complete.
        Assert.Equal(17, Directory.GetFiles(MoreManager.CacheFolder, "*.png").Length);
        _server.Put("icon0.png", _png);
        Assert.True(Run(Message(Serve(12))).m_bDownloadDone);
    }
}
