using System.Globalization;

namespace Quorvel.Game;

/// <summary>
/// A label of the label files with the values of its places, kept as a key so it is put into words only
/// when shown: <see cref="TextManager.FormatLabel"/> writes it in the current language (also as the value
/// of another label's place), <see cref="ToString"/> in English for log lines and the terminal.
/// </summary>
public sealed record LabelText(string Key, params object[] Args)
{
    /// <summary>The label in English, its places filled by the values as they are; the key when it is unknown.</summary>
    public override string ToString()
    {
        var labels = TextManager.HasInstance ? TextManager.Instance.Labels : LabelTable.Read();
        var text = labels.Get(Key, "en") ?? Key;
        try
        {
            return Args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, Args);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
