/*
 * Selects what a click on a MoreButton does in its OnClick switch.
 */
namespace Quorvel.Game;

public enum MOREBUTTON_TYPE { GAME = 0, MORE = 1, START = 2 }
