/*
 * Checks when the consent question is asked, how an answer is stored and what a location lookup
 * decides. The device country and the lookup are replaced through static delegates, so no network
 * is used. Start runs the check as a launch would, and NextStart imitates a relaunch that keeps
 * the stored keys.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class GdprManagerTests : IDisposable
{
    private readonly ProgressFixture _game = new();
    private string _country = "DE";

    /// <summary>
    /// Reads the field at each call, so a test can change the country afterwards.
    /// </summary>
    public GdprManagerTests() => GdprManager.DeviceCountry = () => _country;

    public void Dispose() => _game.Dispose();

    private GdprManager Start()
    {
        var gdpr = GdprManager.Instance;
        gdpr.checkGdprOn();
        return gdpr;
    }

    /// <summary>
    /// Destroys the singleton so the next access builds a manager from stored keys alone, then sets
    /// the delegate again for it.
    /// </summary>
    private void NextStart()
    {
        GdprManager.Instance.Destroy();
        _game.Restart();
        GdprManager.DeviceCountry = () => _country;
    }

    /// <summary>
    /// Case does not matter, and a longer code such as "gb-x" still matches, while "Abc", an empty
    /// country and the text "null" count as unlisted.
    /// </summary>
    [Theory]
    [InlineData("DE", true)]
    [InlineData("de", true)]
    [InlineData("gb-x", true)]
    [InlineData("no", true)]
    [InlineData("US", false)]
    [InlineData("KR", false)]
    [InlineData("Abc", false)]
    [InlineData("", false)]
    [InlineData("null", false)]
    public void OnlyAListedCountryAsksAndAnyOtherSettlesTheCheckForGood(string country, bool asks)
    {
        _country = country;
        var gdpr = GdprManager.Instance;
        Assert.Equal(asks, gdpr.checkGdprOn());
        Assert.Equal(asks, gdpr.isGdprPopOn);
        // The default of 1 means a missing key reads as still to be asked; only a stored 0 shows
        // the check is settled.
        Assert.Equal(asks ? 1 : 0, Prefs.GetInt(GdprManager.CheckOnKey, 1));
        Assert.Equal(country, Prefs.GetString(GdprManager.CountryKey));
        Assert.Equal(!asks, GdprManager.MayProcessData());
    }

    [Fact]
    public void AListedCountryIsAskedAtEveryStartUntilItAnswersAndTheAnswerIsKept()
    {
        Assert.True(Start().isGdprPopOn);
        NextStart();
        var gdpr = Start();
        Assert.True(gdpr.isGdprPopOn);
        ConsentFlow.Agree();
        NextStart();
        gdpr = Start();
        Assert.False(gdpr.isGdprPopOn);
        Assert.True(gdpr.getGdprAgree());
        Assert.True(gdpr.isGDPROptionBtnOn);
        Assert.True(GdprManager.MayProcessData());
    }

    [Fact]
    public void OnceSettledALaterMoveIntoTheListDoesNotBringTheCheckBack()
    {
        _country = "US";
        Start();
        NextStart();
        _country = "FR";
        var gdpr = Start();
        // isEu follows the present country, but the question stays off because the first start
        // settled it.
        Assert.True(gdpr.isEu);
        Assert.False(gdpr.isGdprPopOn);
        Assert.True(GdprManager.MayProcessData());
    }

    [Fact]
    public void TheKeysAreOnDiskAsSoonAsTheyChange()
    {
        var gdpr = Start();
        gdpr.setAgree();
        // A second store opened on the same file sees only what has reached the disk.
        var saved = new KeyValueStore(Path.Join(_game.Folder, "prefs.json"));
        Assert.Equal(1, saved.GetInt(GdprManager.AgreeKey));
        Assert.Equal(0, saved.GetInt(GdprManager.CheckOnKey, 1));
    }

    [Theory]
    [InlineData("Yes", 0.5f, true)]
    [InlineData("No", 0.5f, false)]
    [InlineData("yes", 0.5f, false)]
    [InlineData("Yes", 3.5f, false)] // the answer came after the time limit
    public void ALocationCheckCountsOnlyATimelyAnswerStartingWithY(string reply, float after, bool asks)
    {
        _country = "";
        // Completed by hand, so the test decides how many frames pass before the reply: 0.5 gives
        // 30 frames and 3.5 gives 210, which is too late. The match is case-sensitive, as "yes" is
        // refused.
        var answer = new TaskCompletionSource<string>();
        GdprManager.Fetch = _ => answer.Task;
        var gdpr = GdprManager.Instance;
        gdpr.checkIp("https://example.invalid/where");
        _game.Engine.Frames((int)(after * 60));
        answer.SetResult(reply);
        // Gives the manager frames in which to notice the reply.
        _game.Engine.Frames(5);
        Assert.False(gdpr.isGdprIpChecking);
        Assert.Equal(asks, gdpr.isGdprPopOn);
        Assert.Equal(asks ? 1 : 0, Prefs.GetInt(GdprManager.CheckOnKey, 1));
    }

    [Fact]
    public void AFailedLocationCheckCountsAsOutsideTheList()
    {
        _country = "";
        // The task has failed before it is awaited; the outcome is stored as 0, just as for a
        // "No".
        GdprManager.Fetch = _ => Task.FromException<string>(new HttpRequestException("no route"));
        var gdpr = GdprManager.Instance;
        gdpr.checkIp("https://example.invalid/where");
        _game.Engine.Frames(3);
        Assert.False(gdpr.isGdprPopOn);
        Assert.Equal(0, Prefs.GetInt(GdprManager.CheckOnKey, 1));
    }
}
