/*
 * Checks the engine's dealings with the file system and with other processes: joining paths to a
 * root, writing and sweeping files, claiming picture names, opening addresses and keeping logs.
 * Tests that touch the disk work in the folders of the inherited Host's device, and list or read
 * them afterwards, so a leftover or overwritten file fails the test as well as a wrong return
 * value. The sweeping tests depend on names ending in a process number, a dash, a counter and
 * SafeFile.UnfinishedSuffix.
 */
using System.Diagnostics;
using Tessu.Engine.Platform;
using Tessu.Engine.Tests.Scenes;

namespace Tessu.Engine.Tests.Platform;

public sealed class GateTests : SceneTest
{
    /// <summary>
    /// A null expectation stands for a refusal. Two dots are refused as a whole segment, even with
    /// a space after them, but accepted within a name such as "a..b". In "a\..\..\x" the first
    /// climb returns to the root and the second would leave it.
    /// </summary>
    [Theory]
    [InlineData("file/a.b", "root/file/a.b")]
    [InlineData("//etc\\x", "root/etc/x")]
    [InlineData("a..b", "root/a..b")]
    [InlineData("../x", null)]
    [InlineData("a\\..\\..\\x", null)]
    [InlineData("a/.. /x", null)]
    [InlineData("C:\\x", null)]
    [InlineData("a\0b", null)]
    [InlineData(null, null)]
    public void A_path_cannot_leave_its_root(string? relative, string? expected)
    {
        Assert.Equal(expected is not null, SafeFile.TryJoin("root", relative, out var path));
        // A refused path must also come out as null. Separators are made alike so that one
        // expectation holds on each platform.
        Assert.Equal(expected, path?.Replace('\\', '/'));
    }

    [Fact]
    public void A_write_replaces_the_file_or_leaves_nothing_behind()
    {
        var folder = Path.Combine(Host.Device.DataFolder, "new");
        var file = Path.Combine(folder, "file");
        SafeFile.Write(file, "a longer text");
        SafeFile.Write(file, "short");
        // The target is the existing folder "new", so this write has to fail, and with an
        // exception that IsFileFailure recognises.
        Assert.True(SafeFile.IsFileFailure(Record.Exception(() => SafeFile.Write(folder, "a folder is in the way"))));
        Assert.Equal("short", File.ReadAllText(file));
        // Listing subfolders too shows that neither the two good writes nor the failed one left a
        // temporary file.
        Assert.Equal([file], Directory.GetFiles(Host.Device.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Pictures_of_one_name_saved_at_once_each_keep_their_own_file()
    {
        // As two games on one machine do, saving into the player's gallery in the same second: each claims a name of its own.
        const int Savers = 8;
        for (var round = 0; round < 20; round++)
        {
            // Releases the savers only when all eight have arrived, so that their claims collide.
            // The parallel limit must not be below Savers: seven workers would wait for an eighth
            // for ever.
            using var start = new Barrier(Savers);
            var saved = new string?[Savers];
            Parallel.For(0, Savers, new ParallelOptions { MaxDegreeOfParallelism = Savers }, saver =>
            {
                start.SignalAndWait();
                saved[saver] = Gallery.Save([(byte)saver], $"album{round}", "photo.png");
            });

            Assert.Equal(Savers, saved.Distinct().Count());
            // Each saver wrote its own number as the single byte, so a file overwritten by another
            // saver shows here.
            Assert.All(Enumerable.Range(0, Savers), saver => Assert.Equal([(byte)saver], File.ReadAllBytes(saved[saver]!)));
            // Eight savers give photo.png and photo (2).png to photo (8).png. Both sides are
            // sorted because a directory is listed in no promised order.
            Assert.Equal(
                new[] { "photo.png" }.Concat(Enumerable.Range(2, Savers - 1).Select(copy => $"photo ({copy}).png")).Order(StringComparer.Ordinal),
                Directory.GetFiles(Path.Combine(Host.Device.GalleryFolder, $"album{round}")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void Only_the_halves_that_a_killed_writer_left_are_swept_away()
    {
        var root = Host.Device.DataFolder;
        // Kept are an ordinary file, a half whose number is that of this running process, and one
        // that has the suffix but no process number.
        string[] kept = ["config.cfg", $"a/cache.bin.{Environment.ProcessId}-3{SafeFile.UnfinishedSuffix}", $"a/b/odd{SafeFile.UnfinishedSuffix}"];
        string[] swept = [$"config.cfg.{int.MaxValue}-1{SafeFile.UnfinishedSuffix}", $"a/b/pack.{int.MaxValue}-12{SafeFile.UnfinishedSuffix}"];
        foreach (var name in kept.Concat(swept))
        {
            SafeFile.Write(Path.Combine(root, name), "half");
        }

        Assert.Equal(2, SafeFile.DeleteUnfinished(root));
        Assert.Equal(kept.Order(), Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order());
        // A folder that does not exist counts as nothing to sweep and does not throw.
        Assert.Equal(0, SafeFile.DeleteUnfinished(Path.Combine(root, "nowhere")));
    }

    [Fact]
    public void A_half_is_swept_when_its_writers_number_has_gone_to_a_later_process()
    {
        // Any live process with a known number and start time would do; this one outlasts the
        // test.
        using var later = Process.Start(new ProcessStartInfo("sleep", "60"))!;
        try
        {
            var (before, since) = (Path.Combine(Host.Device.DataFolder, $"old.{later.Id}-1{SafeFile.UnfinishedSuffix}"),
                Path.Combine(Host.Device.DataFolder, $"new.{later.Id}-1{SafeFile.UnfinishedSuffix}"));
            File.WriteAllText(before, "half");
            // A half written a minute before the process started cannot be that process's work,
            // although the numbers match.
            File.SetLastWriteTimeUtc(before, later.StartTime.ToUniversalTime().AddMinutes(-1));
            File.WriteAllText(since, "half");

            // Dated from the process's start rather than left at the moment of writing: a file's time is the system's coarse clock,
            // which on a fast machine can read a little earlier than the start of a process begun a millisecond before.
            File.SetLastWriteTimeUtc(since, later.StartTime.ToUniversalTime().AddMinutes(1));

            Assert.Equal(1, SafeFile.DeleteUnfinished(Host.Device.DataFolder));
            Assert.Equal([since], Directory.GetFiles(Host.Device.DataFolder));
        }
        finally
        {
            later.Kill();
            later.WaitForExit();
        }
    }

    [Theory]
    [InlineData(" HTTPS://example.org/a?b ", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? url, bool opens) => Assert.Equal(opens, Engine.Platform.Host.OpenUrl(url));

    [Fact]
    public void The_log_file_keeps_the_last_run_beside_it()
    {
        foreach (var run in new[] { "first", "second" })
        {
            // Disposed at the end of each pass, so the first log is closed before the second opens
            // in the same folder.
            using var log = new LogFile(Host.Device.DataFolder);
            Log.Warning(run);
        }

        // Single fails if the second run was appended to the first one's lines.
        Assert.EndsWith("[Warning] second", File.ReadLines(Path.Combine(Host.Device.DataFolder, LogFile.FileName)).Single());
        Assert.Equal(2, Directory.GetFiles(Host.Device.DataFolder).Length);
    }
}
