using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A short shake of the camera's view after a hit. It moves only the view matrix, never the camera's
/// transform, so the follow camera, the audio listener and everything that reads the pose are untouched;
/// it runs on real time and draws no random numbers, so runs replay as before.
/// </summary>
public sealed class CameraShake : Component
{
    private float _strength, _duration, _elapsed;
    private bool _applied;

    /// <summary>True while a shake is under way.</summary>
    public bool IsShaking => _elapsed < _duration;

    /// <summary>Shakes the camera on <paramref name="camera"/>'s object by up to <paramref name="strength"/> metres.</summary>
    public static void Start(Camera? camera, float strength, float seconds)
    {
        if (camera is null || camera.IsDestroyed)
            return;
        var shake = camera.GetComponent<CameraShake>() ?? camera.GameObject.AddComponent<CameraShake>();
        (shake._strength, shake._duration, shake._elapsed) = (strength, seconds, 0f);
    }

    /// <summary>The view's offset, camera space, <paramref name="t"/> seconds into a shake: two beating waves that die away.</summary>
    public static Vector3 Offset(float t, float strength, float duration)
    {
        if (t >= duration || duration <= 0f)
            return Vector3.Zero;
        float fade = 1f - t / duration;
        fade *= fade;
        return strength * fade * new Vector3(MathF.Sin(t * 57f), 0.7f * MathF.Sin(t * 83f + 1.3f), 0f);
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera)
            return;
        Release(camera);
        if (!IsShaking)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        var offset = Offset(_elapsed, _strength, _duration);
        if (offset == Vector3.Zero)
            return;
        camera.WorldToCameraMatrix = camera.WorldToCameraMatrix * Matrix4x4.CreateTranslation(-offset);
        _applied = true;
    }

    protected override void OnDisable()
    {
        if (GetComponent<Camera>() is { } camera)
            Release(camera);
    }

    // back to the matrix the camera's pose gives, when this shake had set one
    private void Release(Camera camera)
    {
        if (_applied)
            camera.ResetWorldToCameraMatrix();
        _applied = false;
    }
}
