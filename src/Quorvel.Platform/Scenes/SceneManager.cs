namespace Quorvel.Platform;

/// <summary>
/// Scenes registered by path, each a builder that fills a fresh scene. One scene is active at a time;
/// objects moved to the persistent scene ("_Managers" and the like) survive every load.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a load takes before it is ready to activate (progress 0.9).</summary>
    public const int DefaultLoadFrames = 3;

    private readonly Dictionary<string, (string Path, Action<Scene> Build)> _builders = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<SceneLoad> _loads = new();

    internal SceneManager()
    {
        PersistentScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The active scene first, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredPaths => _builders.Values.Select(b => b.Path);

    public void Register(string path, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        _builders[path] = (path, build);
    }

    public bool IsRegistered(string path) => _builders.ContainsKey(path);

    /// <summary>Starts loading <paramref name="path"/>; returns null (with a log line) when it is unknown.</summary>
    public SceneLoad? LoadSceneAsync(string path, int loadFrames = DefaultLoadFrames)
    {
        if (!_builders.TryGetValue(path, out var entry))
        {
            Debug.LogError($"Scene '{path}' is not registered.");
            return null;
        }
        var load = new SceneLoad(entry.Path, loadFrames);
        _loads.Add(load);
        return load;
    }

    /// <summary>Replaces the active scene at once.</summary>
    public void LoadScene(string path)
    {
        if (!_builders.TryGetValue(path, out var entry))
            throw new ArgumentException($"Scene '{path}' is not registered. Register it with SceneManager.Register.", nameof(path));
        Activate(entry.Path, entry.Build);
    }

    /// <summary>Advances pending loads; called once a frame by the engine after the updates.</summary>
    internal void Advance()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.FramesLoaded < load.LoadFrames)
            {
                load.FramesLoaded++;
                load.Progress = load.FramesLoaded == load.LoadFrames ? 0.9f : 0.9f * load.FramesLoaded / load.LoadFrames;
                continue;
            }
            if (!load.AllowSceneActivation)
                continue;
            // tearing the old scene down and building the new one are each a frame's work: one frame apiece
            if (!load.OldSceneCleared)
            {
                ClearActive(load.Path);
                load.OldSceneCleared = true;
                continue;
            }
            _loads.RemoveAt(i--);
            Build(ActiveScene, _builders[load.Path].Build);
            load.Complete();
        }
    }

    private void Activate(string path, Action<Scene> build) => Build(ClearActive(path), build);

    // destroys the active scene's objects and puts an empty scene named path in its place
    private Scene ClearActive(string path)
    {
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray())
            GameObject.DestroyImmediate(root);
        old.IsLoaded = false;
        ActiveScene = new Scene(path) { IsLoaded = true };
        return ActiveScene;
    }

    private void Build(Scene scene, Action<Scene> build)
    {
        string path = scene.Path;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"building scene '{path}'");
        }
        SceneLoaded?.Invoke(scene);
    }
}
