/*
 * Checks that the timed mode's icons, the result road's pictures and the nation flags load with a
 * real size. Both Register calls are made afresh for each path, after Resources is cleared.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class TimedModeSpritesTests
{
    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>
        {
            "Sprites/02_common/icon_stopwatch", "Sprites/02_common/icon_race",
            ResultRoadSprites.Folder + "tile", ResultRoadSprites.Folder + "car", ResultRoadSprites.Folder + "tire",
            ResultRoadSprites.Folder + "marker", ResultRoadSprites.Folder + "marker_item",
        };
        // Taken from the game's own list, so a nation added there without a flag picture fails
        // here with no change to this test.
        foreach (var nation in PlayerProfile.Nations)
            data.Add(GameResultPopup.FlagFolder + nation);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryNationAPlayerCanPickAndEveryPictureOfTheResultRoadIsDrawn(string path)
    {
        Resources.Clear();
        GameSprites.Register();
        ResultRoadSprites.Register();
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.True(sprite.NativeSize.X > 0 && sprite.NativeSize.Y > 0);
    }
}
