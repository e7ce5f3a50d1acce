using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// This frame's keyboard, pointer and gamepad state of the current engine. Hosts and input scripts feed
/// it between frames; game code reads it during the frame.
/// </summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool AnyKey => State.AnyKey;

    /// <summary>The platform back key (Escape on the desktop) was pressed this frame.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>
    /// The key went down in a frame since the last fixed step. A fixed step reads key edges with this:
    /// a frame that runs no step would hide a press from <see cref="GetKeyDown"/>.
    /// </summary>
    public static bool GetKeyDownSinceStep(Key key) => State.GetKeyDownSinceStep(key);

    /// <summary>The gamepad button went down in a frame since the last fixed step (see <see cref="GetKeyDownSinceStep"/>).</summary>
    public static bool GetButtonDownSinceStep(GamepadButton button) => State.GetButtonDownSinceStep(button);

    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);

    public static bool GetButton(GamepadButton button) => State.GetButton(button);

    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);

    /// <summary>Pointers down this frame or released this frame, ordered by id.</summary>
    public static IReadOnlyList<Pointer> Pointers => State.Pointers;

    /// <summary>The mouse (pointer 0) position, or the last one seen.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static float ScrollDelta => State.ScrollDelta;

    public static void SetKey(Key key, bool down) => State.SetKey(key, down);

    public static void SetAxis(GamepadAxis axis, float value) => State.SetAxis(axis, value);

    public static void SetButton(GamepadButton button, bool down) => State.SetButton(button, down);

    /// <summary>Reports pointer <paramref name="id"/> at <paramref name="position"/> (bottom-left origin).</summary>
    public static void SetPointer(int id, Vector2 position, bool down) => State.SetPointer(id, position, down);

    public static void AddScroll(float delta) => State.AddScroll(delta);

    /// <inheritdoc cref="InputState.TypedText"/>
    public static string TypedText => State.TypedText;

    /// <inheritdoc cref="InputState.AddText"/>
    public static void AddText(string text) => State.AddText(text);
}
