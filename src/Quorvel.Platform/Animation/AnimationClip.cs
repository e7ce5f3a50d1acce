/*
 * Describes an animation as data: tracks of keys plus timed events, with no playback state of its
 * own. The fluent helpers funnel through Add, which makes one track per call, and return the clip
 * for chaining. ClipPlayback reads the tracks, events, length and wrap mode while it plays.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Keyframed local position, rotation, scale and alpha of an object and its children, with events at
/// times. Build one with the fluent helpers: <c>new AnimationClip("Open").Rotation("Bar", (0, closed), (1, open))</c>.
/// </summary>
public sealed class AnimationClip(string name)
{
    private float? _length;

    public string Name { get; } = name;

    public ClipWrapMode WrapMode { get; set; } = ClipWrapMode.Once;

    public List<AnimationTrack> Tracks { get; } = new();

    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        // Worked out on each read until a value is set, after which keys and events no longer
        // count. With a last key at 1 and an event at 1.5, it gives 1.5.
        get => _length ?? MathF.Max(Tracks.Count == 0 ? 0f : Tracks.Max(t => t.Length),
            Events.Count == 0 ? 0f : Events.Max(e => e.Time));
        set => _length = value;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, AnimationProperty.LocalPosition, keys);

    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, AnimationProperty.LocalRotation, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, AnimationProperty.LocalScale, keys);

    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Add(path, AnimationProperty.Alpha, keys.Select(k => (k.Time, new Vector3(k.Value, 0, 0))).ToArray());

    public AnimationClip Event(float time, string functionName, object? parameter = null)
    {
        Events.Add(new AnimationEvent(time, functionName, parameter));
        return this;
    }

    /// <summary>
    /// Eases only the tracks added so far, so call it after them; later ones blend linearly.
    /// </summary>
    public AnimationClip Smooth()
    {
        foreach (var t in Tracks)
            t.Smooth = true;
        return this;
    }

    private AnimationClip Add(string path, AnimationProperty property, (float Time, Vector3 Value)[] keys)
    {
        var track = new AnimationTrack(path, property);
        // Key sorts by time, so callers may pass keys in any order.
        foreach (var (time, value) in keys)
            track.Key(time, value);
        Tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
