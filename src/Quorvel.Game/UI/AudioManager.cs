using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Plays one music track and up to twelve overlapping sound effects by resource path
/// ("Sounds/BGM/Rock", "Sounds/SFX/menu_click"), with a clip cache of its own, and applies the music
/// and effects switches of the settings. Music fades run on real time, so they finish while the game
/// is paused or a scene loads.
/// </summary>
public sealed partial class AudioManager : SceneSingleton<AudioManager>
{
    private const int _MaxSfxCount = 12;
    private const int _MinSfxRange = 4;
    private const int _MaxSfxRange = 12;
    private const int _CachedClipLimit = 30; // declared for callers; the clip cache keeps every clip
    private const float BgmLevel = 0.8f;
    private const float SfxLevel = 0.9f;
    private const float FadeSeconds = 1.2f;

    private readonly Dictionary<string, AudioClip> _cachedClips = new();
    private AudioListener? _audioListener;
    private GameObject? _bgmContainer, _sfxContainer;
    private AudioSource _bgmAudioSource = null!;
    private AudioSource[] _sfxAudioSource = [];
    private string _currentBGM = "";
    private Tween? _bgmFade;
    private bool _bgmFadingOut;

    public static int CachedClipLimit => _CachedClipLimit;

    /// <summary>The music setting, 0 or 1 in practice.</summary>
    public float VolumeBGM { get; private set; } = 1f;

    /// <summary>The effects setting; effects are off at 0.01 and below.</summary>
    public float VolumeSFX { get; private set; } = 1f;

    /// <summary>Kept with the settings; not applied to any channel.</summary>
    public float Pitch { get; private set; } = 1f;

    internal string CurrentBGM => _currentBGM;

    internal AudioSource BgmChannel => _bgmAudioSource;

    internal IReadOnlyList<AudioSource> SfxChannels => _sfxAudioSource;

    public override void Initialize()
    {
        if (_audioListener is null || _audioListener.IsDestroyed)
            TakeOverListener();
        VolumeBGM = VolumeSFX = Pitch = 1f;
        CreateChannels();
        _currentBGM = "";
        _cachedClips.Clear();
    }

    /// <summary>The clip at <paramref name="clipPath"/> through the cache, or null (logged) when there is none.</summary>
    public AudioClip? LoadClip(string? clipPath)
    {
        if (string.IsNullOrEmpty(clipPath))
        {
            Debug.Log(nameof(AudioManager) + " LoadClip() : clip path is null " + clipPath);
            return null;
        }
        if (_cachedClips.TryGetValue(clipPath, out var cached))
            return cached;
        // the path as asked for first, and only then without the white space around it
        var trimmed = clipPath.Trim();
        var clip = trimmed == clipPath ? ResourceManager.Instance.Load<AudioClip>(clipPath, false) : null;
        if (clip is null && trimmed.Length > 0)
        {
            clip = ResourceManager.Instance.Load<AudioClip>(trimmed, false);
            if (clip is not null && trimmed != clipPath)
                Debug.Log(nameof(AudioManager) + " LoadClip() : check clip path " + clipPath);
        }
        if (clip is null)
        {
            Debug.Log(nameof(AudioManager) + " LoadClip() : clip cannot be found " + clipPath);
            return null;
        }
        _cachedClips[clipPath] = clip;
        return clip;
    }

    private void TakeOverListener()
    {
        foreach (var listener in GameObject.FindObjectsOfType<AudioListener>(includeInactive: true))
            if (listener.GameObject != GameObject)
                GameObject.Destroy(listener);
        _audioListener = GetComponent<AudioListener>() ?? GameObject.AddComponent<AudioListener>();
    }

    private void CreateChannels()
    {
        GameObject.Destroy(_bgmContainer);
        GameObject.Destroy(_sfxContainer);
        _bgmContainer = Container("_BGM");
        _bgmAudioSource = NewChannel(_bgmContainer);
        _sfxContainer = Container("_SFX");
        _sfxAudioSource = new AudioSource[_MaxSfxCount];
        for (int i = 0; i < _MaxSfxCount; i++)
            _sfxAudioSource[i] = NewChannel(_sfxContainer);
    }

    private GameObject Container(string name)
    {
        var container = new GameObject(name);
        container.Transform.SetParent(Transform, false);
        return container;
    }

    private static AudioSource NewChannel(GameObject container)
    {
        var source = container.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.IgnoreListenerVolume = true;
        return source;
    }
}
