using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A ring that empties over <see cref="Seconds"/> of real time with the whole seconds left in its label,
/// from the moment it is shown (the stage is frozen behind the screens that use it).
/// </summary>
internal sealed class CountdownRing : Component
{
    public float Seconds = 5f;
    public Image? Ring;
    public Text? Label;

    private float _left;

    protected override void OnEnable()
    {
        _left = Seconds;
        Show();
    }

    protected override void Update()
    {
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        if (Ring is not null)
            Ring.FillAmount = Seconds > 0f ? _left / Seconds : 0f;
        if (Label is not null)
            Label.Value = ((int)MathF.Ceiling(_left)).ToString(CultureInfo.InvariantCulture);
    }
}
