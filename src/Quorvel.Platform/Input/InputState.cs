using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The keyboard, pointer and gamepad state of one engine; <see cref="Input"/> reads the current engine's.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new(), _wasDown = new();
    private readonly Dictionary<int, (Vector2 Position, bool Down)> _pointers = new(), _lastPointers = new();
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly bool[] _buttons = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] _lastButtons = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly HashSet<Key> _downSinceStep = new();
    private readonly bool[] _buttonsDownSinceStep = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly List<Pointer> _frame = new();
    private readonly List<int> _ids = new();

    public bool GetKey(Key key) => _down.Contains(key);

    public bool GetKeyDown(Key key) => _down.Contains(key) && !_wasDown.Contains(key);

    public bool GetKeyUp(Key key) => !_down.Contains(key) && _wasDown.Contains(key);

    public bool AnyKey => _down.Count > 0;

    /// <summary>The platform back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.Back);

    /// <summary>
    /// The key went down in a frame since the last fixed step. A fixed step reads key edges with this:
    /// a frame that runs no step would hide a press from <see cref="GetKeyDown"/>.
    /// </summary>
    public bool GetKeyDownSinceStep(Key key) => _downSinceStep.Contains(key);

    /// <summary>The gamepad button went down in a frame since the last fixed step (see <see cref="GetKeyDownSinceStep"/>).</summary>
    public bool GetButtonDownSinceStep(GamepadButton button) => _buttonsDownSinceStep[(int)button];

    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    public bool GetButton(GamepadButton button) => _buttons[(int)button];

    public bool GetButtonDown(GamepadButton button) => _buttons[(int)button] && !_lastButtons[(int)button];

    /// <summary>Pointers down this frame or released this frame, ordered by id.</summary>
    public IReadOnlyList<Pointer> Pointers => _frame;

    /// <summary>The mouse (pointer 0) position, or the last one seen.</summary>
    public Vector2 MousePosition { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>Text typed this frame, as the keyboard layout gives it; empty without a host that reports text.</summary>
    public string TypedText => _typed.ToString();

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Copies this frame's state to "last frame"; the engine calls it at the end of each frame.</summary>
    internal void BeginFrame()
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
        _typed.Clear();
    }

    public void SetKey(Key key, bool down)
    {
        if (down) _down.Add(key); else _down.Remove(key);
    }

    /// <summary>Sets a stick or trigger; an unknown axis is ignored and a value that is not a number reads as rest.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis >= (uint)_axes.Length)
            return;
        _axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, axis >= GamepadAxis.LeftTrigger ? 0f : -1f, 1f) : 0f;
    }

    /// <summary>Sets a button; an unknown one is ignored.</summary>
    public void SetButton(GamepadButton button, bool down)
    {
        if ((uint)button < (uint)_buttons.Length)
            _buttons[(int)button] = down;
    }

    /// <summary>Reports pointer <paramref name="id"/> at <paramref name="position"/> (bottom-left origin).</summary>
    public void SetPointer(int id, Vector2 position, bool down)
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

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Adds <paramref name="text"/> to what was typed this frame.</summary>
    public void AddText(string text) => _typed.Append(text);

    /// <summary>Builds <see cref="Pointers"/> from what was fed; the engine calls it at the start of a frame.</summary>
    internal void Commit()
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
    internal void EndFixedStep()
    {
        _downSinceStep.Clear();
        Array.Clear(_buttonsDownSinceStep);
    }

    private void LatchEdges()
    {
        foreach (var key in _down)
            if (!_wasDown.Contains(key))
                _downSinceStep.Add(key);
        for (int i = 0; i < _buttons.Length; i++)
            _buttonsDownSinceStep[i] |= _buttons[i] && !_lastButtons[i];
    }
}
