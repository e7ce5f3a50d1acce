using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Marks a caption with the key of its label (and the values a label with "{0}" places take), so it shows in
/// the current language and writes itself again when the language changes (<see cref="FollowLanguage"/>). A
/// label that code has since given another text is left alone.
/// </summary>
public sealed class LabelCaption : Component
{
    public string Key = "";

    private object[] _args = [];
    private int _revision = -1;
    private string? _shown;

    /// <summary>The values the label's places take.</summary>
    public IReadOnlyList<object> Args => _args;

    /// <summary>Shows label <paramref name="key"/> on <paramref name="text"/>, its places filled with <paramref name="args"/>.</summary>
    public static Text Show(Text text, string key, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        var caption = text.GameObject.GetComponent<LabelCaption>() ?? text.GameObject.AddComponent<LabelCaption>();
        caption.Key = key;
        caption._args = args;
        caption.Write(text);
        return text;
    }

    /// <summary>Writes the label of every marked caption under <paramref name="root"/>, inactive ones included.</summary>
    public static void ShowAll(Transform root)
    {
        foreach (var caption in root.GameObject.GetComponentsInChildren<LabelCaption>(true))
            if (caption.GameObject.GetComponent<Text>() is { } text && caption.Key.Length > 0)
                caption.Write(text);
    }

    /// <summary>
    /// Writes every caption of the loaded scenes in the current language, hidden ones included (a hidden
    /// view or page is shown later without being built again).
    /// </summary>
    public static void FollowLanguage()
    {
        foreach (var scene in Engine.Current.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var caption in root.GetComponentsInChildren<LabelCaption>(true))
                    caption.Follow();
    }

    // a copy of a template built under another language catches up when it appears
    protected override void OnEnable() => Follow();

    private void Follow()
    {
        var manager = TextManager.Instance;
        if (_revision == manager.Revision || Key.Length == 0)
            return;
        if (GetComponent<Text>() is { } text && (_shown is null || text.Value == _shown))
            Write(text);
        else
            _revision = manager.Revision;
    }

    private void Write(Text text)
    {
        var manager = TextManager.Instance;
        text.Value = _shown = manager.FormatLabel(Key, _args);
        _revision = manager.Revision;
    }
}
