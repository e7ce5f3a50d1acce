using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class SettingsScreenTemplate
{
    private static GameObject DisplayPage(RectTransform page, SettingsScreen view)
    {
        LobbyUi.RowLabel("lblWindow", page, "WINDOW MODE", new Vector2(-280, 182));
        view.stpWindowMode = SettingsWidgets.Stepper("stpWindowMode", page, new Vector2(170, 182), 460);
        LobbyUi.RowLabel("lblResolution", page, "RESOLUTION", new Vector2(-280, 110));
        view.stpResolution = SettingsWidgets.Stepper("stpResolution", page, new Vector2(170, 110), 460);
        LobbyUi.RowLabel("lblVSync", page, "VERTICAL SYNC", new Vector2(-280, 38));
        view.tgVSync = LobbyUi.Switch("tgVSync", page, new Vector2(-10, 38));
        LobbyUi.RowLabel("lblFrameCap", page, "FRAME CAP", new Vector2(-280, -34));
        view.stpFrameCap = SettingsWidgets.Stepper("stpFrameCap", page, new Vector2(170, -34), 460);
        GraphicsRows(page, view, -106, -178);
        Note(page, "The resolution sets the window's size; borderless and full screen use the whole display.", -228);
        return page.GameObject;
    }

    private static GameObject AudioPage(RectTransform page, SettingsScreen view)
    {
        (view.sldMaster, view.lblMaster) = VolumeRow(page, "sldMaster", "MASTER", 130);
        (view.sldMusic, view.lblMusic) = VolumeRow(page, "sldMusic", "MUSIC", 20);
        (view.sldEffects, view.lblEffects) = VolumeRow(page, "sldEffects", "EFFECTS", -90);
        Note(page, "The music and sound switches on the GAME page turn each off completely.", -200);
        return page.GameObject;
    }

    private static (Slider, Text) VolumeRow(RectTransform page, string name, string caption, float y)
    {
        LobbyUi.RowLabel("lbl" + caption, page, caption, new Vector2(-330, y), 200);
        return SettingsWidgets.Volume(name, page, new Vector2(40, y), 440);
    }

    private static GameObject ControlsPage(RectTransform page)
    {
        Column(page, "keyboard", "KEYBOARD", -250,
        [
            ("Steer", ["←", "→", "A", "D"]), ("Accelerate", ["↑", "W"]), ("Brake", ["↓", "S", "Z", "X"]),
            ("Gear lever", ["1–4", "Q", "E"]), ("Camera", ["C"]), ("Back, pause", ["Esc"]),
        ]);
        Column(page, "gamepad", "GAMEPAD", 250,
        [
            ("Steer", ["Left stick"]), ("Pedals", ["LT", "RT"]), ("Gear lever", ["LB", "RB"]), ("Camera", ["Y"]),
            ("Pause", ["Start"]), ("Back", ["Back"]),
        ]);
        Note(page, "Mouse: press the on-screen wheel, lever and pedals. Touch screens: use several fingers at once.", -222);
        return page.GameObject;
    }

    private static void Column(RectTransform page, string icon, string caption, float x, (string Action, string[] Keys)[] rows)
    {
        var header = Ui.Image("img" + caption, page, Common + "btn_round", new Vector2(56, 56), new Vector2(x - 190, 180));
        header.RaycastTarget = false;
        Ui.Image("imgIcon", header.RectTransform, Common + "icon_" + icon, new Vector2(36, 36), new Vector2(0, 2)).RaycastTarget = false;
        LobbyUi.RowLabel("lbl" + caption, page, caption, new Vector2(x - 10, 180), 300);
        for (int i = 0; i < rows.Length; i++)
            SettingsWidgets.Binding(page, rows[i].Action, rows[i].Keys, new Vector2(x, 115 - i * 54));
    }

    private static void Note(RectTransform page, string text, float y)
    {
        var note = Ui.Label("lblNote", page, text, 18, new Vector2(900, 28), new Vector2(0, y), UiPalette.InkSoft);
        note.Wrap = false;
        note.BestFit = true;
    }
}
