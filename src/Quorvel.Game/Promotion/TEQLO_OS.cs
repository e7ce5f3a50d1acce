/*
 * Decides which platform's identifier and country keys ReadPackages reads.
 */
namespace Quorvel.Game;

public enum TEQLO_OS { _aos = 0, _ios = 1 }
