namespace Quorvel.Game;

/// <summary>The kinds of message the host platform layer sends to the game.</summary>
public enum RECVTYPE
{
    APPNAME = 0,
    APPVERSION = 1,
    LANGUAGE = 2,
    NATION = 3,
    LOGIN = 5,
    LOGOUT = 6,
    ADS_READY = 7,
    ADS_REWARD = 8,
    SAVEDGAME_LOAD = 10,
    REWARD = 11,
    GAME_MATCHROOMCREATE = 12,
    GAME_MATCHREADY = 13,
    GAME_MAPINDEX = 14,
    GAME_MATCHSTART = 15,
    GAME_CROSSDATA = 16,
    GAME_REMATCH = 17,
    GAME_SELFDISCONNECT = 18,
    GAME_ENEMYDISCONNECT = 19,
    IOS_SOUND = 20,
}
