using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MapToolManager
{
    /// <summary>Moves snap to this grid unless Shift is held.</summary>
    public const float MoveSnap = 0.1f;

    public const float RotateStep = 15f;
    public const float FineRotateStep = 1f;

    private readonly MapEditHistory _history = new();
    private Transform? _selected;

    /// <summary>The selected placed object, or null.</summary>
    public Transform? Selected => _selected is { GameObject.IsDestroyed: false } s ? s : null;

    public MapEditHistory History => _history;

    /// <summary>Raised when the selection changes (the outline follows it).</summary>
    public event Action<Transform?>? SelectionChanged;

    public void Select(Transform? placed)
    {
        _selected = placed;
        SelectionChanged?.Invoke(Selected);
        if (Selected is { } s)
            SayName(s.Name);
    }

    /// <summary>Puts the selection at <paramref name="local"/> on its group's ground, snapped to 0.1 m unless <paramref name="free"/>.</summary>
    public void MoveSelected(Vector3 local, bool free, bool record = true)
    {
        if (Selected is not { } s)
            return;
        if (record)
            Record();
        s.LocalPosition = free ? local : new Vector3(Snap(local.X), s.LocalPosition.Y, Snap(local.Z));
    }

    /// <summary>Turns the selection about the vertical by one step (15°, or 1° when <paramref name="fine"/>) in <paramref name="direction"/>.</summary>
    public void RotateSelected(int direction, bool fine)
    {
        if (Selected is not { } s)
            return;
        Record();
        var euler = s.LocalEulerAngles;
        float step = fine ? FineRotateStep : RotateStep;
        float yaw = MathF.Round((euler.Y + Math.Sign(direction) * step) / step) * step;
        s.LocalEulerAngles = new Vector3(euler.X, ((yaw % 360f) + 360f) % 360f, euler.Z);
    }

    public void DeleteSelected()
    {
        if (Selected is not { } s)
            return;
        Record();
        Select(null);
        GameObject.DestroyImmediate(s.GameObject);
    }

    /// <summary>A copy of the selection beside it (one metre along x), selected.</summary>
    public void DuplicateSelected()
    {
        if (Selected is not { } s || s.Parent is not { } group)
            return;
        Record();
        var copy = GameObject.Instantiate(s.GameObject, group);
        copy.Name = s.Name;
        copy.Transform.LocalPosition = s.LocalPosition + new Vector3(1f, 0f, 0f);
        copy.Transform.LocalRotation = s.LocalRotation;
        copy.Transform.LocalScale = s.LocalScale;
        Select(copy.Transform);
    }

    /// <summary>
    /// Places template <paramref name="templateName"/> of group <paramref name="folder"/> at <paramref name="local"/>,
    /// selected. A stage has one player start, so a new start replaces the old one.
    /// </summary>
    public Transform? Add(string folder, string templateName, Vector3 local)
    {
        if (GroupOf(folder) is not { } group)
            return null;
        Record();
        if (folder == LevelMap.PlayerFolder)
            foreach (var old in group.Children.ToArray())
                GameObject.DestroyImmediate(old.GameObject);
        var entry = new GSE_SubClass { Name = templateName, Transform = [0, 0, 0, 0, 0, 0, 10, 10, 10] };
        var placed = LevelMap.Place(entry, folder, group);
        if (placed is null)
            return null;
        placed.Transform.LocalPosition = new Vector3(Snap(local.X), 0f, Snap(local.Z));
        Select(placed.Transform);
        return placed.Transform;
    }

    public void Undo() => Apply(_history.Undo(Capture()));

    public void Redo() => Apply(_history.Redo(Capture()));

    /// <summary>The groups in map order, with their template folders.</summary>
    public IReadOnlyList<(string Folder, Transform Group)> EditedGroups =>
        new (string, Transform?)[]
        {
            (LevelMap.PlaneFolder, gPlane), (LevelMap.ObjectFolder, gObject),
            (LevelMap.PlayerFolder, gPlayer), (LevelMap.MissionObjectFolder, gMissionObject),
        }.Where(g => g.Item2 is not null).Select(g => (g.Item1, g.Item2!)).ToList();

    /// <summary>Records the state before an edit; a drag records once, as it starts.</summary>
    public void Record() => _history.Push(Capture());

    private MapSnapshot Capture() => MapSnapshot.Capture(EditedGroups, Selected);

    private void Apply(MapSnapshot? state)
    {
        if (state is not null)
            Select(state.Restore(EditedGroups));
    }

    private Transform? GroupOf(string folder) => EditedGroups.FirstOrDefault(g => g.Folder == folder).Group;

    private static float Snap(float value) => MathF.Round(value / MoveSnap) * MoveSnap;
}
