namespace Quorvel.Platform;

/// <summary>
/// The ears of the game. There is one in a scene; its <see cref="Volume"/> scales every source that does
/// not ignore it (sounds are not placed in 3D, so where the listener stands does not matter).
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Overall volume 0–1 of the current engine's sources that listen to it.</summary>
    public static float Volume
    {
        get => Engine.Current.ListenerVolume;
        set
        {
            Engine.Current.ListenerVolume = Math.Clamp(value, 0f, 1f);
            AudioSystem.RefreshAll();
        }
    }
}
