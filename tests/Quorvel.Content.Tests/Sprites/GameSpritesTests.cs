/*
 * Checks that the sprites the game asks for by path can be loaded once the sprite classes have
 * registered them. Both tests clear Resources first, so a sprite left over from an earlier test
 * can't hide a missing registration.
 */
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class GameSpritesTests
{
    /// <summary>
    /// Fixed names plus three families built from a folder and a suffix: flags by nation, reward
    /// pictures by language code and shop icons by car. Each path becomes a test case of its own.
    /// </summary>
    public static TheoryData<string> NamedPaths()
    {
        var data = new TheoryData<string>
        {
            "Sprites/00_main/stage_frame_blue", "Sprites/00_main/stage_frame_dim",
            "Sprites/01_ingame/result/result_text_result", "Sprites/01_ingame/result/result_text_multi_win",
            "Sprites/01_ingame/result/result_text_multi_lose", "Sprites/flag/none",
        };
        foreach (var nation in new[] { "us", "gb", "cc", "ca", "kr" })
            data.Add("Sprites/flag/" + nation);
        foreach (var code in new[] { "ko", "en", "ja", "zh_hans", "zh_hant", "de", "it", "es", "fr", "id", "pt-br", "vi", "tr", "th", "ru", "hi" })
            data.Add("Sprites/02_common/ad_reward/ad_reward_" + code);
        foreach (var car in new[] { "Car_Hybrid1", "Car_Sedan2", "Car_SUV1", "Car_Van1", "Ferrari458", "player_tt" })
            data.Add("Sprites/00_main/shop/cars_icon/" + car);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedPaths))]
    public void EverySpriteTheGameNamesIsRegistered(string path)
    {
        Resources.Clear();
        GameSprites.Register();
        CarPortraitSprites.Register(); // the car pictures are drawn from the 3D models
        // Asked for in upper case, so the lookup must also ignore case.
        var sprite = Resources.Load<Sprite>(path.ToUpperInvariant());
        Assert.NotNull(sprite);
        Assert.True(sprite.NativeSize.X > 0 && sprite.NativeSize.Y > 0);
        Assert.True(sprite.PremultipliedAlpha);
    }

    [Fact]
    public void PanelsAndButtonsAreNineSliced()
    {
        Resources.Clear();
        GameSprites.Register();
        // A default border has zero width on all sides, which would leave nothing to slice.
        foreach (var name in new[] { "panel", "btn_green", "btn_red", "bar_fill" })
            Assert.NotEqual(default, Resources.Load<Sprite>("Sprites/02_common/" + name)!.Border);
    }
}
