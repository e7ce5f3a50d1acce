/*
 * Copies the state of the input devices into the static Input class, once per call of Poll, which
 * the host makes from its own input step. Keys, pointers, axes and buttons are sent as current
 * state, while wheel movement and typed text are added on. Two static tables pair the engine's
 * keys and buttons with Raylib's. The set of touches that were down is the only state kept from
 * one poll to the next, and it is what lets a lifted finger be released.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>Reads keyboard, mouse, touch and the first gamepad into <see cref="Input"/>.</summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();
    /// <summary>
    /// Pointer ids (already shifted by one) that were down at the end of the previous poll.
    /// </summary>
    private readonly HashSet<int> _touchIds = new();

    public void Poll()
    {
        foreach (var (key, raylib) in _keys)
            Input.SetKey(key, RL.IsKeyDown(raylib));
        int height = RL.GetRenderHeight();
        var mouse = RL.GetMousePosition();
        // Raylib measures y down from the top and Input gets it up from the bottom: in a
        // 720-pixel-high window a mouse y of 100 becomes 620.
        Input.SetPointer(0, new Vector2(mouse.X, height - mouse.Y), RL.IsMouseButtonDown(MouseButton.Left));
        Input.AddScroll(RL.GetMouseWheelMove());
        PollText();
        PollTouches(height);
        PollGamepad();
    }

    // characters as the keyboard layout makes them, for text fields
    private static void PollText()
    {
        // Drains Raylib's queue, which returns 0 once empty, so several characters typed between
        // two polls all arrive in order. ConvertFromUtf32 throws on surrogates and on values above
        // 0x10FFFF, hence the range test.
        for (int c = RL.GetCharPressed(); c > 0; c = RL.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                Input.AddText(char.ConvertFromUtf32(c));
    }

    private void PollTouches(int height)
    {
        var seen = new HashSet<int>();
        int count = RL.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            // Shifted by one because pointer 0 is the mouse: touch 0 becomes pointer 1.
            int id = RL.GetTouchPointId(i) + 1;
            var p = RL.GetTouchPosition(i);
            Input.SetPointer(id, new Vector2(p.X, height - p.Y), true);
            seen.Add(id);
        }
        // A lifted finger just stops being listed, so its release is found by comparison: with 1
        // and 2 down before and only 2 seen now, pointer 1 is released. This must run before the
        // set is replaced.
        foreach (var id in _touchIds)
            if (!seen.Contains(id))
                Input.SetPointer(id, Vector2.Zero, false);
        _touchIds.Clear();
        _touchIds.UnionWith(seen);
    }

    private static void PollGamepad()
    {
        if (!RL.IsGamepadAvailable(0))
            return;
        Input.SetAxis(GamepadAxis.LeftX, Dead(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX)));
        // Raylib's stick y grows downwards; the sign is turned so that pushing up is positive.
        Input.SetAxis(GamepadAxis.LeftY, -Dead(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY)));
        Input.SetAxis(GamepadAxis.RightX, Dead(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX)));
        Input.SetAxis(GamepadAxis.RightY, -Dead(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY)));
        Input.SetAxis(GamepadAxis.LeftTrigger, Trigger(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger)));
        Input.SetAxis(GamepadAxis.RightTrigger, Trigger(RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger)));
        foreach (var (button, raylib) in _buttons)
            Input.SetButton(button, RL.IsGamepadButtonDown(0, raylib));
    }

    /// <summary>
    /// Face buttons pair by position, not by printed label. The bumpers are Raylib's "Trigger1"
    /// buttons; the analogue triggers are sent as axes instead.
    /// </summary>
    private static readonly (GamepadButton, Raylib_cs.GamepadButton)[] _buttons =
    [
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Hides the drift of a resting stick. Values past the threshold are not rescaled, so output
    /// jumps from 0 to 0.12.
    /// </summary>
    private static float Dead(float v) => MathF.Abs(v) < 0.12f ? 0f : v;

    // triggers report −1 released .. 1 pressed; an untouched trigger can read 0, treat that as released
    private static float Trigger(float v) => v == 0f ? 0f : Math.Clamp((v + 1f) * 0.5f, 0f, 1f);

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding an offset relies on both enums numbering these keys consecutively, here and in
        // the two loops below.
        for (int i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return map.ToArray();
    }
}
