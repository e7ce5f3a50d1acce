using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The test lot's bay: its outline turns green while all four corner markers of the car are inside and
/// the car faces the bay's way, as a stage's bay does (it never clears: this lot has no game view).
/// </summary>
internal sealed class DriveTestBay : Component
{
    private int _inside;
    private bool _green;
    private Material? _yellow, _greenLine;

    public bool IsCarInside => _inside >= 4 && FacesBay();

    protected override void OnTriggerEnter(Collider other) => Count(other, 1);

    protected override void OnTriggerExit(Collider other) => Count(other, -1);

    protected override void Update()
    {
        bool green = IsCarInside;
        if (green == _green)
            return;
        _green = green;
        var material = green ? _greenLine ??= ArtMaterials.LineGreen() : _yellow ??= ArtMaterials.LineYellow();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
                renderer.SharedMaterial = material;
    }

    private void Count(Collider other, int by)
    {
        if (other.Transform.Parent?.GameObject.Name == "Car_Collider")
            _inside += by;
    }

    private bool FacesBay()
    {
        var car = Quorvel.Platform.GameObject.FindObjectOfType<Quorvel.Game.PlayerController>();
        return car is not null && System.Numerics.Vector3.Dot(car.Transform.Forward, Transform.Forward) > 0f;
    }
}
