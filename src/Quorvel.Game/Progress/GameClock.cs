namespace Quorvel.Game;

/// <summary>The local wall clock the daily features and time stamps read; tests put in their own.</summary>
public static class GameClock
{
    private static readonly Func<DateTime> _system = () => DateTime.Now;

    /// <summary>The local time now (the current engine's clock source).</summary>
    public static Func<DateTime> Now
    {
        get => Source.Now;
        set => Source.Now = value;
    }

    private static Choice Source => Platform.Engine.Current.Services.GetOrCreate<Choice>();

    /// <summary>Today's local calendar date (midnight).</summary>
    public static DateTime Today => Now().Date;

    /// <summary>Back to the system clock.</summary>
    public static void Reset() => Now = _system;

    private sealed class Choice : Platform.IInheritedState
    {
        public Func<DateTime> Now { get; set; } = _system;

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
