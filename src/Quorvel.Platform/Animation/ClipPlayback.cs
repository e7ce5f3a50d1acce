/*
 * Runs a clip against one object for Animator, which makes a new playback for each state entered
 * that has a clip. The constructor looks up targets once; Advance then moves the clock, sends the
 * events that the step crossed and poses the targets through Sample. Time only accumulates:
 * Wrapped folds it into the clip for posing, while event firing works on the unfolded time.
 */
namespace Quorvel.Platform;

/// <summary>One clip playing on one object: its clock, its resolved targets and its events.</summary>
internal sealed class ClipPlayback
{
    /// <summary>
    /// Both arrays run parallel to Clip.Tracks by index, so the track list must keep its order and
    /// not shrink during playback. A null slot means nothing was found to drive.
    /// </summary>
    private readonly Transform?[] _targets;
    private readonly IAlphaTarget?[] _alphas;
    private readonly GameObject _owner;
    private bool _eventsAtStartSent;

    public ClipPlayback(AnimationClip clip, GameObject owner)
    {
        Clip = clip;
        _owner = owner;
        _targets = new Transform?[clip.Tracks.Count];
        _alphas = new IAlphaTarget?[clip.Tracks.Count];
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            var target = track.Path.Length == 0 ? owner.Transform : owner.Transform.Find(track.Path);
            if (target is null)
                Debug.LogWarning($"{owner.Name}: animation '{clip.Name}' has no object '{track.Path}'.");
            _targets[i] = target;
            if (track.Property == AnimationProperty.Alpha)
                _alphas[i] = target?.GameObject.GetComponent<IAlphaTarget>();
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds since the start, not wrapped.</summary>
    public float Time { get; private set; }

    /// <summary>A clip that plays once has passed its end.</summary>
    public bool IsDone => Clip.WrapMode == ClipWrapMode.Once && Time >= Clip.Length;

    /// <summary>
    /// Goes above 1 as time runs on: 3 seconds into a 2 second clip gives 1.5.
    /// </summary>
    public float NormalizedTime => Clip.Length <= 0f ? 1f : Time / Clip.Length;

    public void Advance(float seconds)
    {
        float previous = Time;
        Time += seconds;
        if (!_eventsAtStartSent)
        {
            _eventsAtStartSent = true;
            previous = -1f; // events at 0 fire on the first step
        }
        // Events go out before the new pose is applied, so receivers still see the previous one.
        FireEvents(previous, Time);
        Sample();
    }

    /// <summary>Puts every target in the clip's pose at the current time.</summary>
    public void Sample()
    {
        float t = Wrapped(Time);
        for (int i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed)
                continue;
            var track = Clip.Tracks[i];
            var value = track.Evaluate(t);
            switch (track.Property)
            {
                case AnimationProperty.LocalPosition: target.LocalPosition = value; break;
                case AnimationProperty.LocalRotation: target.LocalEulerAngles = value; break;
                case AnimationProperty.LocalScale: target.LocalScale = value; break;
                case AnimationProperty.Alpha when _alphas[i] is { } alpha: alpha.Alpha = value.X; break;
            }
        }
    }

    private float Wrapped(float t)
    {
        float length = Clip.Length;
        if (length <= 0f)
            return 0f;
        return Clip.WrapMode switch
        {
            ClipWrapMode.Loop => t % length,
            ClipWrapMode.PingPong => length - MathF.Abs(t % (2f * length) - length),
            _ => MathF.Min(t, length),
        };
    }

    private void FireEvents(float from, float to)
    {
        if (Clip.Events.Count == 0)
            return;
        float length = Clip.Length;
        // A looping clip of zero length takes the single-window path, as a zero period would break
        // the division and stop the loop below from advancing.
        bool cycles = Clip.WrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong && length > 0f;
        float period = Clip.WrapMode == ClipWrapMode.PingPong ? 2f * length : length;
        if (!cycles)
        {
            // Cutting the window at the length means events beyond a shorter set Length are not
            // sent.
            FireWindow(from, MathF.Min(to, length), 0f);
            return;
        }
        // every cycle that the step touched, forward passes only
        for (float start = MathF.Floor(MathF.Max(from, 0f) / period) * period; start <= to; start += period)
            FireWindow(from, to, start);
    }

    private void FireWindow(float from, float to, float cycleStart)
    {
        foreach (var e in Clip.Events)
        {
            float at = cycleStart + e.Time;
            // Open at the start and closed at the end, so an event landing exactly on a step
            // boundary is sent once, by the step that reaches it.
            if (at > from && at <= to)
                _owner.SendMessage(e.FunctionName, e.Parameter);
        }
    }
}
