namespace Quorvel.Platform;

/// <summary>
/// Makes voices audible. The engine calls it at the end of each frame: new voices are started with
/// their settings in place, changed ones re-applied, ended ones stopped, then <see cref="Update"/> runs.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for logs and the report ("null", "raylib").</summary>
    string Name { get; }

    /// <summary>True when sound reaches a device.</summary>
    bool HasDevice { get; }

    /// <summary>Starts <paramref name="voice"/> at its <see cref="AudioVoice.Time"/> with its volume, pitch, pan and loop.</summary>
    void Start(AudioVoice voice);

    /// <summary>Stops the voice for good and releases what it holds.</summary>
    void Stop(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    /// <summary>Volume, pitch, pan or loop of a started voice changed.</summary>
    void Apply(AudioVoice voice);

    /// <summary>A started voice jumped to a new <see cref="AudioVoice.Time"/>.</summary>
    void Seek(AudioVoice voice);

    /// <summary>Once a frame, after the voices (streams are fed here).</summary>
    void Update();
}
