using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Turns its object steadily in real time (loading marks spin while the game is frozen).</summary>
internal sealed class UnscaledSpinner : Component
{
    public float DegreesPerSecond = -240f;

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Transform.LocalEulerAngles.Z + DegreesPerSecond * Time.UnscaledDeltaTime);
}
