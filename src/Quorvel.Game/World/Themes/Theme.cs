using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The look of a stage's world: the colours of its ground, lot and greenery (<see cref="Palette"/>) and its
/// sky, sun, ambient light and fog (<see cref="Light"/>). A theme's own templates live under
/// "Prefabs/Themes/<see cref="Id"/>/" in the folders of "Prefabs/Ingame/"; where it has none, the plain
/// template is used, so a theme only ever changes how the world looks, never what a map places.
/// </summary>
public sealed record Theme(string Id, ThemePalette Palette, ThemeLight Light)
{
    public const string FolderRoot = "Prefabs/Themes/";

    /// <summary>Where this theme's version of the template at <paramref name="path"/> would be registered.</summary>
    public string ThemedPath(string path) =>
        path.StartsWith(LevelMap.TemplateRoot, StringComparison.OrdinalIgnoreCase)
            ? FolderRoot + Id + "/" + path[LevelMap.TemplateRoot.Length..]
            : path;

    /// <summary>This theme's version of the template at <paramref name="path"/>, else the plain one, else null.</summary>
    public GameObject? LoadTemplate(string path) =>
        Resources.Load<GameObject>(ThemedPath(path)) ?? Resources.Load<GameObject>(path);
}
