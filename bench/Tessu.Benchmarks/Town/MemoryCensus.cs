using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tessu.Content;
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;

namespace Tessu.Benchmarks.Town;

/// <summary>Where the client's resident memory lies: the managed heap, the drawing device and the process's mappings.</summary>
internal static partial class MemoryCensus
{
    public static string Describe()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var generations = string.Join(", ", Enumerable.Range(0, info.GenerationInfo.Length).Select(generation =>
            $"{Name(generation)} {info.GenerationInfo[generation].SizeAfterBytes >> 20} MB "
            + $"({info.GenerationInfo[generation].FragmentationAfterBytes >> 20} free)"));
        return $"managed heap {info.HeapSizeBytes >> 20} MB, {info.TotalCommittedBytes >> 20} MB committed, after the last collection "
            + $"{generations}; {RenderPipeline.Device.Census()}; {GlyphCache.Count} glyphs of {GlyphCache.PixelCount} pixels; {GlCalls.ProgramsLinked} programs linked so far; Skia's own caches in main memory: fonts' glyphs {SKGraphics.GetFontCacheUsed() >> 10} KB of {SKGraphics.GetFontCacheLimit() >> 20} MB, other resources {SKGraphics.GetResourceCacheTotalBytesUsed() >> 10} KB of {SKGraphics.GetResourceCacheTotalByteLimit() >> 20} MB; {Packages()}; {NativeHeap()}; {Mappings()}";
    }

    /// <summary>
    /// What the managed heap and the process hold once a full compacting collection has run: how much of the heap was already dead.
    /// It starts a collection, so it comes after everything else has been measured.
    /// </summary>
    public static string AfterFullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        using var self = Process.GetCurrentProcess();
        return $"after a full compacting collection: managed heap {info.HeapSizeBytes >> 20} MB, {info.TotalCommittedBytes >> 20} MB committed; "
            + $"resident memory {self.WorkingSet64 >> 20} MB";
    }

    /// <summary>The curves of the skeletons in the scene, and how many of them would stay if all skeletons shared them by their keys.</summary>
    public static string Curves()
    {
        var kinds = Scene.FindComponents<SkeletonPlayer>(includeInactive: true).Select(player => player.Data).OfType<SkeletonData>().Distinct().ToList();
        var curves = kinds.SelectMany(kind => kind.Clips).SelectMany(clip => clip.Curves).Select(keyed => keyed.Curve).Distinct().ToList();
        var keys = curves.Select(curve => string.Join(';', curve.Keys)).Distinct().Count();
        var bytes = curves.Sum(curve => 24L + 24 + (16L * curve.Keys.Count));
        return $"{kinds.Count} kinds of skeleton in the scene hold {curves.Count} curves of about {bytes >> 20} MB, {keys} of them with keys of their own";
    }

    /// <summary>The open packages, and the files that their entries not yet decoded still hold.</summary>
    private static string Packages()
    {
        var open = ResourceManager.CachedPackages.Select(path => (Path: path, Package: ResourceManager.FindOpenPackage(path))).Where(entry => entry.Package is not null).ToList();
        var holding = open.Select(entry => (entry.Path, Held: entry.Package!.HeldBytes, Counts: entry.Package.EntryCounts)).Where(entry => entry.Held > 0).OrderByDescending(entry => entry.Held).ToList();
        return $"{open.Count} packages open, {holding.Count} of them holding files of {holding.Sum(entry => entry.Held) >> 10} KB ("
            + string.Join(", ", holding.Take(10).Select(entry => $"{entry.Path} {entry.Held >> 10} KB, {entry.Counts.Waiting} of {entry.Counts.Decoded + entry.Counts.Waiting} entries waiting")) + ")";
    }

    /// <summary>The C allocator's own account: what its blocks hold, the free space it keeps in its heaps, and its blocks of pages of their own.</summary>
    internal static string NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "no account of the C allocator";
        }

        try
        {
            var info = MallInfo();
            return $"the C allocator's heaps take {info.Arena >> 20} MB, of which {info.InUse >> 20} MB in use and {info.Free >> 20} MB free in "
                + $"{info.FreeRuns} runs ({Heaps()}), and its {info.MappedCount} blocks of pages of their own {info.Mapped >> 20} MB";
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no account of the C allocator";
        }
    }

    /// <summary>
    /// Each of the C allocator's heaps, the first of which the process's first thread uses and the others the threads that found it
    /// busy: its size and the free space it keeps, from the allocator's own report.
    /// </summary>
    private static string Heaps()
    {
        var report = Report();
        var heaps = HeapReport().Matches(report).Select(heap => (
            Size: long.Parse(CurrentSize().Match(heap.Value).Groups[1].Value, CultureInfo.InvariantCulture),
            Free: FreeSizes().Matches(heap.Value).Sum(free => long.Parse(free.Groups[1].Value, CultureInfo.InvariantCulture)))).ToList();
        if (heaps.Count == 0)
        {
            return "no report of each heap";
        }

        var others = heaps.Skip(1).OrderByDescending(heap => heap.Size).ToList();
        var rest = others.Skip(1).ToList();
        return $"the first thread's heap {heaps[0].Size >> 20} MB with {heaps[0].Free >> 20} free, and {others.Count} other threads' heaps of "
            + $"{others.Sum(heap => heap.Size) >> 20} MB with {others.Sum(heap => heap.Free) >> 20} free: the largest "
            + (others.Count == 0 ? "none" : $"{others[0].Size >> 10} KB with {others[0].Free >> 10} free, the other {rest.Count} "
                + $"{rest.Sum(heap => heap.Size) >> 10} KB with {rest.Sum(heap => heap.Free) >> 10} free");
    }

    /// <summary>The C allocator's report of its heaps, written into memory that the C library allocates and this frees.</summary>
    private static unsafe string Report()
    {
        nint buffer = 0;
        nuint length = 0;
        var stream = OpenMemoryStream(&buffer, &length);
        if (stream == 0)
        {
            return "";
        }

        _ = MallocReport(0, stream);
        _ = CloseStream(stream);
        try
        {
            return Marshal.PtrToStringUTF8(buffer, (int)length);
        }
        finally
        {
            Free(buffer);
        }
    }

    [LibraryImport("libc", EntryPoint = "open_memstream")]
    private static unsafe partial nint OpenMemoryStream(nint* buffer, nuint* length);

    [LibraryImport("libc", EntryPoint = "malloc_info")]
    private static partial int MallocReport(int options, nint stream);

    [LibraryImport("libc", EntryPoint = "fclose")]
    private static partial int CloseStream(nint stream);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint block);

    [GeneratedRegex(@"<heap nr=""\d+"">.*?</heap>", RegexOptions.Singleline)]
    private static partial Regex HeapReport();

    [GeneratedRegex(@"<system type=""current"" size=""(\d+)""")]
    private static partial Regex CurrentSize();

    [GeneratedRegex(@"<total type=""(?:fast|rest)"" count=""\d+"" size=""(\d+)""")]
    private static partial Regex FreeSizes();

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo MallInfo();

    /// <summary>The C library's account of its allocator, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeRuns;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedCount;
        public readonly nuint Mapped;
        public readonly nuint MaxTotal;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint KeepCost;
    }

    private static string Name(int generation) => generation switch
    {
        3 => "large objects",
        4 => "pinned",
        _ => $"generation {generation}",
    };

    /// <summary>Resident memory by what backs it, read from the process's map.</summary>
    private static string Mappings()
    {
        const string Map = "/proc/self/smaps";
        if (!File.Exists(Map))
        {
            return "no map of the process";
        }

        var resident = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines(Map))
        {
            if (Header().Match(line) is { Success: true } header)
            {
                name = Kind(header.Groups[1].Value.Trim());
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                resident[name] = resident.GetValueOrDefault(name) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }

        return "resident by mapping: " + string.Join(", ", resident.Where(entry => entry.Value >= 1024).OrderByDescending(entry => entry.Value)
            .Select(entry => $"{entry.Key} {entry.Value >> 10} MB"));
    }

    private static string Kind(string path) => path switch
    {
        "" => "anonymous",
        "[heap]" => "the first thread's C heap",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "runtime's code",
        _ when path.StartsWith('[') => path,
        _ when path.Contains(".so", StringComparison.Ordinal) => Path.GetFileName(path) is var file && file.Contains("LLVM", StringComparison.Ordinal) ? "rasteriser's compiler" : "other libraries",
        _ => "other files",
    };

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex Header();
}
