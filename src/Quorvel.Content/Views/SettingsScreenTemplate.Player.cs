/*
 * Fills the PLAYER page with the name field, the nation stepper with its flag, and the online
 * state. PlayerPage stores the name, nation and flag controls in the view, while OnlineRow leaves
 * its label to a component of its own. Captions go through Keyed, which attaches a LabelCaption
 * with the language key, so the key decides the text and not only the literal given to the label.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class SettingsScreenTemplate
{
    private static GameObject PlayerPage(RectTransform page, SettingsScreen view)
    {
        Keyed(LobbyUi.RowLabel("lblName", page, "NAME", new Vector2(-300, 120)), "SETTINGS_NAME");
        view.fldName = NameField(page, new Vector2(150, 120), 480);
        Keyed(LobbyUi.RowLabel("lblNation", page, "NATION", new Vector2(-300, 10)), "SETTINGS_NATION");
        view.stpNation = SettingsWidgets.Stepper("stpNation", page, new Vector2(150, 10), 480);
        // Placed at the same x as the stepper above, so the flag appears under the nation it
        // belongs to.
        view.imgNation = Ui.Image("imgNation", page, FlagSprites.Folder + "none", new Vector2(96, 64), new Vector2(150, -90));
        view.imgNation.RaycastTarget = false;
        OnlineRow(page);
        var hint = Ui.Label("lblNameHint", page, "", 18, new Vector2(900, 28), new Vector2(0, -200), UiPalette.InkSoft);
        hint.Wrap = false;
        hint.BestFit = true;
        Keyed(hint, "SETTINGS_NAME_HINT");
        return page.GameObject;
    }

    // the match server's state beside the identity its opponents see
    private static void OnlineRow(RectTransform page)
    {
        Keyed(LobbyUi.RowLabel("lblOnlineTitle", page, "ONLINE", new Vector2(-300, -150)), "ONLINE_TITLE");
        var state = Ui.Label("lblOnline", page, "", 22, new Vector2(480, 34), new Vector2(150, -150), UiPalette.Ink);
        state.Wrap = false;
        state.BestFit = true;
        // The component sits on the very label it serves, so the view needs no reference to it.
        state.GameObject.AddComponent<OnlineStatusLabel>();
    }

    /// <summary>A caption the screen writes in the current language.</summary>
    private static void Keyed(Text label, string key) => label.GameObject.AddComponent<LabelCaption>().Key = key;

    /// <summary>The name in a well; a click on it starts typing.</summary>
    private static NameField NameField(RectTransform page, Vector2 position, float width)
    {
        var rt = Ui.Node("fldName", page, new Vector2(width, 64), position);
        var field = rt.GameObject.AddComponent<NameField>();
        // Image, Button and NameField share one node, which makes the whole well clickable and not
        // just the text.
        Ui.Image(rt, Common + "panel_inner");
        field.btnField = rt.GameObject.AddComponent<Button>();
        // Being 40 narrower than the well leaves 20 free on either side of the name.
        field.lblValue = Ui.Label("lblValue", rt, "", 28, new Vector2(width - 40, 48), default, UiPalette.Ink);
        field.lblValue.Style = FontStyle.Bold;
        field.lblValue.Wrap = false;
        return field;
    }
}
