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

    private static Vector2 _defaultResolution;
    private static Vector2 _scaledResolution;
    private static Vector2 _shiftValue = new(-1f, -1f);
    private static Vector2 _screenScale = Vector2.One;

    private CanvasScaler? _canvasScaler;
    private RectTransform? _panel;
    private List<RectTransform> _bg = new();

    /// <summary>The scaler to fit; the first one in the scene when not set.</summary>
    public CanvasScaler? CanvasScaler { get => _canvasScaler; set => _canvasScaler = value; }

    /// <summary>The rectangle inset by the shift.</summary>
    public RectTransform? Panel { get => _panel; set => _panel = value; }

    /// <summary>Rectangles outset by the shift.</summary>
    public List<RectTransform> Backgrounds { get => _bg; set => _bg = value; }

    public static Vector2 defaultReferenceResolution => _defaultResolution;

    public static Vector2 scaledResolution => _scaledResolution;

    public static Vector2 shiftValue => _shiftValue;

    public static Vector2 screenScale => _screenScale;

    protected override void Awake()
    {
        _canvasScaler ??= GameObject.FindObjectOfType<CanvasScaler>();
        if (_canvasScaler is null)
            return;
        _screenScale = ParseScale(ScreenScaleText);
        if (_shiftValue == new Vector2(-1f, -1f))
            ComputeOnce(_canvasScaler.ReferenceResolution, Screen.Size);
        if (_scaledResolution != _canvasScaler.ReferenceResolution && _scaledResolution != Vector2.Zero)
            _canvasScaler.ReferenceResolution = _scaledResolution;
        ApplyShift();
    }

    internal static void ComputeOnce(Vector2 reference, Vector2 screen)
    {
        _defaultResolution = reference;
        float aspect = screen.Y / screen.X;
        float s = MathF.Max(1f / _screenScale.X, 1f / _screenScale.Y);
        float referenceAspect = reference.Y / reference.X;
        _scaledResolution = referenceAspect < aspect
            ? new Vector2(reference.X, s * reference.Y * aspect / referenceAspect)
            : new Vector2(s * reference.X * referenceAspect / aspect, reference.Y);
        _shiftValue = new Vector2((1f - _screenScale.X) * _scaledResolution.X / 2f,
            (1f - _screenScale.Y) * _scaledResolution.Y / 2f);
    }

    private void ApplyShift()
    {
        if (_panel is not null)
        {
            _panel.OffsetMin += _shiftValue;
            _panel.OffsetMax -= _shiftValue;
        }
        foreach (var bg in _bg)
        {
            bg.OffsetMin -= _shiftValue;
            bg.OffsetMax += _shiftValue;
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
    internal static void ResetForTests()
    {
        _defaultResolution = _scaledResolution = Vector2.Zero;
        _shiftValue = new Vector2(-1f, -1f);
        _screenScale = Vector2.One;
    }
}
