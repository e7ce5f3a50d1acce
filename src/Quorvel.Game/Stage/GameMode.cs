// STUB: replaced by the owner's file at merge
namespace Quorvel.Game;

public enum GameMode
{
    GM_STAGE = 0,
    GM_CHALLENGE = 1,
    GM_MULTI = 2,
}
