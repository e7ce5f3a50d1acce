/*
 * Turns each frame's keyboard and pointer state into edits of the loaded map. Update sends keys
 * either to the text field of an open panel or to the edit shortcuts, then handles the pointer. A
 * press picks an object and stores where it was grabbed, and later moves pass through Drag to
 * MoveSelected until the pointer is released. The palette methods choose a template, which
 * AddFromPalette places at the rig's focus.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MapToolManager
{
    /// <summary>
    /// Index equals digit, because Type adds '0' + index; reordering would type wrong numbers.
    /// </summary>
    private static readonly Key[] _digits =
        [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    private TemplatePalette? _palette;
    private Vector3? _grab; // where the dragged object was taken, relative to its position
    /// <summary>
    /// False from the press until the first move, so a whole drag makes one undo step and a plain
    /// click makes none.
    /// </summary>
    private bool _dragRecorded;

    public TemplatePalette Palette => _palette ??= new TemplatePalette();

    /// <summary>The editor's camera rig, set by the scene.</summary>
    public EditorCamera? Rig { get; set; }

    /// <summary>Raised after the palette's kind or choice changes (its labels follow).</summary>
    public event Action? PaletteChanged;

    public void ChoosePaletteKind(int kind)
    {
        Palette.ChooseKind(kind);
        PaletteChanged?.Invoke();
    }

    public void StepPalette(int direction)
    {
        Palette.Step(direction);
        PaletteChanged?.Invoke();
    }

    /// <summary>Adds the palette's template at the centre of the view.</summary>
    public void AddFromPalette()
    {
        // An empty name means the kind has no templates. Add snaps X and Z and sets the height to
        // 0, so only the focus's ground position counts.
        if (Palette.Current.Length > 0)
            Add(Palette.Folder, Palette.Current, ToLocal(Rig?.Focus ?? Vector3.Zero));
    }

    public void ToggleView() => Rig?.ToggleView();

    protected override void Update()
    {
        Time.TimeScale = 0f;
        bool typing = panelLoadMap is { ActiveSelf: true } || panelSaveMap is { ActiveSelf: true };
        // Typed letters would otherwise also steer the camera.
        if (Rig is not null)
            Rig.TakesKeys = !typing;
        if (typing)
            Type();
        else if (IsLoaded)
            EditKeys();
        // Runs while a panel is open too; Press itself ignores presses over the UI.
        if (IsLoaded)
            Pointer();
    }

    private void EditKeys()
    {
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        bool ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (ctrl)
        {
            if (Input.GetKeyDown(Key.Z)) { if (shift) Redo(); else Undo(); }
            if (Input.GetKeyDown(Key.Y)) Redo();
            if (Input.GetKeyDown(Key.D)) DuplicateSelected();
            if (Input.GetKeyDown(Key.S)) ShowSaveMap();
            // Keeps Ctrl combinations from also firing the plain keys below.
            return;
        }
        if (Input.GetKeyDown(Key.Q)) RotateSelected(-1, shift);
        if (Input.GetKeyDown(Key.E)) RotateSelected(1, shift);
        if (Input.GetKeyDown(Key.Backspace)) DeleteSelected();
        if (Input.GetKeyDown(Key.T)) ToggleView();
        if (Input.GetKeyDown(Key.F5)) PlayTest();
        if (Input.GetKeyDown(Key.Escape)) Select(null);
    }

    // the open panel's field takes digits (the stage) or letters, digits and '_' (the name)
    private void Type()
    {
        // The load panel wins when both are open.
        var field = panelLoadMap is { ActiveSelf: true } ? txtStage : txtMapSave;
        if (Input.GetKeyDown(Key.Escape)) { HideLoadMap(); HideSaveMap(); return; }
        if (Input.GetKeyDown(Key.Enter)) { if (field == txtStage) LoadMap(); else SaveMapJson(); return; }
        if (field is null)
            return;
        if (Input.GetKeyDown(Key.Backspace) && field.Value.Length > 0)
            field.Value = field.Value[..^1];
        for (int d = 0; d < _digits.Length; d++)
            if (Input.GetKeyDown(_digits[d]))
                field.Value += (char)('0' + d);
        // Relies on Key.A to Key.Z being consecutive: Key.C is 2 past Key.A and gives 'c'. Letters
        // are lower case only.
        if (field == txtMapSave)
            for (var key = Key.A; key <= Key.Z; key++)
                if (Input.GetKeyDown(key))
                    field.Value += (char)('a' + (key - Key.A));
    }

    private void Pointer()
    {
        var camera = Rig?.Lens;
        var pointer = Input.Pointers.Count > 0 ? Input.Pointers[0] : (Pointer?)null;
        if (camera is null || pointer is not { } p)
            return;
        var (origin, direction) = MapPicker.Ray(camera, p.Position);
        if (p.Phase == PointerPhase.Began)
            Press(p.Id, origin, direction);
        else if (p.Phase == PointerPhase.Moved && _grab is { } grab && Selected is { } s)
            Drag(s, grab, origin, direction);
        else if (p.Phase == PointerPhase.Ended)
            _grab = null;
    }

    private void Press(int pointerId, Vector3 origin, Vector3 direction)
    {
        // Cleared before the UI check, so a press on a button cannot carry on an earlier drag.
        _grab = null;
        if (EventSystem.Current.IsPointerOverUI(pointerId))
            return;
        // A press that hits nothing picks null and so clears the selection.
        Select(MapPicker.Pick(EditedGroups.Select(g => g.Group), origin, direction));
        if (Selected is { } s && MapPicker.OnPlane(origin, direction, s.Position.Y) is { } at)
        {
            // Keeping the offset stops the object jumping to the pointer: one at x = 2 grabbed at
            // 2.3 stores 0.3, and a pointer at 5.3 then puts it at 5.
            _grab = at - s.Position;
            _dragRecorded = false;
        }
    }

    private void Drag(Transform s, Vector3 grab, Vector3 origin, Vector3 direction)
    {
        if (MapPicker.OnPlane(origin, direction, s.Position.Y) is not { } at)
            return;
        bool free = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        // MoveSelected writes a local position, so the world point is converted to the parent's
        // space.
        var local = s.Parent is { } parent ? parent.InverseTransformPoint(at - grab) : at - grab;
        // A free move takes the whole vector, so the current height is put back in to keep the
        // drag level.
        MoveSelected(local with { Y = s.LocalPosition.Y }, free, record: !_dragRecorded);
        _dragRecorded = true;
    }

    private Vector3 ToLocal(Vector3 world) =>
        gObject?.Parent is { } root ? root.InverseTransformPoint(world) : world;
}
