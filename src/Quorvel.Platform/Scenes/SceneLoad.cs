namespace Quorvel.Platform;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> climbs to 0.9 while loading and stops there
/// until <see cref="AllowSceneActivation"/> is set; activation swaps the scenes and reaches 1.
/// </summary>
public sealed class SceneLoad : YieldInstruction
{
    internal SceneLoad(string path, int loadFrames)
    {
        Path = path;
        LoadFrames = Math.Max(1, loadFrames);
    }

    public string Path { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the new scene is active and built.</summary>
    public event Action<SceneLoad>? Completed;

    internal int LoadFrames { get; }

    internal int FramesLoaded { get; set; }

    /// <summary>The old scene is gone; the new one is built on the next frame.</summary>
    internal bool OldSceneCleared { get; set; }

    public override bool KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
