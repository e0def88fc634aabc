/*
 * Loads the same generated map three times and prints the wall and processor time of each load.
 * Run installs the sample cache, lays out the decorations and turns the map into JSON before any
 * clock starts. Each pass then loads that text, steps the host until the load event fires, and
 * clears up for the next pass.
 */
using System.Diagnostics;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Platform;
using Tessu.Maps;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;

namespace Tessu.Benchmarks.Maps;

/// <summary>A map of 100 by 100 tiles with 2,000 decorations should be loaded and sorted in under a second of processor time.</summary>
public sealed class MapLoadBenchmark : IBenchmark
{
    public string Name => "map-load";

    public void Run()
    {
        using var host = new HeadlessHost();
        SampleCache.Install(host.Device.DataFolder);
        SampleDecoration[] kinds = [SampleDecorations.Tree, SampleDecorations.Lamp, SampleDecorations.Bush, SampleDecorations.Daisies];
        var sample = new SampleMap(0, "bench", 100, 100) { Spawn = default };
        for (var i = 0; i < 2_000; i++)
        {
            // Fifty to a row: x runs from 1 to 99 and y from 1 to 98, so all 2,000 fit on the 100
            // by 100 tiles.
            sample.Place(kinds[i % kinds.Length], 1 + i % 50 * 2, 1 + (int)(i / 50 * 2.5f));
        }

        var text = Json.Write(MapContent.FileOf(sample));
        for (var run = 1; run <= 3; run++)
        {
            var (processor, clock, isLoaded) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew(), false);
            // Subscribed before the load starts, so that its completion cannot be missed.
            EditMap.AddFullLoadCompleteEvent(_ => isLoaded = true);
            var map = EditMap.LoadMapFromJSON(sample.File, text, null, RoutineHost.Instance);
            host.RunUntil(() => isLoaded);
            // Two more sorting periods bring the sorting into the measured time.
            host.Run(Constant.SORTING_PERIOD * 2);
            var spent = Environment.CpuUsage.TotalTime - processor;
            Console.WriteLine(
                $"load {run}: {map.decorationGroup.Children.Count} decorations in {clock.ElapsedMilliseconds} ms, "
                + $"{spent.TotalMilliseconds:0} ms of processor time");
            // Only after the figures are printed, since they count the map's children.
            map.SceneObject.DestroyNow();
            ResourceManager.FreeMemoryByCondition(false, _ => true);
        }
    }
}
