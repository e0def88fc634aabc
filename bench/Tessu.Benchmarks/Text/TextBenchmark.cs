/*
 * Times the layout of a label's text in a headless host, once by stopwatch and then repeatedly
 * through Measurement.Of. The single run has to stay first, because opening the fonts falls on the
 * first text laid out and would otherwise distort the later figures.
 */
using System.Diagnostics;
using Tessu.Engine.Platform;
using Tessu.Engine.Text;
using Tessu.Engine.UI;

namespace Tessu.Benchmarks.Text;

/// <summary>What the first text costs at start-up, a chat line after it, and the worst that another player could send.</summary>
public sealed class TextBenchmark : IBenchmark
{
    private const string ChatLine = "<color=#F4B73F><b>Baker:</b></color> Fresh bread until noon! ไปตกปลากันไหม こんにちは！";

    public string Name => "text";

    public void Run()
    {
        using var host = new HeadlessHost();
        var label = Widget.Create<Label>();
        label.Rect.Size = new Vector2(500, 200);

        long start = Stopwatch.GetTimestamp();
        LayOut(ChatLine);
        Console.WriteLine($"first text, opening the fonts: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        Console.WriteLine($"a new chat line: {Measurement.Of(() => LayOut(ChatLine))}");
        Console.WriteLine($"an unchanged one: {Measurement.Of(() => _ = label.Info)}");

        string hostile = string.Concat(Enumerable.Repeat("<b><link=a>ที่นี่</b>a あ<", 10_000));
        Console.WriteLine($"{hostile.Length} characters of hostile markup: {Measurement.Of(() => LayOut(hostile), runs: 20)}");

        void LayOut(string text)
        {
            // Emptying the label and reading Info makes the next assignment a real change even
            // when the same string comes again, as it does on each repeated run.
            label.Text = "";
            _ = label.Info;
            label.Text = text;
            _ = label.Info;
        }
    }
}
