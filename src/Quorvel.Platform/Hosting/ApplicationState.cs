namespace Quorvel.Platform;

/// <summary>The frame cap, background state and browser handler of one engine, behind <see cref="Application"/>.</summary>
public sealed class ApplicationState
{
    /// <inheritdoc cref="Application.TargetFrameRate"/>
    public int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc cref="Application.IsPaused"/>
    public bool IsPaused { get; internal set; }

    /// <inheritdoc cref="Application.OpenUrl"/>
    public Action<string> OpenUrl { get; set; } = url => Debug.Log($"OpenUrl: {url}");
}
