using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A one-line name typed on the keyboard: a click on the field starts editing, the typed letters, digits
/// and spaces go in, Backspace deletes, Enter keeps the name and Escape drops the edit.
/// </summary>
public sealed class NameField : Component
{
    private const string Caret = "|";

    public Button? btnField;
    public Text? lblValue;

    private string _text = "";
    private int _cancelFrame = -1;
    private Func<string, bool>? _commit;

    public bool IsEditing { get; private set; }

    /// <summary>Escape belongs to the edit: while it is open, and in the frame it closed it.</summary>
    public bool HoldsBackKey => IsEditing || _cancelFrame == Time.FrameCount;

    /// <summary>The text shown, without the caret.</summary>
    public string Value => _text;

    /// <summary>Shows <paramref name="value"/>; <paramref name="commit"/> hears a kept name and may refuse it.</summary>
    public void SetUp(string value, Func<string, bool> commit)
    {
        (_text, _commit, IsEditing) = (value, commit, false);
        if (btnField is not null)
        {
            btnField.OnClick.RemoveListener(BeginEdit);
            btnField.OnClick.AddListener(BeginEdit);
        }
        Show();
    }

    public void BeginEdit()
    {
        IsEditing = true;
        Show();
    }

    protected override void Update()
    {
        if (!IsEditing)
            return;
        if (Input.GetKeyDown(Key.Enter))
            Keep();
        else if (Input.GetKeyDown(Key.Escape))
            Cancel();
        else
            Type();
    }

    private void Type()
    {
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            _text = _text[..^1];
        if (Input.TypedText is { Length: > 0 } typed)
        {
            // the host reports text as the keyboard layout makes it: every language, not only a to z
            foreach (var c in typed)
                if (PlayerProfile.IsNameChar(c))
                    Append(c);
        }
        else
            TypeKeys();
        Show();
    }

    // without text from the host (scripts, headless runs) the keys spell the name
    private void TypeKeys()
    {
        bool capital = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        for (var key = Key.A; key <= Key.Z; key++)
            if (Input.GetKeyDown(key))
                Append((char)((capital ? 'A' : 'a') + (key - Key.A)));
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            if (Input.GetKeyDown(key))
                Append((char)('0' + (key - Key.Digit0)));
        if (Input.GetKeyDown(Key.Space) && _text.Length > 0)
            Append(' ');
    }

    private void Append(char c)
    {
        if (_text.Length < PlayerProfile.NameLength)
            _text += c;
    }

    private void Keep()
    {
        IsEditing = false;
        if (_commit?.Invoke(_text) != true)
            Debug.Log("NameField: nothing to keep in \"" + _text + "\"");
        Show();
    }

    /// <summary>Ends the edit and shows the text as it is.</summary>
    public void Cancel()
    {
        if (IsEditing)
            _cancelFrame = Time.FrameCount;
        IsEditing = false;
        Show();
    }

    private void Show()
    {
        if (lblValue is not null)
            lblValue.Value = IsEditing ? _text + Caret : _text;
    }
}
