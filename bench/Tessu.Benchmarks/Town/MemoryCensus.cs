using System.Globalization;
using System.Text.RegularExpressions;
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;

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
            + $"{generations}; {RenderPipeline.Device.Census()}; {Mappings()}";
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
        "[heap]" => "C heap",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "runtime's code",
        _ when path.StartsWith('[') => path,
        _ when path.Contains(".so", StringComparison.Ordinal) => Path.GetFileName(path) is var file && file.Contains("LLVM", StringComparison.Ordinal) ? "rasteriser's compiler" : "other libraries",
        _ => "other files",
    };

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex Header();
}
