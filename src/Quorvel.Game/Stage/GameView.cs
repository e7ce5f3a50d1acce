// STUB: replaced by the owner's file at merge
#pragma warning disable CS0649, CS0414 // set by the owner's code

namespace Quorvel.Game;

public partial class GameView : ViewBase
{
    private GameMode _gameMode;
    private int _stageNumber;
    private float _itemTime;
    private bool _isTutorial;

    public static string GetViewName() => nameof(GameView);

    public override void Initialize(Dictionary<string, object> options)
    {
        if (options.TryGetValue("gameMode", out var mode) && mode is GameMode m)
            _gameMode = m;
        if (options.TryGetValue("stageNumber", out var stage) && stage is int n)
            _stageNumber = n;
    }

    public void SetChild2() { }
}
