using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The game scene's entry, on its "UIRoot". The scene loader runs <c>SetStage</c> on it once the scene
/// is up; its own start only clears what the scene was authored with under it. It names the scene, the
/// stage's root and groups and the ground grid for everything that places or reads a stage.
/// </summary>
public partial class GameScene : Component
{
    public const string ScenePath = "Scene/Game";
    public const string GameRootName = "GameRoot";
    public const string ObjectGroup = "Object";
    public const string PlaneGroup = "Plane";
    public const string PlayerGroup = "Player";
    public const string MissionObjectGroup = "MissionObject";
    public const string DecoGroup = "Deco";
    public const string GroundName = "Ground";
    public const string DecoFolder = LevelMap.TemplateRoot + "Deco/";

    /// <summary>Ground tiles lie on a grid of this many units, each tile that wide.</summary>
    public const int TileSize = 30;

    /// <summary>The loaded scene's name: the last part of <see cref="ScenePath"/>.</summary>
    public static string SceneName => ScenePath[(ScenePath.LastIndexOf('/') + 1)..];

    public static string GetScenePath() => ScenePath;

    protected override void Start()
    {
        foreach (var child in Transform.Children.ToArray())
            GameObject.DestroyImmediate(child.GameObject);
    }
}
