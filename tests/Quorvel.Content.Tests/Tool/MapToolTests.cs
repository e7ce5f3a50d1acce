/*
 * Works the map editor in a headless engine through edits, undo, saving, stage loading and the
 * play test. Most tests open it with ToolFixture.OpenEditor, which waits for a loaded map, and
 * compare whole maps as the JSON of BuildDocument. SetStage and LoadDocument hand back a routine,
 * which ToolFixture.Load starts and steps until the tool reports the expected map name.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class MapToolTests : IDisposable
{
    private readonly ToolFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static string Json(GSE_MainClass map) => LevelMap.ToJson(map);

    [Fact]
    public void ANewcomersEditSavesAPlayableMapThatLoadsBackIdentically()
    {
        var tool = _game.OpenEditor();
        _game.Load(tool, tool.SetStage(5), "stage5");
        var car = tool.gObject!.GetChild(0);
        tool.Select(car);
        tool.MoveSelected(car.LocalPosition + new Vector3(1.234f, 0f, -0.47f), free: false);
        // Holds for an X on the 0.1 grid, whichever tenth the car started from.
        Assert.Equal(MathF.Round(car.LocalPosition.X * 10f) / 10f, car.LocalPosition.X, 0.001f);
        var cone = tool.Add(LevelMap.ObjectFolder, "Object_Cone", new Vector3(3.33f, 0f, -2.07f))!;
        // Placing snaps to the nearest tenth, 3.33 to 3.3 and -2.07 to -2.1, whereas saving
        // truncates.
        Assert.Equal(new Vector3(3.3f, 0f, -2.1f), cone.LocalPosition, new VectorComparer(1e-4f));
        tool.txtMapSave!.Value = "mylot";
        tool.SaveMapJson();

        string path = LevelMapFile.PathOf("mylot");
        var saved = LevelMapFile.Read(path, out var error);
        Assert.Null(error);
        Assert.Contains(saved!.InGameObject, e => e.Name == "Object_Cone");
        Assert.Equal(Json(tool.BuildDocument()), Json(saved));
        // Another stage is loaded in between so that the editor no longer holds the edited map;
        // otherwise the last comparison could pass with nothing read from disk.
        _game.Load(tool, tool.SetStage(1), "stage1");
        tool.LoadSaved("mylot");
        _game.Until(() => tool.IsLoaded && tool.MapName == "mylot");
        Assert.Equal(Json(saved), Json(tool.BuildDocument()));
    }

    [Fact]
    public void EditsUndoAndRedoInOrder()
    {
        var tool = _game.OpenEditor();
        string before = Json(tool.BuildDocument());
        var placed = tool.gObject!.GetChild(0);
        tool.Select(placed);
        tool.RotateSelected(1, fine: false);
        Assert.Equal(15f, tool.Selected!.LocalEulerAngles.Y, 0.01f);
        tool.DuplicateSelected();
        tool.DeleteSelected();
        // Three edits need three undos: the delete, the duplicate, then the rotation. If selecting
        // were recorded as a step too, these would not reach the starting map.
        tool.Undo();
        tool.Undo();
        tool.Undo();
        Assert.Equal(before, Json(tool.BuildDocument()));
        // A single redo brings back the oldest undone edit, the rotation. The object is fetched
        // from the group again, so the check does not rely on the earlier reference outliving the
        // undos.
        tool.Redo();
        Assert.Equal(15f, tool.gObject!.GetChild(0).LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void APositionIsSavedInTenthsTruncatedTowardZero()
    {
        var placed = new GameObject("Object_Cone").Transform;
        var group = new GameObject("Object").Transform;
        placed.SetParent(group, false);
        // In tenths these are -3.5, 7.5 and 2.5, saved as -3, 7 and 2. Flooring would give -4 for
        // X and rounding would give 8 for Y.
        placed.LocalPosition = new Vector3(-0.35f, 0.75f, 0.25f);
        var entry = Assert.Single(MapToolManager.ParseObject(group));
        Assert.Equal([-3, 7, 2], entry.Transform.Take(3));
    }

    [Fact]
    public void ACartsSettingsAreNotSaved()
    {
        var tool = _game.OpenEditor();
        var map = new GSE_MainClass();
        // The first option, 25, reaches MoveVelo as 2, because integer division by ten drops the
        // half.
        map.InGameObject.Add(new GSE_SubClass { Name = "Object_Cart", Transform = [10, 0, 20, 0, 0, 0, 10, 10, 10], Option = [25, 10, 150] });
        _game.Load(tool, tool.LoadDocument(map, "cart"), "cart");
        Assert.Equal(2f, tool.gObject!.GetChild(0).GameObject.GetComponent<IMapOptions>()!.MoveVelo);
        var entry = Assert.Single(tool.BuildDocument().InGameObject);
        Assert.Empty(entry.Option);
        Assert.Equal([10, 0, 20], entry.Transform.Take(3));
    }

    [Fact]
    public void AStageWithoutAMapLeavesTheGroupsEmpty()
    {
        var tool = _game.OpenEditor();
        // Makes sure there is something to clear; with groups empty from the start, the last check
        // would prove nothing.
        Assert.NotEqual(0, tool.gPlane!.ChildCount);
        _game.Load(tool, tool.SetStage(9999), "stage9999");
        Assert.All(new[] { tool.gPlane, tool.gObject, tool.gPlayer, tool.gMissionObject }, g => Assert.Equal(0, g!.ChildCount));
    }

    [Theory]
    [InlineData("12x")]
    [InlineData("")]
    [InlineData("0")]
    public void ATypedStageThatIsNoNumberSaysSoAndKeepsTheMap(string typed)
    {
        var tool = _game.OpenEditor();
        tool.txtStage!.Value = typed;
        tool.LoadMap();
        // Gives a load started by mistake a frame in which to show before the map name is checked.
        _game.Engine.Frame(1f / 60f);
        Assert.Equal("stage1", tool.MapName);
        Assert.Contains(typed, tool.Status);
    }

    [Fact]
    public void APlayTestRunsTheMapAsAStageThatRecordsNothingAndComesBack()
    {
        var tool = _game.OpenEditor();
        // Counted while the editor is still open, because PlayTest leaves its scene.
        int bays = tool.BuildDocument().InGameMissionObject.Count;
        tool.PlayTest();
        GameScene? scene = null;
        _game.Until(() => (scene = GameObject.FindObjectOfType<GameScene>())?.Stage is not null && scene.View is not null);
        var run = scene!.View!.Run;
        Assert.IsType<MapTestRules>(run.Rules);
        Assert.Equal(bays, run.RemainMissionCountMax);
        run.RunGameAction(GameAction.GA_EXIT, null);
        // Leaving the run has to reopen the editor with the same map. Only then is the star list
        // read, so a result recorded on the way out would show as well.
        _game.Until(() => GameObject.FindObjectOfType<MapToolManager>() is { IsLoaded: true, MapName: "stage1" });
        Assert.Empty(MainManager.Instance.GetStarList());
    }
}
