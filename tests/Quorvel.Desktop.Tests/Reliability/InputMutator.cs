using System.Text;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// Damaged versions of a valid text, drawn from a fixed seed: characters changed, spans cut or repeated,
/// extreme numbers and deep nesting put in, the end cut off.
/// </summary>
internal sealed class InputMutator(int seed)
{
    private static readonly string[] _tokens =
    [
        "2147483647", "2147483648", "-2147483649", "99999999999999999999999", "-1", "1e400", "NaN", "-0",
        "null", "true", "\"\"", "[]", "{}", "\"\\u0000\\u001b[31m\"", "3.5", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1",
    ];

    private const string Characters = "{}[]\",:-0123456789 .eE\n\t\\abcxyzNaN\u0000\u0007";

    private readonly Random _random = new(seed);

    /// <summary>A damaged copy of <paramref name="text"/>.</summary>
    public string Mutate(string text)
    {
        var builder = new StringBuilder(text);
        int edits = 1 + _random.Next(4);
        for (int i = 0; i < edits; i++)
            Edit(builder);
        return builder.ToString();
    }

    /// <summary>A list of <paramref name="count"/> copies of <paramref name="item"/>, each with a number changed to an extreme.</summary>
    public string Many(string item, int count) =>
        string.Join(",", Enumerable.Range(0, count).Select(_ => _random.Next(8) == 0 ? Token() : item));

    public int Next(int max) => _random.Next(max);

    public string Token() => _tokens[_random.Next(_tokens.Length)];

    private void Edit(StringBuilder text)
    {
        int at = text.Length == 0 ? 0 : _random.Next(text.Length);
        int span = Math.Min(text.Length - at, 1 + _random.Next(12));
        switch (_random.Next(6))
        {
            case 0: if (text.Length > 0) text[at] = Characters[_random.Next(Characters.Length)]; break;
            case 1: text.Remove(at, span); break;
            case 2: text.Insert(at, text.ToString(at, span)); break;
            case 3: text.Insert(at, Token()); break;
            case 4: text.Length = at; break;
            default: ReplaceNumber(text, at); break;
        }
    }

    // the number nearest after a position becomes an extreme one, so most of the text still parses
    private void ReplaceNumber(StringBuilder text, int at)
    {
        int start = at;
        while (start < text.Length && !char.IsDigit(text[start]))
            start++;
        int end = start;
        while (end < text.Length && char.IsDigit(text[end]))
            end++;
        if (end > start)
            text.Remove(start, end - start).Insert(start, Token());
    }
}
