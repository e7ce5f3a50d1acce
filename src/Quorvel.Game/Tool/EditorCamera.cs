using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The editor's camera: a top view straight down (orthographic) or a free camera circling a point on the
/// lot. Arrows pan, the wheel zooms, Z and C turn the free camera. Runs in real time: the edited world's
/// clock stands still.
/// </summary>
public sealed class EditorCamera : Component
{
    private const float PanSpeed = 30f, TurnSpeed = 90f, Pitch = 50f;

    private Vector3 _focus;
    private float _yaw, _distance = 70f, _topSize = 40f;

    public bool IsTopView { get; private set; }

    /// <summary>The point on the lot the camera looks at.</summary>
    public Vector3 Focus => _focus;

    /// <summary>False while a text field takes the keys.</summary>
    public bool TakesKeys { get; set; } = true;

    public Camera? Lens => GameObject.GetComponent<Camera>();

    public void SetTopView(bool top)
    {
        IsTopView = top;
        Place();
    }

    public void ToggleView() => SetTopView(!IsTopView);

    /// <summary>Centres the view on <paramref name="focus"/>.</summary>
    public void LookAt(Vector3 focus)
    {
        _focus = focus with { Y = 0f };
        Place();
    }

    protected override void Start() => Place();

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (TakesKeys)
        {
            Pan(dt);
            if (!IsTopView)
                _yaw += Axis(Key.C, Key.Z) * TurnSpeed * dt;
        }
        Zoom(Input.ScrollDelta);
        Place();
    }

    private void Pan(float dt)
    {
        var move = new Vector2(Axis(Key.Right, Key.Left), Axis(Key.Up, Key.Down));
        if (move == Vector2.Zero || Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))
            return;
        float speed = PanSpeed * (IsTopView ? _topSize : _distance) / 50f * dt;
        float yaw = (IsTopView ? 0f : _yaw) * Angles.Deg2Rad;
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        _focus += (right * move.X + forward * move.Y) * speed;
    }

    private void Zoom(float scroll)
    {
        if (scroll == 0f)
            return;
        float factor = MathF.Pow(0.88f, scroll);
        _topSize = Math.Clamp(_topSize * factor, 5f, 200f);
        _distance = Math.Clamp(_distance * factor, 8f, 300f);
    }

    private void Place()
    {
        if (Lens is not { } lens)
            return;
        lens.Orthographic = IsTopView;
        lens.OrthographicSize = _topSize;
        if (IsTopView)
        {
            Transform.Position = _focus + new Vector3(0f, 150f, 0f);
            Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            return;
        }
        var rotation = Angles.ToQuaternion(new Vector3(Pitch, _yaw, 0f));
        Transform.Rotation = rotation;
        Transform.Position = _focus - Vector3.Transform(Vector3.UnitZ, rotation) * _distance;
    }

    private static float Axis(Key plus, Key minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
