using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The placed objects of the editor's four groups exactly as they stand (poses as floats, cart and patrol
/// settings included), so an undo puts back what was there rather than its rounded map entry.
/// </summary>
public sealed class MapSnapshot
{
    private readonly List<Placed> _placed = new();

    private MapSnapshot(int selectedGroup, int selectedIndex)
    {
        SelectedGroup = selectedGroup;
        SelectedIndex = selectedIndex;
    }

    /// <summary>The group (in <see cref="Capture"/>'s order) and child index of the selection; −1 when none.</summary>
    public int SelectedGroup { get; }

    public int SelectedIndex { get; }

    public int Count => _placed.Count;

    /// <summary>What <paramref name="groups"/> hold, in order (planes, objects, players, bays), and where <paramref name="selected"/> is.</summary>
    public static MapSnapshot Capture(IReadOnlyList<(string Folder, Transform Group)> groups, Transform? selected)
    {
        int selectedGroup = -1, selectedIndex = -1;
        for (int g = 0; g < groups.Count; g++)
            for (int i = 0; i < groups[g].Group.ChildCount; i++)
                if (groups[g].Group.GetChild(i) == selected)
                    (selectedGroup, selectedIndex) = (g, i);
        var snapshot = new MapSnapshot(selectedGroup, selectedIndex);
        foreach (var (g, (folder, group)) in groups.Index())
            foreach (var child in group.Children)
                snapshot._placed.Add(Placed.Of(g, folder, child));
        return snapshot;
    }

    /// <summary>Empties <paramref name="groups"/> and places the captured objects again; the selection, or null.</summary>
    public Transform? Restore(IReadOnlyList<(string Folder, Transform Group)> groups)
    {
        foreach (var (_, group) in groups)
            foreach (var child in group.Children.ToArray())
                GameObject.DestroyImmediate(child.GameObject);
        foreach (var placed in _placed)
            placed.PlaceUnder(groups[placed.Group].Group);
        return SelectedGroup >= 0 && SelectedIndex < groups[SelectedGroup].Group.ChildCount
            ? groups[SelectedGroup].Group.GetChild(SelectedIndex)
            : null;
    }

    private sealed record Placed(int Group, string Folder, string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale,
        float[] Options)
    {
        public static Placed Of(int group, string folder, Transform t) => new(group, folder, t.Name, t.LocalPosition,
            t.LocalRotation, t.LocalScale, t.GameObject.GetComponents<IMapOptions>()
                .SelectMany(o => new[] { o.MoveVelo, o.WaitTime, o.Distance }).ToArray());

        public void PlaceUnder(Transform parent)
        {
            var entry = new GSE_SubClass { Name = Name };
            var template = Resources.Load<GameObject>(LevelMap.TemplatePath(Folder, entry));
            if (template is null)
                return;
            var placed = GameObject.Instantiate(template, parent);
            placed.Name = Name;
            placed.Transform.LocalPosition = Position;
            placed.Transform.LocalRotation = Rotation;
            placed.Transform.LocalScale = Scale;
            var behaviours = placed.GetComponents<IMapOptions>();
            for (int i = 0; i < behaviours.Length && i * 3 + 2 < Options.Length; i++)
                (behaviours[i].MoveVelo, behaviours[i].WaitTime, behaviours[i].Distance) =
                    (Options[i * 3], Options[i * 3 + 1], Options[i * 3 + 2]);
        }
    }
}
