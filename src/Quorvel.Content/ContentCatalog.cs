using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers every scene, template, sprite, material and sound the game ships with.</summary>
public static class ContentCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = "Scene/Intro";

    public static void RegisterAll(SceneManager scenes)
    {
        GameSprites.Register();
        ViewTemplates.Register();
        VehicleContent.Register();
        WorldTemplates.Register(); // after the car models: parked cars add their colliders to them
        DevScenes.Register(scenes);
        GameScenes.Register(scenes);
        SoundBank.Register();
    }
}
