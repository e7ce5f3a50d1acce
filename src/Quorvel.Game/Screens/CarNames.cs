using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The names the garage shows for the player's cars, by car index, in the current language.</summary>
public static class CarNames
{
    /// <summary>How many cars have a name of their own; later ones are numbered.</summary>
    public const int NamedCount = 18;

    public static string Of(int carIndex)
    {
        var (key, args) = Label(carIndex);
        return TextManager.Instance.FormatLabel(key, args);
    }

    /// <summary>Shows the name of car <paramref name="carIndex"/> on <paramref name="text"/>, following a change of language.</summary>
    public static void Show(Text text, int carIndex)
    {
        var (key, args) = Label(carIndex);
        LabelCaption.Show(text, key, args);
    }

    private static (string Key, object[] Args) Label(int carIndex) =>
        carIndex >= 0 && carIndex < NamedCount
            ? ("CAR_NAME_" + (carIndex + 1).ToString(CultureInfo.InvariantCulture), [])
            : ("CAR_NAME_OTHER", [carIndex + 1]);
}
