using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

public class DesktopRemoteConfigTests : IDisposable
{
    private static readonly Dictionary<string, int> _defaults = new() { ["ContinueGamePrice"] = 3000 };

    private readonly ServiceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DesktopRemoteConfig Service(string setting = "", double timeoutSeconds = 5)
    {
        var source = RemoteConfigSource.From(setting, _folder.Path, TimeSpan.FromSeconds(timeoutSeconds));
        var service = new DesktopRemoteConfig(source, _folder.Path);
        Assert.True(service.SetDefaultsAsync(_defaults).IsCompletedSuccessfully);
        return service;
    }

    private void WriteConfig(string json) => File.WriteAllText(_folder.File(RemoteConfigSource.DefaultFileName), json);

    [Fact]
    public async Task AFetchWaitsForActivationWhichLastsIntoTheNextStart()
    {
        WriteConfig("""{ "ContinueGamePrice": 2000, "InitCoinAmount": "4294967297" }""");
        var service = Service();
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.Equal(new RemoteValue(3000, ValueSource.Default), service.GetValue("ContinueGamePrice"));
        Assert.Equal(new RemoteValue(0, ValueSource.Static), service.GetValue("InitCoinAmount"));

        Assert.True(await service.FetchAndActivateAsync());
        Assert.Equal(new RemoteValue(2000, ValueSource.Remote), service.GetValue("ContinueGamePrice"));

        var next = Service();
        Assert.Equal(new RemoteValue(2000, ValueSource.Remote), next.GetValue("ContinueGamePrice"));
        Assert.Equal(new RemoteValue(4294967297, ValueSource.Remote), next.GetValue("InitCoinAmount"));
        Assert.False(await next.FetchAndActivateAsync()); // nothing new
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public async Task AMissingOrDamagedConfigurationIsAFailedFetchThatChangesNothing(string? json)
    {
        if (json is not null)
            WriteConfig(json);
        // the default file is named here, as a player's setting would name it: then its absence is a fault
        var service = Service(json is null ? RemoteConfigSource.DefaultFileName : "");
        var fetch = service.FetchAsync(TimeSpan.Zero);
        await Assert.ThrowsAnyAsync<Exception>(() => fetch);
        Assert.True(fetch.IsFaulted);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error),
            (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        Assert.Equal(ValueSource.Default, service.GetValue("ContinueGamePrice").Source);
    }

    [Fact]
    public async Task WithNoConfigurationSetUpAFetchIsNoFaultAndChangesNothing()
    {
        var service = Service();
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.False(await service.FetchAndActivateAsync());
        Assert.Equal(ValueSource.Default, service.GetValue("ContinueGamePrice").Source);
        WriteConfig("""{ "ContinueGamePrice": 2000 }"""); // dropped in later, it is read
        Assert.True(await service.FetchAndActivateAsync());
        Assert.Equal(2000, service.GetValue("ContinueGamePrice").LongValue);
    }

    [Fact]
    public async Task ValuesThatAreNotWholeNumbersAreLeftOut()
    {
        WriteConfig("""{ "a": 1.5, "b": true, "c": "12", "d": -7 }""");
        var service = Service();
        await service.FetchAndActivateAsync();
        Assert.Equal([ValueSource.Static, ValueSource.Static],
            new[] { "a", "b" }.Select(k => service.GetValue(k).Source));
        Assert.Equal([12L, -7L], new[] { "c", "d" }.Select(k => service.GetValue(k).LongValue));
    }

    [Fact]
    public void ADamagedActiveFileIsSetAsideAndTheDefaultsApply()
    {
        File.WriteAllText(_folder.File(DesktopRemoteConfig.ActiveFileName), "{ broken");
        var service = Service();
        Assert.Equal(ValueSource.Default, service.GetValue("ContinueGamePrice").Source);
        Assert.True(File.Exists(_folder.File(DesktopRemoteConfig.ActiveFileName + ".corrupt")));
    }

    [Fact]
    public async Task AnAddressOnTheLoopbackIsFetchedOverHttp()
    {
        using var server = new LoopbackServer("""{ "ContinueGamePrice": 2500 }""");
        var service = Service(server.Address);
        await service.FetchAndActivateAsync();
        Assert.Equal(2500, service.GetValue("ContinueGamePrice").LongValue);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task AnAddressThatDoesNotAnswerInTimeFailsTheFetch()
    {
        using var server = new LoopbackServer("{}", answer: false);
        var service = Service(server.Address, timeoutSeconds: 0.3);
        var fetch = service.FetchAsync(TimeSpan.Zero);
        await Record.ExceptionAsync(() => fetch.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.True(fetch.IsFaulted);
        Assert.IsType<TimeoutException>(fetch.Exception!.GetBaseException());
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
    }

    [Theory]
    [InlineData("http://config.example.com/q.json", false)]
    [InlineData("https://config.example.com/q.json", true)]
    [InlineData("http://localhost:8080/q.json", true)]
    public void PlainHttpIsRefusedExceptOnTheLoopback(string address, bool accepted)
    {
        RemoteConfigSource From() => RemoteConfigSource.From(address, _folder.Path, TimeSpan.FromSeconds(1));
        if (accepted)
            Assert.Equal(new Uri(address), From().Address);
        else
            Assert.Throws<ArgumentException>(From);
    }

    [Fact]
    public async Task AFileSettingIsReadRelativeToTheWritableFolder()
    {
        Directory.CreateDirectory(_folder.File("cfg"));
        File.WriteAllText(_folder.File("cfg/live.json"), """{ "ContinueGamePrice": 1 }""");
        var service = Service("cfg/live.json");
        await service.FetchAndActivateAsync();
        Assert.Equal(1, service.GetValue("ContinueGamePrice").LongValue);
    }
}
