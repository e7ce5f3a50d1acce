using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Every template a map can place, grouped by kind (planes, objects, bays, the player's start), with a current choice.</summary>
public sealed class TemplatePalette
{
    /// <summary>The kinds in palette order: the label key of each and its template folder.</summary>
    public static readonly IReadOnlyList<(string LabelKey, string Folder)> Kinds =
    [
        ("EDITOR_GROUP_PLANES", LevelMap.PlaneFolder),
        ("EDITOR_GROUP_OBJECTS", LevelMap.ObjectFolder),
        ("EDITOR_GROUP_BAYS", LevelMap.MissionObjectFolder),
        ("EDITOR_GROUP_START", LevelMap.PlayerFolder),
    ];

    private readonly List<string>[] _names;
    private readonly int[] _choice;

    public TemplatePalette()
    {
        _names = Kinds.Select(k => Names(k.Folder)).ToArray();
        _choice = new int[Kinds.Count];
    }

    public int Kind { get; private set; }

    public string Folder => Kinds[Kind].Folder;

    /// <summary>The chosen template of the current kind, or "" when the kind has none.</summary>
    public string Current => _names[Kind].Count == 0 ? "" : _names[Kind][_choice[Kind]];

    public IReadOnlyList<string> NamesOf(int kind) => _names[kind];

    public void ChooseKind(int kind) => Kind = Math.Clamp(kind, 0, Kinds.Count - 1);

    /// <summary>Steps through the current kind's templates, wrapping around.</summary>
    public void Step(int direction)
    {
        int count = _names[Kind].Count;
        if (count > 0)
            _choice[Kind] = ((_choice[Kind] + direction) % count + count) % count;
    }

    /// <summary>Chooses <paramref name="name"/> in <paramref name="folder"/>; false when there is no such template.</summary>
    public bool Choose(string folder, string name)
    {
        int kind = Kinds.Select(k => k.Folder).ToList().IndexOf(folder);
        int index = kind < 0 ? -1 : _names[kind].IndexOf(name);
        if (index < 0)
            return false;
        (Kind, _choice[kind]) = (kind, index);
        return true;
    }

    private static List<string> Names(string folder) =>
        Resources.PathsUnder(LevelMap.TemplateRoot + folder)
            .Select(path => path[(path.LastIndexOf('/') + 1)..])
            .Distinct(StringComparer.Ordinal).ToList();
}
