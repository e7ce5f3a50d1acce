using System.Globalization;

namespace Quorvel.Game;

public sealed partial class MapToolManager
{
    /// <summary>
    /// Plays the map as it stands in a stage run, coming back here with it afterwards; a map no run can play
    /// (no start, no bay) says why and stays in the editor.
    /// </summary>
    public void PlayTest()
    {
        var map = BuildDocument();
        if (MapTest.Unplayable(map) is { } why)
        {
            Say("EDITOR_UNPLAYABLE", why);
            return;
        }
        EditorReturn.Keep(map, _mapName);
        MapTest.Begin(map, _mapName, ScenePath);
        SceneLoader.Instance.SceneLoad(GameScene.GetScenePath(), MapTest.StageNumber, GameMode.GM_STAGE, false, null);
    }
}
