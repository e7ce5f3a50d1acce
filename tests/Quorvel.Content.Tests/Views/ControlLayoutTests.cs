using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>The settings and the pause screen offer the two control layouts under the same names, drawn as the HUD lays them out.</summary>
public class ControlLayoutTests
{
    [Fact]
    public void BothScreensNameEachLayoutAlikeAndTheSettingsPictureMatchesTheHud()
    {
        var engine = BlankGame.Start();
        var settings = UIManager.Instance.Show<SettingsScreen>()!;
        var pause = UIManager.Instance.Show<GamePauseScreen>()!;
        var hud = UIManager.Instance.Show<GameView>()!;
        engine.Frames(2);

        Assert.Equal(Caption(settings.tgControlLeft!), Caption(pause.tgControlLeft!));
        Assert.Equal(Caption(settings.tgControlRight!), Caption(pause.tgControlRight!));
        Assert.NotEqual(Caption(pause.tgControlLeft!), Caption(pause.tgControlRight!));

        // control type 0, the left toggle: the pedals at the left, the wheel at the right
        bool hudWheelRight = X(hud.Transform, "btnHand") > X(hud.Transform, "btnBreakAccel");
        bool pictureWheelRight = X(settings.tgControlLeft!.Transform, "imgWheel") > X(settings.tgControlLeft.Transform, "imgPedal");
        Assert.True(hudWheelRight && pictureWheelRight);
    }

    private static string Caption(Toggle toggle) => toggle.GameObject.GetComponentInChildren<Text>(true)!.Value;

    private static float X(Transform root, string name) =>
        root.GameObject.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name).Position.X;
}
