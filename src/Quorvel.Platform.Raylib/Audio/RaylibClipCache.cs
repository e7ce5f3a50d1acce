using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>What the device holds per clip: one loaded sound, and the WAV bytes its streams decode from.</summary>
internal sealed unsafe class RaylibClipCache : IDisposable
{
    private readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, NativeBytes> _wavs = new(ReferenceEqualityComparer.Instance);

    public readonly record struct NativeBytes(nint Pointer, int Length);

    /// <summary>The clip loaded as a sound, or null when raylib refused it.</summary>
    public Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known))
            return known;
        var samples = clip.GetSamples();
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = RL.LoadSoundFromWave(wave); // copies the samples
        }
        Sound? result = RL.IsSoundValid(sound) ? sound : null;
        if (result is null)
            Debug.LogWarning($"Audio: could not load {clip.Name}.");
        _sounds[clip] = result;
        return result;
    }

    /// <summary>The clip as WAV bytes in native memory that stays put until the cache is disposed.</summary>
    public NativeBytes WavOf(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var known))
            return known;
        var bytes = clip.ToWav();
        var pointer = (nint)NativeMemory.Alloc((nuint)bytes.Length);
        Marshal.Copy(bytes, 0, pointer, bytes.Length);
        return _wavs[clip] = new NativeBytes(pointer, bytes.Length);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            if (sound is { } loaded)
                RL.UnloadSound(loaded);
        _sounds.Clear();
        foreach (var wav in _wavs.Values)
            NativeMemory.Free((void*)wav.Pointer);
        _wavs.Clear();
    }
}
