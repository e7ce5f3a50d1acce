/*
 * Chooses the background's JSON key and the grid: _row 2×6, _col 4×3.
 */
namespace Quorvel.Game;

public enum TEQLO_SCREEN { _row = 0, _col = 1 }
