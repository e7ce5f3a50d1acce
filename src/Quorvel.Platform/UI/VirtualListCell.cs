namespace Quorvel.Platform;

/// <summary>
/// A reusable cell of a <see cref="VirtualList"/>. Cells scrolled out of view are switched off and handed
/// out again for other data, so a cell must show only what its last fill gave it.
/// </summary>
public class VirtualListCell : Component
{
    /// <summary>The data index the cell shows now; −1 while it waits for reuse.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>Cells are reused only for requests with the same identifier (the template's name when empty).</summary>
    public string CellIdentifier { get; set; } = "";
}
