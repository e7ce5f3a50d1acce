namespace Quorvel.Game;

/// <summary>How the player answered the rating popup; the name is what analytics records.</summary>
public enum RateChoice
{
    Rated = 0,
    NotNow = 1,
    Never = 2,
}
