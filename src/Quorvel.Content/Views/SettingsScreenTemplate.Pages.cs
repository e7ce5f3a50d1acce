/*
 * Fills the DISPLAY, AUDIO and CONTROLS pages of the settings window. Each page method receives an
 * empty page node, adds its rows at fixed heights and returns the page's object for the view's
 * page list. Display and audio controls are stored in the view's fields, whereas the controls page
 * only shows text and therefore takes no view. VolumeRow, Column and Note hold the layout that the
 * rows have in common.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class SettingsScreenTemplate
{
    private static GameObject DisplayPage(RectTransform page, SettingsScreen view)
    {
        LobbyUi.RowLabel("lblWindow", page, "SETTINGS_WINDOW_MODE", new Vector2(-280, 182));
        view.stpWindowMode = SettingsWidgets.Stepper("stpWindowMode", page, new Vector2(170, 182), 460);
        LobbyUi.RowLabel("lblResolution", page, "SETTINGS_RESOLUTION", new Vector2(-280, 110));
        view.stpResolution = SettingsWidgets.Stepper("stpResolution", page, new Vector2(170, 110), 460);
        LobbyUi.RowLabel("lblVSync", page, "SETTINGS_VSYNC", new Vector2(-280, 38));
        view.tgVSync = LobbyUi.Switch("tgVSync", page, new Vector2(-10, 38));
        LobbyUi.RowLabel("lblFrameCap", page, "SETTINGS_FRAME_CAP", new Vector2(-280, -34));
        view.stpFrameCap = SettingsWidgets.Stepper("stpFrameCap", page, new Vector2(170, -34), 460);
        // The rows are 72 apart from 182 down, and these two heights continue the step after -34.
        // A row inserted above means moving them and the note as well.
        GraphicsRows(page, view, -106, -178);
        Note(page, "SETTINGS_NOTE_DISPLAY", -228);
        return page.GameObject;
    }

    private static GameObject AudioPage(RectTransform page, SettingsScreen view)
    {
        (view.sldMaster, view.lblMaster) = VolumeRow(page, "sldMaster", "SETTINGS_MASTER", 130);
        (view.sldMusic, view.lblMusic) = VolumeRow(page, "sldMusic", "SETTINGS_MUSIC", 20);
        (view.sldEffects, view.lblEffects) = VolumeRow(page, "sldEffects", "SETTINGS_EFFECTS", -90);
        Note(page, "SETTINGS_NOTE_AUDIO", -200);
        return page.GameObject;
    }

    /// <summary>
    /// Returns the slider with the text that belongs to it, so the caller can store both in one
    /// assignment. The caption key also names the row's label.
    /// </summary>
    private static (Slider, Text) VolumeRow(RectTransform page, string name, string caption, float y)
    {
        LobbyUi.RowLabel("lbl" + caption, page, caption, new Vector2(-330, y), 200);
        return SettingsWidgets.Volume(name, page, new Vector2(40, y), 440);
    }

    private static GameObject ControlsPage(RectTransform page)
    {
        // These lists are only what the player reads. They are written by hand, so a change to the
        // actual bindings has to be repeated here.
        Column(page, "keyboard", "SETTINGS_KEYBOARD", -250,
        [
            ("CONTROL_STEER", ["←", "→", "A", "D"]), ("CONTROL_ACCELERATE", ["↑", "W"]), ("CONTROL_BRAKE", ["↓", "S", "Z", "X"]),
            ("CONTROL_GEAR", ["1–4", "Q", "E"]), ("CONTROL_CAMERA", ["C"]), ("CONTROL_BACK_PAUSE", ["Esc"]),
        ]);
        Column(page, "gamepad", "SETTINGS_GAMEPAD", 250,
        [
            ("CONTROL_STEER", ["CONTROL_STICK_LEFT"]), ("CONTROL_PEDALS", ["LT", "RT"]), ("CONTROL_GEAR", ["LB", "RB"]), ("CONTROL_CAMERA", ["Y"]),
            ("CONTROL_PAUSE", ["Start"]), ("CONTROL_BACK", ["Back"]),
        ]);
        Note(page, "SETTINGS_NOTE_CONTROLS", -222);
        return page.GameObject;
    }

    private static void Column(RectTransform page, string icon, string caption, float x, (string Action, string[] Keys)[] rows)
    {
        var header = Ui.Image("img" + caption, page, Common + "btn_round", new Vector2(56, 56), new Vector2(x - 190, 180));
        header.RaycastTarget = false;
        Ui.Image("imgIcon", header.RectTransform, Common + "icon_" + icon, new Vector2(36, 36), new Vector2(0, 2)).RaycastTarget = false;
        LobbyUi.RowLabel("lbl" + caption, page, caption, new Vector2(x - 10, 180), 300);
        // Rows go down by 54 from 115, so the sixth and last stands at -155. A seventh would be at
        // -209 and run into the note at -222.
        for (int i = 0; i < rows.Length; i++)
            SettingsWidgets.Binding(page, rows[i].Action, rows[i].Keys, new Vector2(x, 115 - i * 54));
    }

    private static void Note(RectTransform page, string text, float y)
    {
        var note = Ui.Label("lblNote", page, text, 18, new Vector2(900, 28), new Vector2(0, y), UiPalette.InkSoft);
        // The note stays on one line and shrinks to fit its width of 900, since a longer
        // translation has no room to wrap.
        note.Wrap = false;
        note.BestFit = true;
    }
}
