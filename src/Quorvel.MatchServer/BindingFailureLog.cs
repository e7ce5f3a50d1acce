using Microsoft.Extensions.Logging.Abstractions;

namespace Quorvel.MatchServer;

/// <summary>
/// SignalR refuses a call whose arguments do not bind before any filter sees it, and says so only at debug
/// level, beside lines that carry every argument (tokens too). This passes on that one event, as a refusal
/// without the arguments, and nothing else.
/// </summary>
public sealed class BindingFailureLog : ILoggerProvider
{
    public const string Category = "Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher";
    private const string EventName = "InvalidHubParameters";
    private readonly IServiceProvider _services;
    private ILogger? _log;

    public BindingFailureLog(IServiceProvider services) => _services = services;

    public ILogger CreateLogger(string categoryName) => categoryName == Category ? new Forwarder(this) : NullLogger.Instance;

    public void Dispose()
    {
    }

    private void Refused(IReadOnlyList<KeyValuePair<string, object?>>? state)
    {
        _log ??= _services.GetRequiredService<ILoggerFactory>().CreateLogger<CallGate>();
        object? method = state?.FirstOrDefault(p => p.Key == "HubMethod").Value;
        _log.LogWarning("Refused {Method}: arguments of the wrong shape", method);
    }

    private sealed class Forwarder(BindingFailureLog owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (eventId.Name == EventName)
                owner.Refused(state as IReadOnlyList<KeyValuePair<string, object?>>);
        }
    }
}
