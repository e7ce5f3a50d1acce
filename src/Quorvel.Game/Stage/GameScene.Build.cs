// STUB: replaced by the owner's file at merge
using System.Collections;

namespace Quorvel.Game;

public partial class GameScene
{
    public IEnumerator SetStage(GameMode gm, int stageNumber, Dictionary<string, object>? option)
    {
        yield break;
    }
}
