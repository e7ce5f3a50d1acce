namespace Quorvel.Game;

/// <summary>The three kinds of value an analytics parameter may carry.</summary>
public enum ParameterKind
{
    Text,
    Integer,
    Double,
}
