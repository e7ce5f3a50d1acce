namespace Quorvel.Desktop.Tests;

public class DesktopServiceSettingsTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly Dictionary<string, string> _environment = [];

    public void Dispose() => _folder.Dispose();

    private DesktopServiceSettings Load() =>
        DesktopServiceSettings.Load(_folder.Path, name => _environment.GetValueOrDefault(name));

    private void Write(string json) => File.WriteAllText(_folder.File(DesktopServiceSettings.FileName), json);

    [Fact]
    public void WithoutAFileOnlyRewardedAdsAreOnAndTheConfigurationIsTheDefaultFile()
    {
        var settings = Load();
        Assert.Equal((true, false, false), (settings.adsEnabled, settings.interstitialsEnabled, settings.bannerEnabled));
        Assert.Equal("", settings.remoteConfig);
        Assert.Equal((2f, 15f, 5f), (settings.adLoadSeconds, settings.rewardedSeconds, settings.interstitialSeconds));
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("0", false)]
    [InlineData("ON", true)]
    [InlineData("maybe", false)] // not a switch: the file's value stays
    public void TheEnvironmentOverridesTheFile(string ads, bool enabled)
    {
        Write("""{ "adsEnabled": false, "remoteConfig": "a.json" }""");
        _environment[DesktopServiceSettings.AdsVariable] = ads;
        _environment[DesktopServiceSettings.RemoteConfigVariable] = " https://cfg.example.com/q.json ";
        var settings = Load();
        Assert.Equal(enabled, settings.adsEnabled);
        Assert.Equal("https://cfg.example.com/q.json", settings.remoteConfig);
    }

    [Fact]
    public void HandEditedWaitsStayWithinReason()
    {
        Write("""{ "adLoadSeconds": -3, "rewardedSeconds": 100000, "remoteConfigTimeoutSeconds": 0 }""");
        var settings = Load();
        Assert.Equal((0f, 600f, 1f),
            (settings.adLoadSeconds, settings.rewardedSeconds, settings.remoteConfigTimeoutSeconds));
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndReadsAsTheDefaults()
    {
        Write("{ adsEnabled: nope");
        Assert.True(Load().adsEnabled);
        Assert.True(File.Exists(_folder.File(DesktopServiceSettings.FileName + ".corrupt")));
    }

    [Theory]
    [InlineData(null, null, "")] // off by default: multi mode stays offline
    [InlineData("http://10.0.0.5:5080/", null, "http://10.0.0.5:5080")]
    [InlineData("http://10.0.0.5:5080", " https://match.example.com ", "https://match.example.com")]
    [InlineData("http://10.0.0.5:5080", "", "")] // an empty variable switches the file's server off
    [InlineData(null, "ws://host:1", "")]
    [InlineData(null, "file:///etc/passwd", "")]
    [InlineData(null, "http://user:secret@host:1", "")]
    [InlineData(null, "not an address", "")]
    public void TheMatchServerIsAPlainWebAddressOrNothing(string? file, string? variable, string expected)
    {
        if (file is not null)
            Write($$"""{ "matchServer": "{{file}}" }""");
        if (variable is not null)
            _environment[DesktopServiceSettings.MatchServerVariable] = variable;
        Assert.Equal(expected, Load().matchServer);
    }
}
