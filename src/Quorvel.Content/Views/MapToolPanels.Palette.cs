/*
 * Builds the palette panel, where the user picks a template kind, steps through its names and adds
 * the current one. The panel keeps no selection of its own: clicks go to the tool, and the tool's
 * PaletteChanged event runs Refresh, which reads the state back from tool.Palette. Labels and tab
 * colours therefore change only through that event, apart from one first call.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class MapToolPanels
{
    private static void Palette(RectTransform canvas, MapToolManager tool)
    {
        var panel = Ui.Image("pnlPalette", canvas, null, new Vector2(250, 330), new Vector2(-505, 90), _bar).RectTransform;
        Ui.Label("lblPalette", panel, "EDITOR_PALETTE", 24, new Vector2(230, 34), new Vector2(0, 136), Color.White).Style =
            FontStyle.Bold;
        var tabs = new List<Image>();
        for (int k = 0; k < TemplatePalette.Kinds.Count; k++)
        {
            // A for loop has one variable for all its turns, so without this copy every tab would
            // pass the final value of k.
            int kind = k;
            // Two columns, with integer division giving the row: k = 3 lands at x 58, y 90 - 54 =
            // 36.
            var position = new Vector2(k % 2 == 0 ? -58 : 58, 90 - k / 2 * 54);
            var tab = Button("btnKind" + k, panel, "btn_gray", TemplatePalette.Kinds[k].LabelKey, new Vector2(110, 46), position,
                UiPalette.GrayEdge, () => tool.ChoosePaletteKind(kind));
            tabs.Add(tab.GetComponent<Image>()!);
        }
        var name = Ui.Label("lblTemplate", panel, "", 20, new Vector2(150, 60), new Vector2(0, -26), Color.White);
        name.BestFit = true;
        name.MinFontSize = 11;
        Button("btnPrev", panel, "btn_navy", "EDITOR_PREV", new Vector2(44, 56), new Vector2(-98, -26), UiPalette.NavyEdge,
            () => tool.StepPalette(-1));
        Button("btnNext", panel, "btn_navy", "EDITOR_NEXT", new Vector2(44, 56), new Vector2(98, -26), UiPalette.NavyEdge,
            () => tool.StepPalette(1));
        var count = Ui.Label("lblCount", panel, "", 16, new Vector2(200, 24), new Vector2(0, -68), UiPalette.GrayTop);
        Button("btnAdd", panel, "btn_green", "EDITOR_ADD", new Vector2(200, 56), new Vector2(0, -122), UiPalette.GreenEdge,
            tool.AddFromPalette);
        void Refresh()
        {
            name.Value = tool.Palette.Current;
            var names = tool.Palette.NamesOf(tool.Palette.Kind);
            // IndexOf counts from 0, so the first of 12 names shows as "1 / 12". A current name
            // that is not in the list gives -1 and shows as 0.
            count.Value = names.Count == 0 ? "" : $"{names.ToList().IndexOf(tool.Palette.Current) + 1} / {names.Count}";
            for (int k = 0; k < tabs.Count; k++)
                tabs[k].Sprite = Ui.Sprite(Common + (k == tool.Palette.Kind ? "btn_yellow" : "btn_gray"));
        }
        tool.PaletteChanged += Refresh;
        // The labels are blank and all tabs grey until this call; the event only covers later
        // changes.
        Refresh();
    }
}
