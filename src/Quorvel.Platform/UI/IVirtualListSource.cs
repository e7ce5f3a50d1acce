namespace Quorvel.Platform;

/// <summary>What a <see cref="VirtualList"/> asks of the screen that fills it.</summary>
public interface IVirtualListSource
{
    /// <summary>How many cells the list holds.</summary>
    int GetNumberOfCells(VirtualList list);

    /// <summary>Length of cell <paramref name="dataIndex"/> along the list's axis, in canvas units.</summary>
    float GetCellViewSize(VirtualList list, int dataIndex);

    /// <summary>
    /// The cell that shows <paramref name="dataIndex"/>: take one with <see cref="VirtualList.GetCellView"/>
    /// and fill it. <paramref name="cellIndex"/> counts the cells made since the last reload.
    /// </summary>
    VirtualListCell GetCellView(VirtualList list, int dataIndex, int cellIndex);
}
