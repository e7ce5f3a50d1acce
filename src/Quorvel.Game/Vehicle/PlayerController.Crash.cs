using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class PlayerController
{
    /// <summary>Objects whose name holds this lie on the ground to be driven over: never a crash.</summary>
    public const string BumpName = "Object_Bump";

    [NonSerialized] private bool _warnedNoRun;

    /// <summary>The run this car's crashes count in; none outside a run (a showroom, a preview).</summary>
    public IStageEvents? Events { get; set; }

    /// <summary>
    /// Any solid contact is a crash unless it is a bump or the car is still protected from the last one:
    /// the run counts it, then the car is protected until it has covered the protection distance.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name.Contains(BumpName, StringComparison.Ordinal) || crashImmunDistance > 0f)
            return;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        if (Events is not null)
            Events.AddCrashCount(point);
        else if (!_warnedNoRun)
        {
            _warnedNoRun = true;
            Debug.Log("PlayerController: not part of a run; crashes are not counted");
        }
        crashImmunDistance = MetaInfo.crashImmunDistance;
        string control = MainManager.Instance.GetControlType().ToString(CultureInfo.InvariantCulture);
        AnalyticsLogger.Instance.CarImpact(_carIndex, Events?.GetCurrentStage() ?? 0, control);
    }

    private static JsonNode? Report()
    {
        var car = GameObject.FindObjectOfType<PlayerController>();
        return car?.Describe();
    }

    /// <summary>The "car" section of the state report.</summary>
    private JsonObject Describe() => new()
    {
        ["position"] = Vector(Transform.Position),
        ["eulerAngles"] = Vector(Transform.EulerAngles),
        ["speed"] = Round(GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f),
        ["gear"] = (int)Gear,
        ["pedal"] = (int)Pedal,
        ["wheel"] = Round(WheelAngle),
    };

    private static JsonArray Vector(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static JsonNode Round(float value) => JsonValue.Create(Math.Round(value, 3));
}
