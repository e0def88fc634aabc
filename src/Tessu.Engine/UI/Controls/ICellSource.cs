namespace Tessu.Engine.UI;

/// <summary>Lends a <see cref="RecyclingList"/> the cells for the entries in view.</summary>
public interface ICellSource
{
    /// <summary>A switched-on cell, new or used before.</summary>
    RectObject TakeCell(int index);

    void FillCell(RectObject cell, int index);

    /// <summary>The cell has left the view.</summary>
    void ReturnCell(RectObject cell);
}
