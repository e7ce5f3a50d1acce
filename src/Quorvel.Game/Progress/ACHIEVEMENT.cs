namespace Quorvel.Game;

/// <summary>The achievements reported to the host's game services.</summary>
public enum ACHIEVEMENT
{
    STAGE1 = 0,
    STAGE10,
    STAGE50,
    STAGE100,
    STAGE200,
    STAGE300,
    STAGE400,
    STAGE500,
    STAGE600,
    MULTI1,
    MULTI5,
    MULTI10,
    MULTI50,
    MULTI100,
    CHAL1,
    CHAL25,
    CHAL50,
    CHAL500,
    CHAL1000,
    CHAL5000,
}
