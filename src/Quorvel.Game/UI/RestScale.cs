using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The scale a widget rests at, kept the first time a bounce (<see cref="FeedbackFx.Bump"/>) meets it.</summary>
public sealed class RestScale : Component
{
    public Vector3 Scale = Vector3.One;

    /// <summary>The rest scale of <paramref name="widget"/>: its scale now, the first time it is asked.</summary>
    public static Vector3 Of(Transform widget)
    {
        if (widget.GameObject.GetComponent<RestScale>() is { } known)
            return known.Scale;
        var rest = widget.GameObject.AddComponent<RestScale>();
        rest.Scale = widget.LocalScale;
        return rest.Scale;
    }
}
