/*
 * Turns one split script line into a checked event and later plays it into Input.
 * InputScript.Parse hands the words to TryParse, which checks frame and verb and leaves the
 * arguments to Validate. When the event's frame comes, InputScript.Apply calls Feed, which sets
 * the input state, or returns false so that the event goes back to GameHost as a command. Feed
 * parses the argument text again without checks of its own, so it relies on Validate having
 * passed.
 */
using System.Globalization;
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>One line of an <see cref="InputScript"/>.</summary>
public sealed record ScriptEvent(int Frame, string Verb, string[] Args)
{
    /// <summary>
    /// Matched case-sensitively. A new verb also needs a case in Validate and in Feed; without the
    /// latter it is handed to the host as a command.
    /// </summary>
    private static readonly string[] _verbs =
    [
        "key-down", "key-up", "pointer-down", "pointer-move", "pointer-up", "gamepad-axis", "gamepad-button",
        "screenshot", "report", "quit",
    ];

    /// <summary>Host commands (screenshot, report, quit) are not input.</summary>
    public bool IsCommand => Verb is "screenshot" or "report" or "quit";

    /// <summary>
    /// Needs at least one word. After a failed Validate, e holds the rejected event, so callers
    /// must go by the return value.
    /// </summary>
    internal static bool TryParse(string[] parts, out ScriptEvent e, out string error)
    {
        e = null!;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
        {
            error = $"'{parts[0]}' is not a frame number";
            return false;
        }
        if (parts.Length < 2 || !_verbs.Contains(parts[1]))
        {
            error = parts.Length < 2 ? "missing event" : $"unknown event '{parts[1]}'";
            return false;
        }
        e = new ScriptEvent(frame, parts[1], parts[2..]);
        error = e.Validate() ?? "";
        return error.Length == 0;
    }

    /// <summary>
    /// Returns null when the arguments fit. The order of the tests matters: the length guards the
    /// indexing, and IsNumber runs before IsId, whose Number call throws on other text.
    /// </summary>
    private string? Validate() => Verb switch
    {
        "key-down" or "key-up" => Args.Length == 1 && ParseKey(Args[0]) != Key.None ? null : "expected a key name",
        "pointer-down" or "pointer-move" => Args.Length is 2 or 3 && Args.All(IsNumber) && IsId(2) ? null : "expected x y [id]",
        "pointer-up" => Args.Length <= 1 && Args.All(IsNumber) && IsId(0) ? null : "expected [id]",
        "gamepad-axis" => Args.Length == 2 && IsName<GamepadAxis>(Args[0]) && IsNumber(Args[1])
            ? null : $"expected an axis ({Names<GamepadAxis>()}) and a value",
        "gamepad-button" => Args.Length == 2 && IsName<GamepadButton>(Args[0]) && Args[1] is "down" or "up"
            ? null : $"expected a button ({Names<GamepadButton>()}) and down|up",
        "screenshot" or "report" => Args.Length == 1 ? OutputPath.Problem(Args[0]) : "expected a file name",
        _ => null,
    };

    /// <summary>Applies an input event; returns false for host commands.</summary>
    internal bool Feed(Vector2 screen)
    {
        switch (Verb)
        {
            case "key-down": Input.SetKey(ParseKey(Args[0]), true); return true;
            case "key-up": Input.SetKey(ParseKey(Args[0]), false); return true;
            case "pointer-down": case "pointer-move":
                // A move also counts as pressed; only pointer-up passes false.
                Input.SetPointer(Id(2), ToScreen(screen), true);
                return true;
            case "pointer-up":
                int id = Id(0);
                // The release line has no coordinates, so the pointer is let go where it last was.
                Input.SetPointer(id, LastPosition(id), false);
                return true;
            case "gamepad-axis":
                Input.SetAxis(Enum.Parse<GamepadAxis>(Args[0], true), Number(Args[1]));
                return true;
            case "gamepad-button":
                Input.SetButton(Enum.Parse<GamepadButton>(Args[0], true), Args[1] == "down");
                return true;
            default: return false;
        }
    }

    /// <summary>Script keys: letters, digits, Up Down Left Right Space Escape Enter and the other <see cref="Key"/> names.</summary>
    public static Key ParseKey(string name)
    {
        // Enum.TryParse would read "7" as the numeric value 7, so digits are offset from Digit0
        // first.
        if (name.Length == 1 && char.IsDigit(name[0]))
            return Key.Digit0 + (name[0] - '0');
        return Enum.TryParse<Key>(name, true, out var key) ? key : Key.None;
    }

    /// <summary>
    /// Scales to the real screen and flips y to a bottom-left origin: 1040 600 on 1920 × 1080
    /// becomes 1560, (720 - 600) × 1.5 = 180.
    /// </summary>
    private Vector2 ToScreen(Vector2 screen) => new(
        Number(Args[0]) * screen.X / ReferenceCanvas.Width,
        (ReferenceCanvas.Height - Number(Args[1])) * screen.Y / ReferenceCanvas.Height);

    private int Id(int index) => Args.Length > index ? (int)Number(Args[index]) : 0;

    private static Vector2 LastPosition(int id)
    {
        foreach (var p in Input.Pointers)
            if (p.Id == id)
                return p.Position;
        return id == 0 ? Input.MousePosition : Vector2.Zero;
    }

    // a finite number: NaN or infinity would reach the car and make its state unreadable
    private static bool IsNumber(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value);

    /// <summary>
    /// An omitted id passes and Id reads it as 0; 1.5 fails because its remainder is 0.5.
    /// </summary>
    private bool IsId(int index) => Args.Length <= index || Number(Args[index]) is >= 0 and <= 1000 && Number(Args[index]) % 1 == 0;

    // names only: a number would name any slot, also one the device does not have
    private static bool IsName<T>(string s) where T : struct, Enum =>
        Enum.GetNames<T>().Any(n => string.Equals(n, s, StringComparison.OrdinalIgnoreCase));

    private static string Names<T>() where T : struct, Enum => string.Join(" ", Enum.GetNames<T>());

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
