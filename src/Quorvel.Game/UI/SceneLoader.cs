// STUB: replaced by the owner's file at merge
namespace Quorvel.Game;

public sealed class SceneLoader : SceneSingleton<SceneLoader>
{
    public void SceneLoad(string path, int sceneNumber, GameMode gm, bool delay, Dictionary<string, object>? option) { }
}
