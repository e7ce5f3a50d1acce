/*
 * Names the values 0 and 1, which nExist fields also hold.
 */
namespace Quorvel.Game;

public enum TEQLO_EXIST { _none_exist = 0, _exist = 1 }
