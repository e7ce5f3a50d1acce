namespace Quorvel.Platform;

/// <summary>Something a routine can yield to wait on. Checked once a frame after the updates.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }

    /// <summary>Called when a routine starts waiting on this instruction (it may be reused).</summary>
    protected internal virtual void Begin() { }
}

/// <summary>Waits one frame; what a routine's <c>yield return null</c> means.</summary>
internal sealed class NextFrame : YieldInstruction
{
    public static readonly NextFrame Instance = new();

    public override bool KeepWaiting => false;
}

/// <summary>Waits scaled seconds: never ends while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float _until;

    public override bool KeepWaiting => Time.ScaledTime < _until;

    protected internal override void Begin() => _until = Time.ScaledTime + seconds;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float _until;

    public override bool KeepWaiting => Time.UnscaledTime < _until;

    protected internal override void Begin() => _until = Time.UnscaledTime + seconds;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => condition();
}
