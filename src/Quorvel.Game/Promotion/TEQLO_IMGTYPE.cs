/*
 * Decides the extension connect_cdn sets for image addresses and cache files.
 */
namespace Quorvel.Game;

public enum TEQLO_IMGTYPE { _webp = 0, _png = 1 }
