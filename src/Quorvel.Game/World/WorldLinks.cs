using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>What the stage's objects share: the player car, the colliders they tell apart and their effects.</summary>
public static class WorldLinks
{
    public const string CarColliderName = "Car_Collider";

    /// <summary>The player car's root: the first child of "Player".</summary>
    public static GameObject? PlayerRoot()
    {
        var group = GameObject.Find(GameScene.PlayerGroup)?.Transform;
        return group is { ChildCount: > 0 } ? group.GetChild(0).GameObject : null;
    }

    /// <summary>True for a collider on the layer "Player" (the car model and its direct children).</summary>
    public static bool IsPlayer(Collider other) => other.GameObject.Layer == StageLayers.Player;

    /// <summary>True for one of the car's four corner markers.</summary>
    public static bool IsCornerMarker(Collider other) => other.Transform.Parent?.GameObject.Name == CarColliderName;

    /// <summary>True while the object plays in the game scene (maps are also shown in the garage).</summary>
    public static bool InGameScene(GameObject gameObject) => gameObject.Scene?.Name == GameScene.SceneName;

    /// <summary>Instantiates the effect template at <paramref name="path"/> at a world pose; one log line when missing.</summary>
    public static GameObject? Spawn(string path, Vector3 position, Quaternion rotation)
    {
        var template = Resources.Load<GameObject>(path);
        if (template is null)
        {
            Debug.Log($"WorldLinks: no effect \"{path}\"");
            return null;
        }
        var effect = GameObject.Instantiate(template);
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
        return effect;
    }

    public static void PlaySfx(string clip) => AudioManager.Instance.PlaySFX(clip);

    /// <summary>Plays <paramref name="clip"/> unless it is already playing.</summary>
    public static void PlaySfxOnce(string clip)
    {
        var audio = AudioManager.Instance;
        if (!audio.IsPlayingSFX(clip))
            audio.PlaySFX(clip);
    }
}
