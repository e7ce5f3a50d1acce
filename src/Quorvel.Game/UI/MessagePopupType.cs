/*
 * Selects the buttons MessagePopup shows and its back key's callback.
 */
namespace Quorvel.Game;

public enum MessagePopupType
{
    MP_TYPE_OK = 0,
    MP_TYPE_YESNO = 1,
}
