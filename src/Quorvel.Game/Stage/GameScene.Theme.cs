using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameScene
{
    public const string SunName = "Sun";

    /// <summary>The theme the last stage was built in.</summary>
    public Theme? Theme { get; private set; }

    // chosen from the mode and number alone: the maps stay as they are, and a stage always looks the same
    private Theme DressWorld(GameMode gm, int stageNumber)
    {
        Theme = ThemeCatalog.For(gm, stageNumber);
        Theme.Light.Apply(GameObject.Find(SunName)?.GetComponent<Light>());
        return Theme;
    }
}
