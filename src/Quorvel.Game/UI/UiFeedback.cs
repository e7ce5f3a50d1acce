using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Where the views' click sound, click pulse and counting tick go. Until the audio and tween code is
/// wired in, these do nothing; point them at <c>Utils.PlayClickSound</c>, <c>Utils.PlayClickAction</c> and
/// the object's audio source once those exist.
/// </summary>
internal static class UiFeedback
{
    public static Action<string> ClickSound { get; set; } = _ => { };

    public static Action<GameObject?> ClickPulse { get; set; } = _ => { };

    /// <summary>Plays the tick of a counting text (the clip of the audio source on its object).</summary>
    public static Action<GameObject> Tick { get; set; } = _ => { };
}
