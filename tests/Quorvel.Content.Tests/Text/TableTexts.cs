using System.Text.RegularExpressions;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>
/// Tells whether a text on screen comes from the text table of one language: a label, a line of the fixed
/// table, or a label with "{0}" places whose fillers pass themselves; texts without letters (numbers,
/// symbols) and the given exemptions pass too.
/// </summary>
internal sealed class TableTexts
{
    private static readonly Regex _place = new(@"\\\{\d+\}", RegexOptions.Compiled);

    private readonly HashSet<string> _plain = new(StringComparer.Ordinal);
    private readonly List<Regex> _formats = [];
    private readonly HashSet<string> _exempt;

    public TableTexts(string language, IEnumerable<string> exempt)
    {
        _exempt = new HashSet<string>(exempt, StringComparer.Ordinal);
        foreach (var text in TextManager.Instance.Labels.Texts(language).Concat(TextData.Read().Get(language)))
            Add(text);
    }

    /// <summary>
    /// True when each line of <paramref name="shown"/> is a table text, letter-free or exempt, or such texts
    /// joined by " : " (a caption and its count).
    /// </summary>
    public bool Accepts(string shown) =>
        shown.Split('\n').All(line => Passes(line, 0) || line.Split(" : ").All(part => Passes(part, 0)));

    private void Add(string text)
    {
        if (!text.Contains('{'))
        {
            _plain.Add(text);
            return;
        }
        // a label that is nothing but places would take any text
        if (Regex.Replace(text, @"\{\d+\}", "").Any(char.IsLetter))
            _formats.Add(new Regex("^" + _place.Replace(Regex.Escape(text), "(.+)") + "$", RegexOptions.Singleline));
    }

    private bool Passes(string text, int depth)
    {
        text = text.Trim();
        if (!text.Any(char.IsLetter) || _plain.Contains(text) || _exempt.Contains(text))
            return true;
        return depth < 3 && _formats.Any(format => format.Match(text) is { Success: true } match
            && match.Groups.Values.Skip(1).All(filler => Passes(filler.Value, depth + 1)));
    }
}
