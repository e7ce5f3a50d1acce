namespace Quorvel.Game;

/// <summary>
/// One placed entry of a level map: the template name (plus an optional suffix after a space), the
/// local position, Euler angles and scale as nine integers in tenths, and the template's parameters.
/// </summary>
[Serializable]
public sealed class GSE_SubClass
{
    /// <summary>Number of <see cref="Transform"/> values a reader uses.</summary>
    public const int TransformLength = 9;

    /// <summary>Number of <see cref="Option"/> values a moving cart or patrol car reads.</summary>
    public const int OptionLength = 3;

    public string Name = "";

    public List<int> Transform = new();

    public List<int> Option = new();

    /// <summary>The template this entry places: <see cref="Name"/> up to its first space.</summary>
    public string TemplateName
    {
        get
        {
            int space = Name.IndexOf(' ');
            return space < 0 ? Name : Name[..space];
        }
    }
}
