using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>A page of the stage grid: 28 stage buttons.</summary>
public sealed class LevelCell : VirtualListCell
{
    public const int StageCount = 28;

    public StageItem[] stages = [];

    public void SetData(int page)
    {
        Debug.Log("Call set data:" + page);
        for (int i = 0; i < stages.Length; i++)
            stages[i].SetData(i + page * StageCount);
    }
}
