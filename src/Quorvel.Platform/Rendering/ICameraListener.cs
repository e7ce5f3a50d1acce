namespace Quorvel.Platform;

/// <summary>
/// Implemented by components on a camera's object that take part in its drawing (mirrors). The
/// camera calls them in component order each time it draws.
/// </summary>
public interface ICameraListener
{
    /// <summary>Before the camera culls: the place to change its matrices.</summary>
    void OnPreCull(Camera camera) { }

    /// <summary>After culling, just before drawing: the place to change render state.</summary>
    void OnPreRender(Camera camera) { }

    /// <summary>After the camera has drawn: restore what <see cref="OnPreRender"/> changed.</summary>
    void OnPostRender(Camera camera) { }
}
