using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The game scene's entry, on its "UIRoot". The scene loader runs <c>SetStage</c> on it once the scene
/// is up; its own start only clears what the scene was authored with under it.
/// </summary>
public partial class GameScene : Component
{
    public static string GetScenePath() => "Scene/Game";

    protected override void Start()
    {
        foreach (var child in Transform.Children.ToArray())
            GameObject.DestroyImmediate(child.GameObject);
    }
}
