using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class LevelMap
{
    // far below a tenth, above the float noise of a rotation read back from its quaternion (~0.003)
    private const float _editorSnap = 0.01f;

    /// <summary>
    /// The entry that re-creates <paramref name="placed"/> (the stage-object refresh): its name, or
    /// "PlayerCar" in the players group; its local pose in tenths rounded half to even; and the
    /// moving cart's, then the patrol car's, speed, wait and distance in tenths rounded the same way.
    /// </summary>
    public static GSE_SubClass WriteEntry(Transform placed, bool isPlayerGroup)
    {
        ArgumentNullException.ThrowIfNull(placed);
        var entry = new GSE_SubClass { Name = isPlayerGroup ? PlayerCarName : placed.Name };
        AddPose(entry.Transform, placed, RoundTenths);
        foreach (var behaviour in placed.GameObject.GetComponents<IMapOptions>().OrderBy(b => b.OptionOrder))
        {
            entry.Option.Add(RoundTenths(behaviour.MoveVelo));
            entry.Option.Add(RoundTenths(behaviour.WaitTime));
            entry.Option.Add(RoundTenths(behaviour.Distance));
        }
        return entry;
    }

    /// <summary>
    /// The entry the level editor saves for <paramref name="placed"/>: its name and its local pose in
    /// tenths truncated toward zero, without options.
    /// </summary>
    public static GSE_SubClass WriteEditorEntry(Transform placed)
    {
        ArgumentNullException.ThrowIfNull(placed);
        var entry = new GSE_SubClass { Name = placed.Name };
        AddPose(entry.Transform, placed, TruncateTenths);
        return entry;
    }

    /// <summary>One <see cref="WriteEntry"/> per direct child of <paramref name="group"/>, in order.</summary>
    public static List<GSE_SubClass> WriteGroup(Transform group, bool isPlayerGroup) =>
        group.Children.Select(child => WriteEntry(child, isPlayerGroup)).ToList();

    /// <summary>One <see cref="WriteEditorEntry"/> per direct child of <paramref name="group"/>, in order.</summary>
    public static List<GSE_SubClass> WriteEditorGroup(Transform group) =>
        group.Children.Select(WriteEditorEntry).ToList();

    /// <summary><paramref name="value"/> times ten, rounded to the nearest integer, halves to even.</summary>
    public static int RoundTenths(float value) => (int)MathF.Round(value * 10f, MidpointRounding.ToEven);

    /// <summary>
    /// <paramref name="value"/> times ten, truncated toward zero. A value within float noise of a whole
    /// tenth counts as that tenth, so a map loaded and saved unchanged keeps its numbers (a 90 degree
    /// turn reads back as 89.99999).
    /// </summary>
    public static int TruncateTenths(float value)
    {
        float tenths = value * 10f;
        float nearest = MathF.Round(tenths);
        return (int)(MathF.Abs(tenths - nearest) <= _editorSnap ? nearest : MathF.Truncate(tenths));
    }

    private static void AddPose(List<int> into, Transform placed, Func<float, int> toTenths)
    {
        AddVector(into, placed.LocalPosition, toTenths);
        AddVector(into, placed.LocalEulerAngles, toTenths);
        AddVector(into, placed.LocalScale, toTenths);
    }

    private static void AddVector(List<int> into, Vector3 v, Func<float, int> toTenths)
    {
        into.Add(toTenths(v.X));
        into.Add(toTenths(v.Y));
        into.Add(toTenths(v.Z));
    }
}
