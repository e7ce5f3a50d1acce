using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Turns its object about the screen normal, so the gallery's mirror shows something moving.</summary>
internal sealed class GallerySpinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() =>
        Transform.LocalEulerAngles += new System.Numerics.Vector3(0f, 0f, DegreesPerSecond * Time.UnscaledDeltaTime);
}
