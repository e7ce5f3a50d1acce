// STUB: replaced by the owner's file at merge
namespace Quorvel.Game;

public partial class GameView : ViewBase
{
    public static string GetViewName() => nameof(GameView);

    public void Refresh() { }

    public int GetCurrentStage() => 0;
}
