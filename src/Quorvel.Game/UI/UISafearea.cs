using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Fits the canvas's reference resolution to the screen's aspect ratio once per run (a wide screen
/// widens the canvas, a tall one heightens it), and insets a panel and outsets backgrounds by the
/// safe-area shift.
/// </summary>
public sealed class UISafearea : Component
{
    private const string ScreenScaleText = "1.0|1.0";

    private static Fit Run => Engine.Current.Services.GetOrCreate<Fit>();

    private CanvasScaler? _canvasScaler;
    private RectTransform? _panel;
    private List<RectTransform> _bg = new();

    /// <summary>The scaler to fit; the first one in the scene when not set.</summary>
    public CanvasScaler? CanvasScaler { get => _canvasScaler; set => _canvasScaler = value; }

    /// <summary>The rectangle inset by the shift.</summary>
    public RectTransform? Panel { get => _panel; set => _panel = value; }

    /// <summary>Rectangles outset by the shift.</summary>
    public List<RectTransform> Backgrounds { get => _bg; set => _bg = value; }

    public static Vector2 defaultReferenceResolution => Run.DefaultResolution;

    public static Vector2 scaledResolution => Run.ScaledResolution;

    public static Vector2 shiftValue => Run.ShiftValue;

    public static Vector2 screenScale => Run.ScreenScale;

    protected override void Awake()
    {
        _canvasScaler ??= GameObject.FindObjectOfType<CanvasScaler>();
        if (_canvasScaler is null)
            return;
        Run.ScreenScale = ParseScale(ScreenScaleText);
        if (Run.ShiftValue == new Vector2(-1f, -1f))
            ComputeOnce(_canvasScaler.ReferenceResolution, Screen.Size);
        if (Run.ScaledResolution != _canvasScaler.ReferenceResolution && Run.ScaledResolution != Vector2.Zero)
            _canvasScaler.ReferenceResolution = Run.ScaledResolution;
        ApplyShift();
    }

    internal static void ComputeOnce(Vector2 reference, Vector2 screen)
    {
        Run.DefaultResolution = reference;
        float aspect = screen.Y / screen.X;
        float s = MathF.Max(1f / Run.ScreenScale.X, 1f / Run.ScreenScale.Y);
        float referenceAspect = reference.Y / reference.X;
        Run.ScaledResolution = referenceAspect < aspect
            ? new Vector2(reference.X, s * reference.Y * aspect / referenceAspect)
            : new Vector2(s * reference.X * referenceAspect / aspect, reference.Y);
        Run.ShiftValue = new Vector2((1f - Run.ScreenScale.X) * Run.ScaledResolution.X / 2f,
            (1f - Run.ScreenScale.Y) * Run.ScaledResolution.Y / 2f);
    }

    private void ApplyShift()
    {
        if (_panel is not null)
        {
            _panel.OffsetMin += Run.ShiftValue;
            _panel.OffsetMax -= Run.ShiftValue;
        }
        foreach (var bg in _bg)
        {
            bg.OffsetMin -= Run.ShiftValue;
            bg.OffsetMax += Run.ShiftValue;
        }
    }

    private static Vector2 ParseScale(string text)
    {
        var parts = text.Split('|');
        float Factor(int i) => i < parts.Length && float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture,
            out var f) && f != 0f ? f : 1f;
        return new Vector2(Factor(0), Factor(1));
    }

    /// <summary>Forgets the values of this run (tests start a new run each time).</summary>
    internal static void ResetForTests() => Engine.Current.Services.Set(new Fit());

    // worked out once per engine, on the first safe area that wakes
    private sealed class Fit
    {
        public Vector2 DefaultResolution { get; set; }

        public Vector2 ScaledResolution { get; set; }

        public Vector2 ShiftValue { get; set; } = new(-1f, -1f);

        public Vector2 ScreenScale { get; set; } = Vector2.One;
    }
}
