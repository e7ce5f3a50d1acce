namespace Quorvel.Game;

/// <summary>Where the mediation SDK places a banner.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
