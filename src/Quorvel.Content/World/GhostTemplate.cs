using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>"Prefabs/InGame/Player/Ghost": the ghost car's root, on the layer nothing touches; its model comes later.</summary>
internal static class GhostTemplate
{
    public static void Register() => Resources.RegisterTemplate(GhostObject.TemplatePath, Build);

    public static GameObject Build()
    {
        var ghost = new GameObject("Ghost") { Layer = StageLayers.Ghost };
        ghost.AddComponent<GhostObject>();
        return ghost;
    }
}
