/*
 * Runs the patch download stage, single web loads and the speed display against a sandbox web
 * server started for each test. The test steps the game's host by hand, while the routes it has
 * mapped answer on the server's side; Answer holds the stage's requests back and counts them under
 * a lock. Callbacks add to a list, and each test that loads steps the host until that list has
 * filled. The update manager keeps its speed and disk state in static members, so these are
 * captured as the class is built and put back in Dispose.
 */
using System.Reflection;
using System.Text;
using Microsoft.AspNetCore.Http;
using Tessu.Content;
using Tessu.Core;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;
using static Tessu.Content.CheckUpdateManager;

namespace Tessu.Client.Tests.Content;

public sealed class DownloadStageTests : ContentRig
{
    /// <summary>
    /// Four more than may be in flight at once, so that the limit has something to hold back.
    /// </summary>
    private const int Files = 20;
    private const string Folder = "patch";

    /// <summary>Shorter than the wait of the engine's clock for background work, which would otherwise end the test first.</summary>
    private static readonly TimeSpan FewerPatience = TimeSpan.FromSeconds(30);

    private readonly SandboxHost sandbox = new(new SandboxOptions { ContentFolder = SampleCache.ServerFolder, UseFreePorts = true });
    /// <summary>
    /// Continuations run asynchronously, so that setting the result does not run the held handlers
    /// inline on the thread that sets it.
    /// </summary>
    private readonly TaskCompletionSource allAtOnce = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Guards both counts below, which handlers of simultaneous requests change.
    /// </summary>
    private readonly object gate = new();
    private int inFlight;
    private int mostInFlight;

    // The download speed is the game's to keep while it runs; a test puts it back as it found it.
    private readonly object?[] speed = [.. SpeedFields.Select(field => field.GetValue(null))];

    /// <summary>
    /// The order matters: the speed test takes index 0 for the bytes received and index 1 for the
    /// time of the last update, and Dispose pairs the fields with their saved values by position.
    /// The names are looked up as text, so renaming a field breaks this only when the tests run.
    /// </summary>
    private static FieldInfo[] SpeedFields =>
        [.. new[] { "currentValueDownloadSpeed", "lastUpdateDownloadSpeed" }.Select(name =>
            typeof(CheckUpdateManager).GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!)];

    private readonly string? shownSpeed = displayValueDownloadSpeed;

    public override void Dispose()
    {
        sandbox.Dispose();
        typeof(CheckUpdateManager).GetProperty(nameof(displayValueDownloadSpeed))!.SetValue(null, shownSpeed);
        // Static as well, and left set it would reach the tests that follow a full disk.
        isNotEnoughDiskSpace = false;
        foreach (var (field, value) in SpeedFields.Zip(speed))
        {
            field.SetValue(null, value);
        }

        base.Dispose();
    }

    /// <summary>
    /// Record indexes start at 0, so a failing index of -1 means that no file fails.
    /// </summary>
    [Theory]
    [InlineData(-1, JobCheckPatchData.CheckMode.LOGGER, false)]
    [InlineData(7, JobCheckPatchData.CheckMode.LOGGER, false)]
    [InlineData(7, JobCheckPatchData.CheckMode.DATA, false)]
    [InlineData(-1, JobCheckPatchData.CheckMode.LOGGER, true)]
    public void Sixteen_files_come_at_once_and_one_that_fails_fails_the_stage_without_losing_the_others(
        int failing, JobCheckPatchData.CheckMode mode, bool isDiskFull)
    {
        TakeThread();
        // 1 << 20 is 1,048,576 bytes, far more than the twenty short payload texts add up to, and
        // still the stage is expected to report too little space.
        Host.Device.FreeDiskSpace = isDiskFull ? 1 << 20 : -1;
        var records = Enumerable.Range(0, Files).Select(i => new ResourceData(i, $"file/stage/f{i:00}", 100 + i, 0, false)).ToArray();
        foreach (var record in records)
        {
            sandbox.Web.Map($"/{Folder}/{record.key}.zqm", http => Answer(http, record, record.index == failing));
        }

        var logger = ResourceManager.GetResourceFilePath(ResourceManager.PATCHER_FILE);
        var options = new PatchOptions(
            new RequestURL(sandbox.Web.Address, Folder, "", ""), default, false, mode, JobEncryptPatchData.EncryptMode.DISABLE);
        List<string> ended = [];
        ReloadPatchDataFromWeb(
            false, options, null, records, logger, [.. records], new MirrorTable("", default, []), RoutineHost.Instance,
            new PatchCallbacks(
                () => ended.Add("complete"),
                (code, message, network, http, space, other) => ended.Add($"failed {code} {message} {network} {http} {space} {other}")));
        Host.RunUntil(() =>
        {
            UpdateJobSystemForPatchData();
            return ended.Count > 0;
        });
        // Half a second more after the first callback, so that a second one would show up in the
        // list, which must hold exactly one.
        Host.Run(0.5);

        // The two spaces after the 0 surround an empty message. The four flags are network, http,
        // space and other, so a full disk differs from a missing file only in the third.
        Assert.Equal(
            [isDiskFull ? "failed 0  True True True False" : failing < 0 ? "complete" : "failed 0  True True False False"], ended);
        // Fewer would mean that requests wait without need, more that the limit leaks. It holds
        // for the full disk too, so the shortage does not keep the first requests from being sent.
        Assert.Equal(DOWNLOAD_PATCH_DATA_LIMIT, mostInFlight);
        // All twenty keys when nothing fails, nineteen without f07 when index 7 fails, and none
        // when the disk is full.
        var written = records.Where(record => record.index != failing && !isDiskFull).Select(record => record.key).ToArray();
        Assert.Equal(
            written,
            records.Where(record => ResourceManager.LoadResourceFromFile(record.key) is { } bytes
                && Encoding.UTF8.GetString(bytes) == $"payload {record.index}").Select(record => record.key));

        // What was written counts at the next start, so that only the failed file is fetched again.
        var kept = mode == JobCheckPatchData.CheckMode.LOGGER && File.Exists(logger)
            ? GetEncryptPatcher(JobEncryptPatchData.Scramble(File.ReadAllBytes(logger), false), true).Select(record => record.key)
            : [];
        // The log of written files is only looked at in LOGGER mode; for DATA both sides are
        // empty.
        Assert.Equal(mode == JobCheckPatchData.CheckMode.LOGGER ? written : [], kept);
    }

    [Fact]
    public void A_download_that_stands_still_for_its_time_out_fails_and_a_missing_one_fails_with_its_status()
    {
        TakeThread();
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        sandbox.Web.Map("/stalled", async http =>
        {
            // Ten of the hundred bytes promised are flushed, so the client sees progress once and
            // then silence on an open connection.
            http.Response.ContentLength = 100;
            await http.Response.Body.WriteAsync(new byte[10]);
            await http.Response.Body.FlushAsync();
            await Task.WhenAny(release.Task, Task.Delay(FewerPatience));
        });
        sandbox.Web.Map("/missing", http =>
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
        List<(bool Success, long Code, bool IsHttpError)> answers = [];
        // The time of the latest progress report is kept in since, because the time out is
        // measured from there and not from the start of the request.
        var (moved, since, ended) = (false, 0f, 0f);
        LoadByteArrayFromWeb($"{sandbox.Web.Address}/stalled", RoutineHost.Instance, (_, success, _, error) =>
        {
            answers.Add((success, error.code, error.isHttpError));
            ended = Clock.Time;
        }, fraction => (moved, since) = (moved || fraction > 0, Clock.Time));
        try
        {
            // Until the first bytes are in, the game's clock creeps, so that a slow machine cannot run the time out before them.
            for (var clock = System.Diagnostics.Stopwatch.StartNew(); answers.Count == 0 && clock.Elapsed < FewerPatience;)
            {
                Host.Step();
                if (!moved)
                {
                    Thread.Sleep(50);
                }
            }
        }
        finally
        {
            // Lets the stalled handler go even if a step throws, rather than leaving it to wait
            // out its thirty seconds.
            release.TrySetResult();
        }

        // The status is 200 and no HTTP error, since the headers had arrived before the body
        // stalled. If the loop ran out of patience instead, the list is empty and this fails.
        Assert.Equal([(false, 200L, false)], answers);
        Assert.InRange(ended - since, DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT, DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT + 0.1f);

        LoadByteArrayFromWeb($"{sandbox.Web.Address}/missing", RoutineHost.Instance, (_, success, _, error) =>
            answers.Add((success, error.code, error.isHttpError)), null);
        Host.RunUntil(() => answers.Count == 2);
        Assert.Equal((false, 404L, true), answers[1]);
    }

    /// <summary>
    /// 3 &lt;&lt; 20 bytes in 1.5 seconds are 2,097,152 a second, which is 2 mebibytes; 1,234,567 /
    /// 1,048,576 rounds to 1.1774. A quarter of a second is too soon for a new reading, so the text
    /// stays null.
    /// </summary>
    [Theory]
    [InlineData(3 << 20, 1.5f, "2 mb/s")]
    [InlineData(1234567, 1, "1.1774 mb/s")]
    [InlineData(1234567, 0.25f, null)]
    public void The_speed_shows_mebibytes_a_second_at_most_twice_a_second(long received, float elapsed, string? shown)
    {
        typeof(CheckUpdateManager).GetProperty(nameof(displayValueDownloadSpeed))!.SetValue(null, null);
        // The cast is needed: reflection does not turn a boxed long into an unsigned field's
        // value.
        SpeedFields[0].SetValue(null, (ulong)received);
        Host.Run(3);
        // Written after the run, which moves the clock, so that exactly the elapsed time lies
        // between it and the update below.
        SpeedFields[1].SetValue(null, Clock.Time - elapsed);

        UpdateDownloadSpeedPerSeconds();
        Assert.Equal(shown, displayValueDownloadSpeed);
    }

    /// <summary>
    /// Holds each answer until sixteen are waiting. A game that never asks for so many at once is let go after a while, far longer
    /// than a busy machine takes to send sixteen requests, so that its test fails on the count rather than hanging.
    /// </summary>
    private async Task Answer(HttpContext http, ResourceData record, bool isFailing)
    {
        lock (gate)
        {
            mostInFlight = Math.Max(mostInFlight, ++inFlight);
            // A seventeenth request would come through here as well, which is harmless because
            // TrySetResult ignores a second call.
            if (inFlight >= DOWNLOAD_PATCH_DATA_LIMIT)
            {
                // A little longer, for a seventeenth to show up if one would.
                Task.Delay(TimeSpan.FromSeconds(0.3)).ContinueWith(_ => allAtOnce.TrySetResult());
            }
        }

        // Once the first sixteen are let go the task stays completed, so the last four pass
        // without waiting for a full house again.
        await Task.WhenAny(allAtOnce.Task, Task.Delay(FewerPatience));
        lock (gate)
        {
            // Counted out before anything is sent: the client may ask for the next file as soon as
            // it has this answer, and would otherwise be counted beside it.
            inFlight--;
        }

        if (isFailing)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await http.Response.Body.WriteAsync(Stored(Encoding.UTF8.GetBytes($"payload {record.index}"), record.timestamp));
    }
}
