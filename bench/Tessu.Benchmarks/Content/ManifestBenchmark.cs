/*
 * Measures the CPU and wall time of checking a manifest of 10,000 files against a cache that
 * matches it. FillCache writes the files and returns the encoded manifest, which has to happen
 * before any check. Run then passes the same bytes to Check once per check mode, and Check decodes
 * them, starts the job and pumps it until the results arrive.
 */
using System.Diagnostics;
using Tessu.Content;
using Tessu.Engine.Platform;
using static Tessu.Content.CheckUpdateManager;

namespace Tessu.Benchmarks.Content;

/// <summary>What a start costs when nothing has changed: deciphering, parsing and checking a long manifest.</summary>
public sealed class ManifestBenchmark : IBenchmark
{
    private const int FileCount = 10_000;
    private const long Stamp = 1_700_000_000_000;

    public string Name => "manifest";

    public void Run()
    {
        using var host = new HeadlessHost();
        var manifest = FillCache();
        foreach (var mode in Enum.GetValues<JobCheckPatchData.CheckMode>())
        {
            // CPU time counts all threads of the process, so it can exceed the wall time when the
            // checks run in parallel.
            var (cpu, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            var unchanged = Check(manifest, mode);
            var used = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds;
            Console.WriteLine($"{mode}: {unchanged} of {FileCount} unchanged, {used:F0} ms of CPU in {watch.ElapsedMilliseconds} ms");
        }
    }

    private static byte[] FillCache()
    {
        var manifest = new MemoryStream();
        using var writer = new BinaryWriter(manifest);
        for (var i = 0; i < FileCount; i++)
        {
            var key = $"resource/kind{i % 50}/{i}";
            var file = ResourceManager.GetResourceFilePath(key);
            FileManager.Write(file, BitConverter.GetBytes(Stamp));
            // Comes after the write, which would otherwise set the modified time to now.
            SetFileModifiedTimeUTC(file, DateTime.UnixEpoch.AddMilliseconds(Stamp));
            // A record is one length byte, the stamp, then the characters without a prefix. The
            // length counts characters, so keys must stay ASCII and under 256; the longest here,
            // resource/kind49/9999, has 20.
            writer.Write((byte)key.Length);
            writer.Write(Stamp);
            writer.Write(key.AsSpan());
        }

        return EncryptManager.Encode(manifest.ToArray())!;
    }

    private static int Check(byte[] manifest, JobCheckPatchData.CheckMode mode)
    {
        JobCheckPatchData.JobResult[]? results = null;
        var records = GetEncryptPatcher(EncryptManager.Decode(manifest, replace: false), isHasModifiedTimeUTC: false);
        JobCheckPatchData.Start(ResourceManager.GetRootPatchData(), mode, GetBeginTimeUTC(), records, [], all => results = all, null);
        while (results is null)
        {
            Thread.Sleep(1);
            // The callback that sets results is awaited by pumping on this thread, so the loop
            // needs this call as well as the sleep.
            UpdateJobSystemForPatchData();
        }

        return results.Count(result => result.success);
    }
}
