using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Every sound of the game, synthesised in code and registered under its resource path. Registering
/// starts making them on a background thread, music first, so the first play of a sound never stalls a
/// frame; a sound asked for before it is ready is made (or waited for) on the spot.
/// </summary>
public static class SoundBank
{
    private static Dictionary<string, Lazy<AudioClip>>? _clips;
    private static readonly object _gate = new();

    private static readonly (string Path, Func<float[]> Make, int Channels)[] _sounds =
    [
        ("Sounds/BGM/Rock", () => RockTrack.Render(), 2),
        ("Sounds/SFX/menu_click", UiSounds.MenuClick, 1),
        ("Sounds/SFX/count1", UiSounds.Count1, 1),
        ("Sounds/SFX/count2", UiSounds.Count2, 1),
        ("Sounds/SFX/start", UiSounds.Start, 1),
        ("Sounds/SFX/cash", PickupSounds.Cash, 1),
        ("Sounds/SFX/live", PickupSounds.Live, 1),
        ("Sounds/SFX/star", PickupSounds.Star, 1),
        ("Sounds/SFX/useitem", PickupSounds.UseItem, 1),
        ("Sounds/SFX/horn", CarSounds.Horn, 1),
        ("Sounds/SFX/gear", CarSounds.Gear, 1),
        ("Sounds/SFX/carimpact", CarSounds.CarImpact, 1),
        ("Sounds/SFX/engine", EngineSounds.Engine, 1),
        ("Sounds/SFX/engine2", EngineSounds.Engine2, 1),
        ("Sounds/SFX/engine3", EngineSounds.Engine3, 1),
        ("Sounds/SFX/engine5", EngineSounds.Engine5, 1),
        ("Sounds/SFX/dingdong", WorldSounds.DingDong, 1),
        ("Sounds/SFX/rotate", WorldSounds.Rotate, 1),
        ("Sounds/SFX/win", Jingles.Win, 1),
        ("Sounds/SFX/lose", Jingles.Lose, 1),
    ];

    /// <summary>The resource paths of every sound in the bank.</summary>
    public static IReadOnlyList<string> Paths { get; } = _sounds.Select(s => s.Path).ToArray();

    /// <summary>Registers each sound as an <see cref="AudioClip"/> resource and starts synthesising them.</summary>
    public static void Register()
    {
        foreach (var (path, clip) in Clips())
            Resources.Register(path, () => clip.Value);
    }

    // made once for the process, by whichever engine registers first
    private static Dictionary<string, Lazy<AudioClip>> Clips()
    {
        lock (_gate)
        {
            if (_clips is not null)
                return _clips;
            _clips = _sounds.ToDictionary(s => s.Path, s => new Lazy<AudioClip>(() => Build(s.Path)));
            var clips = _clips.Values.ToArray();
            Task.Run(() =>
            {
                foreach (var clip in clips)
                    _ = clip.Value;
            });
            return _clips;
        }
    }

    /// <summary>Synthesises the sound at <paramref name="path"/> now (tests and tools; the game loads through resources).</summary>
    public static AudioClip Build(string path)
    {
        foreach (var (known, make, channels) in _sounds)
            if (string.Equals(known, path, StringComparison.OrdinalIgnoreCase))
                return AudioClip.FromFloats(known, make(), Dsp.Rate, channels);
        throw new ArgumentException($"The sound bank has no sound '{path}'. See SoundBank.Paths.", nameof(path));
    }
}
