using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// This frame's keyboard, pointer and gamepad state. Hosts and input scripts feed it between
/// frames; game code reads it during the frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> _down = new(), _wasDown = new();
    private static readonly Dictionary<int, (Vector2 Position, bool Down)> _pointers = new(), _lastPointers = new();
    private static readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private static readonly bool[] _buttons = new bool[Enum.GetValues<GamepadButton>().Length];
    private static readonly bool[] _lastButtons = new bool[_buttons.Length];
    private static readonly HashSet<Key> _downSinceStep = new();
    private static readonly bool[] _buttonsDownSinceStep = new bool[_buttons.Length];
    private static readonly List<Pointer> _frame = new();
    private static readonly List<int> _ids = new();

    public static bool GetKey(Key key) => _down.Contains(key);

    public static bool GetKeyDown(Key key) => _down.Contains(key) && !_wasDown.Contains(key);

    public static bool GetKeyUp(Key key) => !_down.Contains(key) && _wasDown.Contains(key);

    public static bool AnyKey => _down.Count > 0;

    /// <summary>The platform back key (Escape on the desktop) was pressed this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.Back);

    /// <summary>
    /// The key went down in a frame since the last fixed step. A fixed step reads key edges with this:
    /// a frame that runs no step would hide a press from <see cref="GetKeyDown"/>.
    /// </summary>
    public static bool GetKeyDownSinceStep(Key key) => _downSinceStep.Contains(key);

    /// <summary>The gamepad button went down in a frame since the last fixed step (see <see cref="GetKeyDownSinceStep"/>).</summary>
    public static bool GetButtonDownSinceStep(GamepadButton button) => _buttonsDownSinceStep[(int)button];

    public static float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    public static bool GetButton(GamepadButton button) => _buttons[(int)button];

    public static bool GetButtonDown(GamepadButton button) => _buttons[(int)button] && !_lastButtons[(int)button];

    /// <summary>Pointers down this frame or released this frame, ordered by id.</summary>
    public static IReadOnlyList<Pointer> Pointers => _frame;

    /// <summary>The mouse (pointer 0) position, or the last one seen.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static float ScrollDelta { get; private set; }

    /// <summary>Copies this frame's state to "last frame"; the engine calls it at the end of each frame.</summary>
    internal static void BeginFrame()
    {
        _wasDown.Clear();
        _wasDown.UnionWith(_down);
        Array.Copy(_buttons, _lastButtons, _buttons.Length);
        _lastPointers.Clear();
        foreach (var (id, p) in _pointers)
            _lastPointers[id] = p;
        _ids.Clear();
        foreach (var (id, p) in _pointers)
            if (!p.Down)
                _ids.Add(id);
        foreach (var id in _ids)
            _pointers.Remove(id);
        ScrollDelta = 0f;
    }

    public static void SetKey(Key key, bool down)
    {
        if (down) _down.Add(key); else _down.Remove(key);
    }

    public static void SetAxis(GamepadAxis axis, float value) =>
        _axes[(int)axis] = Math.Clamp(value, axis >= GamepadAxis.LeftTrigger ? 0f : -1f, 1f);

    public static void SetButton(GamepadButton button, bool down) => _buttons[(int)button] = down;

    /// <summary>Reports pointer <paramref name="id"/> at <paramref name="position"/> (bottom-left origin).</summary>
    public static void SetPointer(int id, Vector2 position, bool down)
    {
        if (!down && !_pointers.ContainsKey(id) && !_lastPointers.ContainsKey(id))
        {
            if (id == 0)
                MousePosition = position;
            return; // hovering without a press is only a mouse position
        }
        _pointers[id] = (position, down);
        if (id == 0)
            MousePosition = position;
    }

    public static void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Builds <see cref="Pointers"/> from what was fed; the engine calls it at the start of a frame.</summary>
    internal static void Commit()
    {
        LatchEdges();
        _frame.Clear();
        _ids.Clear();
        _ids.AddRange(_pointers.Keys);
        _ids.Sort();
        foreach (var id in _ids)
        {
            var p = _pointers[id];
            bool had = _lastPointers.TryGetValue(id, out var last) && last.Down;
            PointerPhase phase = !p.Down ? PointerPhase.Ended
                : !had ? PointerPhase.Began
                : last.Position != p.Position ? PointerPhase.Moved : PointerPhase.Stationary;
            if (p.Down || had)
                _frame.Add(new Pointer(id, p.Position, phase));
        }
    }

    /// <summary>Forgets the edges latched for the fixed step; the engine calls it after each step.</summary>
    internal static void EndFixedStep()
    {
        _downSinceStep.Clear();
        Array.Clear(_buttonsDownSinceStep);
    }

    private static void LatchEdges()
    {
        foreach (var key in _down)
            if (!_wasDown.Contains(key))
                _downSinceStep.Add(key);
        for (int i = 0; i < _buttons.Length; i++)
            _buttonsDownSinceStep[i] |= _buttons[i] && !_lastButtons[i];
    }

    internal static void Reset()
    {
        EndFixedStep();
        _down.Clear();
        _wasDown.Clear();
        _pointers.Clear();
        _lastPointers.Clear();
        _frame.Clear();
        Array.Clear(_axes);
        Array.Clear(_buttons);
        Array.Clear(_lastButtons);
        MousePosition = Vector2.Zero;
        ScrollDelta = 0f;
    }
}
