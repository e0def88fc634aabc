namespace Tessu.Maps;

/// <summary>One row of a jagged table that is filled in by content.</summary>
public class InspectorArray2D<T>
{
    public T[] dimension = [];

    /// <summary>A table of default elements; a negative size counts as none.</summary>
    public static TRow[] Generate<TRow>(int row, int column, Func<TRow> create)
        where TRow : InspectorArray2D<T>
    {
        var rows = new TRow[Math.Max(row, 0)];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = create();
            rows[i].dimension = new T[Math.Max(column, 0)];
        }

        return rows;
    }

    /// <summary>Empties every row.</summary>
    public static void Clear(InspectorArray2D<T>[] array)
    {
        foreach (var row in array)
        {
            row.dimension = [];
        }
    }

    /// <summary>Whether the table has that cell.</summary>
    public static bool Scope(InspectorArray2D<T>[] array, int row, int column) =>
        row >= 0 && row < array.Length && column >= 0 && column < array[row].dimension.Length;
}
