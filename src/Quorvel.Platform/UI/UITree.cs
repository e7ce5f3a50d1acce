/*
 * One recursive walk serves two passes: Layout hands it no list and so only syncs rectangles and
 * arranges grids, while Collect also fills the caller's list with the enabled graphics. Alpha, the
 * two group flags and the clip go down as arguments, so a node's change reaches its subtree but
 * not its siblings.
 */
namespace Quorvel.Platform;

/// <summary>
/// Walks a canvas's tree in draw order (parents before children, earlier siblings first), syncing
/// rectangles and arranging layout groups on the way, and lists the graphics that show.
/// </summary>
internal static class UITree
{
    public static void Layout(Canvas canvas) => Walk(canvas.Transform, 1f, true, true, null, true, null);

    public static void Collect(Canvas canvas, List<UIElement> into)
    {
        into.Clear();
        Walk(canvas.Transform, 1f, true, true, into, true, null);
    }

    private static void Walk(Transform t, float alpha, bool interactable, bool blocks, List<UIElement>? into, bool isRoot,
        Rect? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        if (!isRoot && go.GetComponent<Canvas>() is { Enabled: false })
            return;
        if (t is RectTransform rt)
            rt.Sync();
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            // Nested groups multiply: 0.5 inside 0.5 shows at 0.25. The flags can only turn off on
            // the way down.
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        if (go.GetComponent<GridLayoutGroup>() is { Enabled: true } grid)
            grid.SetLayout();
        if (into is not null && go.GetComponent<Graphic>() is { Enabled: true } graphic)
            into.Add(new UIElement(graphic, alpha, interactable, blocks, go.GetComponent<ModalPanel>() is { Enabled: true }, clip));
        // Narrowed after the node's own graphic is listed, so a mask clips its descendants and not
        // itself.
        if (into is not null && t is RectTransform masked && go.GetComponent<RectMask>() is { Enabled: true })
            clip = clip is { } outer ? outer.Intersect(masked.WorldRect) : masked.WorldRect;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], alpha, interactable, blocks, into, false, clip);
    }
}
