namespace Quorvel.MatchServer;

/// <summary>Token buckets for one connection, one for ghost windows and one for everything else.</summary>
public sealed class RateGate
{
    private readonly TimeProvider _clock;
    private readonly Bucket _ghost = new();
    private readonly Bucket _calls = new();
    private readonly Queue<long> _drops = new();
    private long _lastDropLogged;

    public RateGate(TimeProvider clock) => _clock = clock;

    /// <summary>True when a call of this kind fits the budget; a refusal counts as a drop.</summary>
    public bool TryTake(bool ghost, MatchServerOptions options)
    {
        double rate = ghost ? options.GhostPerSecond : options.CallsPerSecond;
        lock (_drops)
        {
            long now = _clock.GetTimestamp();
            if ((ghost ? _ghost : _calls).TryTake(now, rate, _clock.TimestampFrequency))
                return true;
            _drops.Enqueue(now);
            return false;
        }
    }

    /// <summary>Drops within the flood window, oldest forgotten.</summary>
    public int RecentDrops(MatchServerOptions options)
    {
        lock (_drops)
        {
            long since = _clock.GetTimestamp() - (long)(options.FloodWindow.TotalSeconds * _clock.TimestampFrequency);
            while (_drops.Count > 0 && _drops.Peek() < since)
                _drops.Dequeue();
            return _drops.Count;
        }
    }

    /// <summary>True at most once a second, so a flood does not flood the log too.</summary>
    public bool ShouldLogDrop()
    {
        long now = _clock.GetTimestamp();
        long last = Interlocked.Read(ref _lastDropLogged);
        return now - last >= _clock.TimestampFrequency && Interlocked.CompareExchange(ref _lastDropLogged, now, last) == last;
    }

    // a burst of two seconds' worth is allowed, so a late batch of windows is not dropped
    private sealed class Bucket
    {
        private double _tokens = -1;
        private long _at;

        public bool TryTake(long now, double rate, long frequency)
        {
            double capacity = Math.Max(1, rate * 2);
            _tokens = _tokens < 0 ? capacity : Math.Min(capacity, _tokens + (now - _at) * rate / frequency);
            _at = now;
            if (_tokens < 1)
                return false;
            _tokens -= 1;
            return true;
        }
    }
}
