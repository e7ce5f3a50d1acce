namespace Quorvel.LevelForge;

/// <summary>What a generated lot is for: a step of the ladder, a breather between them, a showpiece, or a race map.</summary>
public enum StageRole
{
    Step,
    Breather,
    Showpiece,
    Race,
}
