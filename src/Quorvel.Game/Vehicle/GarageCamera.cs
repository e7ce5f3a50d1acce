// STUB: replaced by the owner's file at merge
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed class GarageCamera : Component
{
    public float xPhase;
    public float yPhase;
    public float xPhaseTarget;
    public float yPhaseTarget;
    public float radius = 12f;
    public float xShift;
    public GameObject? target;
    public Camera? garageCamera;
}
