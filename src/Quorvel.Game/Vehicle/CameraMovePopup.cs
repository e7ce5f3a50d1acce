// STUB: replaced by the owner's file at merge
namespace Quorvel.Game;

public class CameraMovePopup : ViewBase
{
    public static string GetViewName() => nameof(CameraMovePopup);
}
