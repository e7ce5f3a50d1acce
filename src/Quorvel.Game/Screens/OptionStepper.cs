using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A settings row that steps through a list of choices with a previous and a next arrow.</summary>
public sealed class OptionStepper : Component
{
    public Button? btnPrev, btnNext;
    public Text? lblValue;

    private string[] _choices = [];
    private Action<int>? _changed;

    public int Index { get; private set; }

    public IReadOnlyList<string> Choices => _choices;

    /// <summary>Shows <paramref name="choices"/> with <paramref name="index"/> picked; <paramref name="changed"/> hears each step.</summary>
    public void SetUp(IEnumerable<string> choices, int index, Action<int> changed)
    {
        _choices = choices.ToArray();
        _changed = changed;
        Index = Math.Clamp(index, 0, Math.Max(_choices.Length - 1, 0));
        Bind(btnPrev, Previous);
        Bind(btnNext, Next);
        Show();
    }

    /// <summary>Greys the row out (its value still shows).</summary>
    public void SetInteractable(bool on)
    {
        if (btnPrev is not null)
            btnPrev.Interactable = on;
        if (btnNext is not null)
            btnNext.Interactable = on;
        if (lblValue is not null)
            lblValue.Color = lblValue.Color.WithAlpha(on ? 1f : 0.45f);
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    private void Step(int by)
    {
        if (_choices.Length == 0)
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        Index = (Index + by + _choices.Length) % _choices.Length;
        Show();
        _changed?.Invoke(Index);
    }

    private void Show()
    {
        if (lblValue is not null && _choices.Length > 0)
            lblValue.Value = _choices[Index];
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button is null)
            return;
        button.OnClick.RemoveListener(handler);
        button.OnClick.AddListener(handler);
    }
}
