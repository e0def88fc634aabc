/*
 * Builds a bank-like window with 120 slots in a headless host, lets it settle, then measures one
 * frame step and one draw of the unchanged screen. It also prints how far the global layout and
 * shaping counters moved across both measurements, which should be zero for a screen at rest.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Benchmarks.UI;

/// <summary>A full screen at rest must lay out nothing, shape nothing and allocate nothing.</summary>
public sealed class IdleScreenBenchmark : IBenchmark
{
    private const int Slots = 120;

    public string Name => "idle-screen";

    public void Run()
    {
        using var host = new HeadlessHost(1280, 720);
        var canvas = Canvas.Create("Canvas").Holding(Window(Title("Bank"), CloseButton(),
            Tabs(Tab("Usable"), Tab("Equipment"), Tab("Material")),
            ScrollList(SlotGrid(15, [.. Enumerable.Range(0, Slots).Select(i => SlotToggle(Glyph(Glyphs.Bread, 64), SlotCount($"{i}")))])),
            Footer(LabelledSlider("Amount").Grow(), Field("Search"), Button("Sort"), PrimaryButton("Take"))));
        // The pointer goes to the middle of the 1280 by 720 screen before the first frame, so that
        // frame absorbs the move and the measured ones see no new input.
        InputFeed.MouseMove(new Vector2(640, 360));
        host.Run(1);

        using var surface = RenderPipeline.Device.CreateSurface(Screen.Width, Screen.Height);
        Action draw = () => RenderPipeline.DrawScreen(surface.Edit(), surface.Size);
        // One draw before the counters are read keeps first-time work out of the differences
        // printed at the end.
        draw();
        var (layouts, shapings) = (LayoutQueue.ArrangeCount, TextBlock.ShapeCount);
        // Several widgets can sit on one rect, so each rect counts once.
        var widgets = canvas.Rect.GetComponentsInChildren<Widget>(includeInactive: true).DistinctBy(widget => widget.Rect);
        Console.WriteLine($"{widgets.Count()} widgets");
        Console.WriteLine($"a frame:                  {Measurement.Of(() => host.Step())}");
        Console.WriteLine($"drawing it without a GPU: {Measurement.Of(draw, runs: 30)} in {RenderPipeline.DrawCount} batches");
        Console.WriteLine($"layouts {LayoutQueue.ArrangeCount - layouts}, shapings {TextBlock.ShapeCount - shapings}");
    }
}
