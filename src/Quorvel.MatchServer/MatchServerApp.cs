/*
 * Turns the arguments into a web application that is ready to run but not yet started. Options are
 * settled first because the address, the services and the proxy handling all depend on them.
 * AddServices then picks the store: in-process without a Redis address, otherwise Redis together
 * with a SignalR backplane that carries messages between nodes.
 */
using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Quorvel.Match;
using StackExchange.Redis;

namespace Quorvel.MatchServer;

/// <summary>Builds one match node: the hub, the health check and, with a Redis address, the shared store and backplane.</summary>
public static class MatchServerApp
{
    public static WebApplication Build(string[] args, Action<MatchServerOptions>? configure = null,
        Action<ILoggingBuilder>? logging = null)
    {
        var options = MatchServerOptions.FromArgs(args);
        // Runs after the arguments are read, so a value set here wins over the command line.
        configure?.Invoke(options);
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls($"http://{Host(options.Bind)}:{options.Port}");
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddSingleton<ILoggerProvider, BindingFailureLog>();
        // A filter tied to a provider type takes precedence over the general one above, so this
        // provider gets its category from Debug up.
        builder.Logging.AddFilter<BindingFailureLog>(BindingFailureLog.Category, LogLevel.Debug);
        logging?.Invoke(builder.Logging);
        AddServices(builder.Services, options);
        var app = builder.Build();
        // Must come before the endpoints: the hub reads the remote address on connect, and without
        // this step it would see the balancer's.
        if (options.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(Forwarding(options));
        app.MapHub<MatchServerHub>(MatchProtocol.HubPath, hub => hub.Transports = HttpTransportType.WebSockets | HttpTransportType.LongPolling);
        app.MapGet(MatchProtocol.HealthPath, (IMatchStore store) => store.IsReady ? Results.Ok("ok") : Results.StatusCode(503));
        return app;
    }

    private static void AddServices(IServiceCollection services, MatchServerOptions options)
    {
        services.AddSingleton(options);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<SessionRegistry>();
        services.AddSingleton<Matchmaker>();
        // SignalR takes the filter from the container when it is registered, so this one instance
        // serves all hub calls.
        services.AddSingleton<CallGate>();
        services.AddHostedService<Sweeper>();
        var signalR = services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = MatchLimits.MaxMessageBytes;
            hub.EnableDetailedErrors = false;
            hub.AddFilter<CallGate>();
        });
        if (options.Redis is null)
        {
            services.AddSingleton<IMatchStore, InMemoryMatchStore>();
            return;
        }
        // connected when the host starts, where a stop signal is already heard
        string address = options.Redis;
        services.AddSingleton<IConnectionMultiplexer>(_ => ConnectionMultiplexer.Connect(RedisConfiguration(address)));
        services.AddSingleton<IMatchStore, RedisMatchStore>();
        signalR.AddStackExchangeRedis(backplane =>
        {
            // Parsed afresh for the backplane, so the channel prefix set on it does not leak into
            // the store's own connection settings.
            backplane.Configuration = RedisConfiguration(options.Redis);
            backplane.Configuration.ChannelPrefix = RedisChannel.Literal(options.RedisPrefix);
        });
    }

    private static ForwardedHeadersOptions Forwarding(MatchServerOptions options)
    {
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        foreach (var proxy in options.TrustedProxies)
            forwarding.KnownProxies.Add(IPAddress.Parse(proxy));
        return forwarding;
    }

    private static ConfigurationOptions RedisConfiguration(string address)
    {
        var configuration = ConfigurationOptions.Parse(address);
        // Connect then returns even when Redis cannot be reached and keeps retrying in the
        // background, so a node can start before Redis does.
        configuration.AbortOnConnectFail = false;
        return configuration;
    }

    private static string Host(string bind) => bind.Contains(':') && !bind.StartsWith('[') ? $"[{bind}]" : bind;
}
