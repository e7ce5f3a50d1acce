using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A number label that counts towards its target, covering <see cref="Duration"/> of the remaining
/// distance each frame (scaled by the game's time scale, so it stands still while paused), ticking as
/// the shown text changes. At the end it may change colour and tells the object and its parents
/// "NextAnimation".
/// </summary>
public sealed class ScoreText : Component
{
    private const float Epsilon = 0.01f;

    private float _value;
    private float _targetValue;
    private bool _animating;
    private Text? _text;

    public float Duration { get; set; } = 0.3f;

    public bool AutoPlay { get; set; }

    public string Format { get; set; } = "0";

    public string PreText { get; set; } = "";

    public string PostText { get; set; } = "";

    public Color EndColor { get; set; } = Color.White;

    public bool ChangeColor { get; set; }

    /// <summary>The value shown; setting it sets the value counted towards.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _targetValue = value;
            if (AutoPlay)
                Play();
        }
    }

    public bool IsAnimating => _animating;

    /// <summary>Shows <paramref name="value"/> at once, without counting.</summary>
    public void SetImmediately(float value)
    {
        _value = _targetValue = value;
        ShowText();
    }

    public void Play()
    {
        if (MathF.Abs(_value - _targetValue) > Epsilon)
            _animating = true;
        else
            Finish();
    }

    public void Finish()
    {
        if (ChangeColor && _text is not null)
            _text.Color = EndColor;
        _animating = false;
        GameObject.SendMessageUpwards("NextAnimation");
    }

    protected override void Start()
    {
        _text = GetComponent<Text>();
        Format = "0";
        AutoPlay = false;
        Duration = 0.3f;
    }

    protected override void Update()
    {
        if (!_animating)
            return;
        _value += (_targetValue - _value) * Duration * Time.TimeScale;
        if (MathF.Abs(_value - _targetValue) < Epsilon)
        {
            _value = _targetValue;
            Finish();
        }
        if (ShowText())
            GetComponent<AudioSource>()?.Play();
    }

    private bool ShowText()
    {
        _text ??= GetComponent<Text>();
        // whole counts group their digits as the player's language does
        string number = Format == "0" ? NumberText.Format(_value) : _value.ToString(Format, CultureInfo.InvariantCulture);
        var shown = PreText + number + PostText;
        if (_text is null || _text.Value == shown)
            return false;
        _text.Value = shown;
        return true;
    }
}
