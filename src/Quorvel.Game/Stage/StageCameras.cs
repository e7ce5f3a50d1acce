using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The cameras a stage holds: the three mirror cameras of the player car and every other one.</summary>
public sealed record StageCameras(Camera? Left, Camera? Right, Camera? Back, IReadOnlyList<Camera> All)
{
    public const string LeftName = "LeftCamera";
    public const string RightName = "RightCamera";
    public const string BackName = "BackCamera";

    public static readonly StageCameras None = new(null, null, null, []);

    /// <summary>The cameras anywhere under <paramref name="root"/>, active or not.</summary>
    public static StageCameras Under(Transform root)
    {
        var all = root.GameObject.GetComponentsInChildren<Camera>(true).ToList();
        Camera? Named(string name) => all.FirstOrDefault(c => c.GameObject.Name == name);
        return new StageCameras(Named(LeftName), Named(RightName), Named(BackName), all);
    }

    /// <summary>The mirror cameras found by name in the loaded scenes, for a stage that was not built here.</summary>
    public static StageCameras InScene()
    {
        Camera? Named(string name) => GameObject.Find(name)?.GetComponent<Camera>();
        var mirrors = new[] { Named(LeftName), Named(RightName), Named(BackName) };
        return new StageCameras(mirrors[0], mirrors[1], mirrors[2], mirrors.OfType<Camera>().ToList());
    }
}
