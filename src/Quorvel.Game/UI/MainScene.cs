using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The lobby scene's entry: clears what it was authored with, then opens the garage and the banner.</summary>
public sealed class MainScene : Component
{
    public static string GetScenePath() => "Scene/Main";

    protected override void Start()
    {
        foreach (var child in Transform.Children.ToArray())
            GameObject.DestroyImmediate(child.GameObject);
        UIManager.Instance.Cleanse();
        UIManager.Instance.Show("GarageScreen", new Dictionary<string, object>());
        AdsManager.Instance.ShowBanner();
    }
}
