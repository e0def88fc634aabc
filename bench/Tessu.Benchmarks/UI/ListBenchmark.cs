using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Benchmarks.UI;

/// <summary>A recycling list must scroll at the same cost however long it is.</summary>
public sealed class ListBenchmark : IBenchmark
{
    private const float RowHeight = 72;
    private const int RowsEachWay = 10;

    public string Name => "list";

    public void Run()
    {
        var (few, many) = (Scroll(20), Scroll(10_000));
        Console.WriteLine($"{RowsEachWay} rows down and up again, a row a frame");
        Console.WriteLine($"    20 rows: {few}");
        Console.WriteLine($"10,000 rows: {many}");
        Console.WriteLine($"ratio {many.Median / few.Median:F2} (at most 1.5)");
    }

    private static Measurement Scroll(int rows)
    {
        using var host = new HeadlessHost();
        var names = Enumerable.Range(0, rows).Select(index => $"Resident {index:D5}").ToArray();
        var list = LongList(RowHeight).Size(600, 640);
        Canvas.Create("Canvas").Holding(list);
        list.SetSource(() => ListRow(Glyph(Glyphs.User), OneLine().Named("Caption").Grow()), (row, index) => row.Label.Text = names[index]);
        list.Refill(rows);

        // Each sweep starts somewhere else, so that the long list keeps meeting entries it has not shown.
        var start = 0;
        return Measurement.Of(() =>
        {
            for (var step = -RowsEachWay; step < RowsEachWay; step++)
            {
                list.ScrollTo(start + RowsEachWay - Math.Abs(step));
                host.Step();
            }

            start = (start + 1) % (rows - (2 * RowsEachWay) + 1);
        });
    }
}
