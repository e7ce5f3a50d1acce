namespace Quorvel.Game;

/// <summary>What a collectible gives: gold, an extra life or the stage's star.</summary>
public enum ItemType
{
    coin = 0,
    life = 1,
    star = 2,
}
