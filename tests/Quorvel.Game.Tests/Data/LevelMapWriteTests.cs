/*
 * Checks how placed objects are turned back into map entries. LevelMap has two writers:
 * WriteEntry, used for a refresh, rounds to tenths and includes the options, while
 * WriteEditorEntry cuts toward zero and writes no options. The tests place or build objects from
 * the MapFixtures templates, write them and compare the whole numbers. Poses that came from a map
 * must survive both writers unchanged, since otherwise a map would drift each time it is loaded
 * and saved.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Game.Tests.MapFixtures;

namespace Quorvel.Game.Tests;

public class LevelMapWriteTests : IDisposable
{
    public LevelMapWriteTests() => NewEngineWithTemplates();

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// Each row gives a value, its rounded tenths and its truncated tenths. 0.75 is 7.5 tenths, so
    /// it becomes 8 or 7; 0.25 is 2.5 tenths, and the tie goes to the even 2 in both columns.
    /// Negative values mirror this: -0.35 gives -4 or -3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, 2)]
    [InlineData(0.75f, 8, 7)]
    [InlineData(-0.25f, -2, -2)]
    [InlineData(-0.35f, -4, -3)]
    [InlineData(-0.75f, -8, -7)]
    [InlineData(0.05f, 0, 0)]
    [InlineData(0.15f, 2, 1)]
    [InlineData(0.26f, 3, 2)]
    [InlineData(-0.29f, -3, -2)]
    [InlineData(1234.5f, 12345, 12345)]
    public void RefreshRoundsHalvesToEvenAndTheEditorTruncatesTowardZero(float value, int refresh, int editor)
    {
        Assert.Equal(refresh, LevelMap.RoundTenths(value));
        Assert.Equal(editor, LevelMap.TruncateTenths(value));
    }

    [Fact]
    public void RefreshEntryHoldsNamePoseAndOptions()
    {
        var cart = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Ingame/Object/Cart")!);
        cart.Name = "Cart 4";
        // The y of 0.75 is where the writers differ: 8 here and 7 from the editor. The x of 0.25
        // gives 2 in both.
        cart.Transform.LocalPosition = new Vector3(0.25f, 0.75f, -12.3f);
        cart.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        cart.Transform.LocalScale = new Vector3(1, 2, 1);
        var behaviour = cart.GetComponent<Cart>()!;
        (behaviour.MoveVelo, behaviour.WaitTime, behaviour.Distance) = (2.5f, 1.25f, 15f);

        var entry = LevelMap.WriteEntry(cart.Transform, isPlayerGroup: false);
        Assert.Equal("Cart 4", entry.Name);
        Assert.Equal([2, 8, -123, 0, 900, 0, 10, 20, 10], entry.Transform);
        // Options are written in tenths in the order speed, wait, distance. The wait of 1.25 is
        // 12.5 tenths, a tie that goes to the even 12.
        Assert.Equal([25, 12, 150], entry.Option);

        var editor = LevelMap.WriteEditorEntry(cart.Transform);
        Assert.Equal([2, 7, -123, 0, 900, 0, 10, 20, 10], editor.Transform);
        // The editor's entry leaves the options empty even though the object carries a Cart with
        // values.
        Assert.Empty(editor.Option);
    }

    [Fact]
    public void RefreshedCartComesBackWithWholeOptions()
    {
        var cart = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Ingame/Object/Cart")!);
        // The speed 2.5 is written as 25, but Place divides options as whole numbers, so it
        // returns as 2. Positions keep their tenths; options do not.
        cart.GetComponent<Cart>()!.MoveVelo = 2.5f;
        var entry = LevelMap.WriteEntry(cart.Transform, isPlayerGroup: false);
        var again = LevelMap.Place(entry, LevelMap.ObjectFolder, new GameObject("Object").Transform)!;
        Assert.Equal(2f, again.GetComponent<Cart>()!.MoveVelo);
    }

    [Fact]
    public void ObjectWithBothBehavioursWritesTheCartFirstThenThePatrolCar()
    {
        var both = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Ingame/Object/Both")!);
        both.GetComponent<Cart>()!.MoveVelo = 3f;
        both.GetComponent<Patrol>()!.MoveVelo = 7f;
        // The template adds Patrol before Cart, so the expected order must come from OptionOrder
        // and not from the order of the components. Each behaviour contributes three values: 30,
        // 10, 10 and then 70, 10, 10.
        Assert.Equal([30, 10, 10, 70, 10, 10], LevelMap.WriteEntry(both.Transform, false).Option);
    }

    [Fact]
    public void PlayersAreAlwaysWrittenAsThePlayerCarTemplate()
    {
        // The refresh writer replaces a player's own name by PlayerCar, the only player template
        // registered in the fixtures. The editor's writer keeps the names as they are.
        var group = new GameObject("Player").Transform;
        new GameObject("MyFancyCar").Transform.SetParent(group, false);
        new GameObject("Other 2").Transform.SetParent(group, false);
        Assert.Equal(["PlayerCar", "PlayerCar"], LevelMap.WriteGroup(group, isPlayerGroup: true).Select(e => e.Name));
        Assert.Equal(["MyFancyCar", "Other 2"], LevelMap.WriteEditorGroup(group).Select(e => e.Name));
    }

    /// <summary>
    /// Nine tenths per pose: position, angles, scale. The rows cover negative and large positions,
    /// yaw close to a full turn, combined angles and a mirrored axis. Every pitch lies within 90
    /// degrees of level: 851 is 85.1, and 3300 is 330, the same as -30.
    /// </summary>
    public static TheoryData<int[]> Poses => new()
    {
        { [0, 0, 300, 0, 900, 0, 10, 10, 10] },
        { [15, -453, 7, 0, 1, 0, 10, 10, 10] },
        { [-3, 3, -1, 0, 1799, 0, 5, 15, 25] },
        { [123456, -99999, 1, 0, 3599, 0, 10, 10, 10] },
        { [0, 0, 0, 0, 2705, 3, 10, 10, 10] },
        { [11, 22, 33, 300, 450, 0, 10, 10, 10] },
        { [11, 22, 33, 3300, 1234, 3571, -10, 10, 10] },
        { [0, 0, 0, 851, 2, 17, 10, 10, 10] },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void MapPlacedAndWrittenUnchangedKeepsItsNumbersWithBothWriters(int[] pose)
    {
        var group = new GameObject("Object").Transform;
        var placed = LevelMap.Place(Entry("Cone 1", [.. pose]), LevelMap.ObjectFolder, group)!;
        Assert.Equal(pose, LevelMap.WriteEntry(placed.Transform, false).Transform);
        // The stricter of the two checks, because this writer truncates: a value that came back as
        // 6.9999 tenths would be written as 6.
        Assert.Equal(pose, LevelMap.WriteEditorEntry(placed.Transform).Transform);
    }

    [Fact]
    public void EveryWholeTenthOfATurnSurvivesTheEditor()
    {
        var t = new GameObject("Cone").Transform;
        var wrong = new List<int>();
        // Covers 0.0 to 359.9 degrees. A full 360 is left out because it is the same direction as
        // 0. Failures are collected, so one run shows every angle that fails and not just the
        // first.
        for (int yaw = 0; yaw < 3600; yaw++)
        {
            t.LocalEulerAngles = new Vector3(0, yaw / 10f, 0);
            if (LevelMap.WriteEditorEntry(t).Transform[4] != yaw)
                wrong.Add(yaw);
        }
        Assert.Empty(wrong);
    }
}
