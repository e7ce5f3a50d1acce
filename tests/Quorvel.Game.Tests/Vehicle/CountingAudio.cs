/*
 * Lets tests ask which sounds were played without any audio output: Start raises a count under the
 * clip's name and Started reads it back, while the other voice calls do nothing.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>A silent device that counts how often each clip was started.</summary>
internal sealed class CountingAudio : IAudioBackend
{
    private readonly Dictionary<string, int> _started = new();

    public string Name => "counting";

    public bool HasDevice => false;

    /// <summary>
    /// A clip that was never started gives 0, which also lets Start add 1 without a special case
    /// for the first time.
    /// </summary>
    public int Started(string clip) => _started.GetValueOrDefault(clip);

    public void Start(AudioVoice voice) => _started[voice.Clip.Name] = Started(voice.Clip.Name) + 1;

    public void Stop(AudioVoice voice) { }

    public void Pause(AudioVoice voice) { }

    public void Resume(AudioVoice voice) { }

    public void Apply(AudioVoice voice) { }

    public void Seek(AudioVoice voice) { }

    public void Update() { }

    public void Dispose() { }
}
