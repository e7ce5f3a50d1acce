using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

/// <summary>Where the remote configuration comes from: never a device or an endless file, never a secret in the log.</summary>
public class RemoteConfigLimitTests : IDisposable
{
    private readonly ServiceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public async Task ADeviceNamedAsTheSourceIsAFailedFetchNotAnEndlessRead(string device)
    {
        if (!File.Exists(device))
            return;
        var service = new DesktopRemoteConfig(RemoteConfigSource.From(device, _folder.Path, TimeSpan.FromSeconds(5)), _folder.Path);
        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
    }

    [Fact]
    public void AnOversizedActiveConfigurationIsSetAsideAndReadAsNone()
    {
        File.WriteAllText(_folder.File(DesktopRemoteConfig.ActiveFileName),
            "{\"ContinueGamePrice\": 1" + new string(' ', RemoteValues.MaxBytes) + "}");
        var service = new DesktopRemoteConfig(RemoteConfigSource.From("", _folder.Path, TimeSpan.FromSeconds(5)), _folder.Path);
        Assert.Equal(ValueSource.Static, service.GetValue("ContinueGamePrice").Source);
        Assert.True(File.Exists(_folder.File(DesktopRemoteConfig.ActiveFileName + ".corrupt")));
    }

    [Theory]
    [InlineData("https://user:secret@config.example.com/v1/values?token=abc123#frag", "https://config.example.com/v1/values")]
    [InlineData("http://127.0.0.1:8080/c?key=abc123", "http://127.0.0.1:8080/c")]
    public void AnAddressIsLoggedWithoutCredentialsQueryOrFragment(string address, string logged)
    {
        var source = RemoteConfigSource.From(address, _folder.Path, TimeSpan.FromSeconds(5));
        Assert.Equal(logged, source.ToString());
        string scrubbed = RemoteConfigSource.Scrub($"fetch of {address} failed (connection refused)");
        Assert.DoesNotContain("abc123", scrubbed);
        Assert.DoesNotContain("secret", scrubbed);
    }
}
