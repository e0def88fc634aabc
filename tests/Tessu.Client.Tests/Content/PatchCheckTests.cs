/*
 * Checks how a patch manifest is read, compared with the cache, scrambled and grouped into packs,
 * and how mirror addresses and server settings are read. The comparison and the scramble hand
 * their results to callbacks, so those tests go through Poll, which updates the job system at each
 * step of the host until the result is there. Check wraps this for the comparison and returns one
 * flag per record, in the order of the results.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Tessu.Content;
using static Tessu.Content.CheckUpdateManager;
using static Tessu.Content.CheckUpdateManager.JobCheckPatchData;

namespace Tessu.Client.Tests.Content;

public sealed class PatchCheckTests : ContentRig
{
    private const long Stamp = 1_700_000_000_000;

    private static readonly RequestURL Folder = new("http://server", "patch", "", "");

    private readonly List<int> progress = [];

    /// <summary>
    /// 127 records go in one piece, 128 in pieces of 65 and 63, and 1000 in seven of 126 and a last
    /// one of 118.
    /// </summary>
    [Theory]
    [InlineData(127, new[] { 0, 127 })]
    [InlineData(128, new[] { 0, 65, 128 })]
    [InlineData(1000, new[] { 0, 126, 252, 378, 504, 630, 756, 882, 1000 })]
    public void A_long_manifest_is_checked_in_chunks(int count, int[] steps)
    {
        // Only the last record has a file, so a first match at count - 1 shows that the last chunk
        // is checked and its result lands in its own place.
        Cache($"{count - 1}", [], Stamp);
        var matches = Check(CheckMode.DATA, [.. Enumerable.Range(0, count).Select(i => Record($"{i}"))]);
        Assert.Equal(steps, progress);
        Assert.Equal(count - 1, Array.IndexOf(matches, true));
    }

    [Fact]
    public void Each_mode_has_its_own_idea_of_unchanged()
    {
        ResourceData[] records = [Record("stamped"), Record("timed"), Record("short"), Record("absent")];
        var time = DateTime.UnixEpoch.AddMilliseconds(Stamp);
        Cache("stamped", [], Stamp);
        Cache("timed", [], Stamp - 1);
        FileManager.Write(ResourceManager.GetResourceFilePath("short"), [1]);
        // Set after the file is written, since writing would change the time again. The stamp
        // inside stays one millisecond off, so this file matches by time alone.
        SetFileModifiedTimeUTC(ResourceManager.GetResourceFilePath("timed"), time);
        var noted = Record("timed") with { modified = time.Ticks };

        Assert.Equal([true, false, false, false], Check(CheckMode.DATA, records));
        Assert.Equal([false, true, false, false], Check(CheckMode.INFO, records));
        // Without noted entries the mode goes by the stamp in the file, as DATA does. With them,
        // below, only the noted file passes, and only while both its time and its stamp agree.
        Assert.Equal([true, false, false, false], Check(CheckMode.LOGGER, records));
        Assert.Equal([false, true, false, false], Check(CheckMode.LOGGER, records, noted));
        Assert.DoesNotContain(true, Check(CheckMode.LOGGER, records, noted with { timestamp = Stamp - 1 }));
    }

    [Fact]
    public void A_manifest_is_refused_when_cut_or_when_a_key_leaves_the_cache_and_keeps_the_first_of_a_key_named_twice()
    {
        // One byte of key length, eight of stamp, then the key: 15 bytes for file/a. The length
        // counts characters, so keys here must be ASCII.
        static byte[] Body(string key, long stamp = Stamp) => [(byte)key.Length, .. BitConverter.GetBytes(stamp), .. Encoding.UTF8.GetBytes(key)];

        Assert.Equal([Record("file/a")], GetEncryptPatcher(Body("file/a"), false));
        // The third entry names file/a again with a later stamp and is dropped, leaving indexes 0
        // and 1.
        Assert.Equal(
            [Record("file/a"), Record("file/b") with { index = 1 }],
            GetEncryptPatcher([.. Body("file/a"), .. Body("file/b"), .. Body("file/a", Stamp + 1)], false));
        Assert.Throws<InvalidDataException>(() => GetEncryptPatcher(Body("file/a")[..^1], false));
        Assert.Throws<InvalidDataException>(() => GetEncryptPatcher(Body("file/../../a"), false));
    }

    [Fact]
    public void The_scramble_chains_from_the_last_byte()
    {
        byte[]? code = null, plain = null;
        JobEncryptPatchData.Encode([1, 2, 4], bytes => JobEncryptPatchData.Decode(code = bytes, back => plain = back));
        Poll(() => plain is not null);
        // Each byte is combined by XOR with the plain byte after it: 1 ^ 2 = 3 and 2 ^ 4 = 6,
        // while the last takes the default code. Decoding must therefore start at the end: 4
        // first, then 6 ^ 4 = 2 and 3 ^ 2 = 1.
        Assert.Equal([3, 6, 4 ^ JobEncryptPatchData.DEFAULT_CODE], code);
        Assert.Equal([1, 2, 4], plain);
    }

    [Fact]
    public void Art_is_packed_by_its_own_folder_and_data_by_its_first()
    {
        var packs = PatchData.Group(Folder, [Record("top"), Record("file/thai/a"), Record("resource/monster/1/x"), Record("file/thai/b")]);
        Assert.Equal([("resource/monster/1.qel", 1), ("file.qel", 2), ("top.zqm", 1)], packs.Select(p => (p.key, p.resources.Length)));
    }

    [Theory]
    [InlineData("two", "http://mirror/x?k=y")]
    [InlineData("one", "http://server/patch/one.zqm")]
    [InlineData("none", "http://server/patch/none.zqm")]
    public void A_mirror_is_asked_first_when_its_id_fills_the_address(string file, string primary)
    {
        // The first line gives the separator and the address to fill: x|y puts x and y in the two
        // places. A lone x leaves the second place open and an empty id both, so those files go to
        // the server.
        var mirrors = MirrorTable.Parse("v, |, http://mirror/{0}?k={1}\r\ntwo, .zqm, x|y\r\none,.zqm,x\nnone,.zqm,\n");
        Assert.Equal(primary, GetGoogleDriveRequestURL(Folder with { file = file, extension = ".zqm" }, mirrors).primary);
    }

    /// <summary>
    /// In turn: no maintenance entry, a status that is text and not a boolean, a status of false,
    /// and a version list without "1".
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{maintenance:{login_status:'yes',allow_version:['1']}}")]
    [InlineData("{maintenance:{login_status:false,allow_version:['1']}}")]
    [InlineData("{maintenance:{login_status:true,allow_version:['2']}}")]
    public void Server_settings_that_lack_what_the_gate_needs_are_refused(string json) =>
        Assert.Null(ServerSettings.Read(JToken.Parse(json), "1"));

    private static ResourceData Record(string key) => new(0, key, Stamp, ResourceData.NoTime, false);

    private bool[] Check(CheckMode mode, ResourceData[] records, params ResourceData[] logger)
    {
        JobResult[]? results = null;
        var root = ResourceManager.GetRootPatchData();
        Start(root, mode, GetBeginTimeUTC(), records, logger, all => results = all, (done, _) => progress.Add(done));
        Poll(() => results is not null);
        return [.. results!.Select(result => result.success)];
    }

    private void Poll(Func<bool> isDone) => Host.RunUntil(() =>
    {
        UpdateJobSystemForPatchData();
        return isDone();
    });
}
