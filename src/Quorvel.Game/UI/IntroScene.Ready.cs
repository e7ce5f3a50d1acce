using Quorvel.Platform;

namespace Quorvel.Game;

// A host that loads while the logo shows says when the intro may end; without one the logo stays
// its three seconds of game time (scripted and headless runs, tests).
public sealed partial class IntroScene
{
    /// <summary>
    /// Asked every frame of the logo once set: true when it has been shown long enough and what loads
    /// behind it is done. Null: the fixed wait.
    /// </summary>
    public static Func<bool>? Ready
    {
        get => Engine.Current.Services.GetOrCreate<ReadyCheck>().Check;
        set => Engine.Current.Services.GetOrCreate<ReadyCheck>().Check = value;
    }

    private sealed class ReadyCheck : IInheritedState
    {
        public Func<bool>? Check { get; set; }

        public object CopyForNewEngine() => MemberwiseClone();
    }
}
