namespace Quorvel.Platform;

/// <summary>What a camera paints before it draws the world.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Skybox,

    /// <summary><see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the colours, clears only depth (overlay cameras).</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
