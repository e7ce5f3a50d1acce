/*
 * Collects the formatted log messages of a node in memory. TestNode registers it as a logging
 * provider; every category gets a Logger that writes to the same queue, and tests search it
 * through Has or Lines.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quorvel.Match.Tests;

/// <summary>Keeps every line a node logs, so a test can see that a refusal was written down.</summary>
internal sealed class LogSink : ILoggerProvider
{
    /// <summary>
    /// Concurrent because the node logs from its own threads while a test reads.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public bool Has(string part) => _lines.Any(l => l.Contains(part, StringComparison.Ordinal));

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Dispose()
    {
    }

    private sealed class Logger(LogSink sink) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Reports levels below Information as disabled, so tests should not look for debug
        /// messages here.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => sink._lines.Enqueue(formatter(state, exception));
    }
}
