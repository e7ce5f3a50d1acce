using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GameResultPopup
{
    private const float GoldCount = 0.2f;

    private int _shownGold;
    private Tween? _goldCount;

    /// <summary>The gold the popup shows now.</summary>
    public int ShownGold => _shownGold;

    /// <summary>Writes <paramref name="gold"/> at once.</summary>
    private void SetGold(int gold)
    {
        _goldCount?.Kill();
        WriteGold(gold);
    }

    // a count still running stops where it is and the next one starts from the number shown
    private void CountGold(int amount)
    {
        _goldCount?.Kill();
        int from = _shownGold, to = _shownGold + amount;
        _goldCount = Road(Tween.Int(from, to, GoldCount, WriteGold)).OnComplete(() => WriteGold(to));
    }

    private void WriteGold(int gold)
    {
        _shownGold = gold;
        if (_lblGold is not null)
            _lblGold.Value = NumberText.Format(gold);
    }
}
