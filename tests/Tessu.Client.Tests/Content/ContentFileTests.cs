/*
 * Checks how content is stored and read back: enciphering, stamped cache files, pack extraction,
 * the free-space limit, bundle switches and path confinement. Cached files here are eight stamp
 * bytes followed by enciphered data, built through the base class helpers or by Damaged when a
 * fault is wanted. Work that runs in steps reports through a callback, so a test starts it and
 * then drives Host until the callback has set a local. Static switches outlive a test, so tests
 * that alter them restore them in a finally block.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Tessu.Content;
using Tessu.Core;

namespace Tessu.Client.Tests.Content;

public sealed class ContentFileTests : ContentRig
{
    /// <summary>
    /// The stored size is a four-byte length field plus the data, padded to whole 16-byte blocks.
    /// Eleven bytes make 15 and fit one block; twelve make exactly 16, and the padding then needs a
    /// block of its own, giving 32.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(11, 16)]
    [InlineData(12, 32)]
    [InlineData(140000, 140016)]
    public void Both_ways_of_enciphering_agree_and_come_back(int length, int stored)
    {
        var plain = RandomNumberGenerator.GetBytes(length);
        byte[]? stepwise = null;
        RoutineHost.Instance.StartRoutine(EncryptManager.Encode(plain, code => stepwise = code));
        Host.RunUntil(() => stepwise is not null);

        Assert.Equal(stored, stepwise!.Length);
        Assert.Equal(EncryptManager.Encode(plain), stepwise);
        Assert.Equal(plain, EncryptManager.Decode(stepwise, replace: false));
    }

    [Fact]
    public void A_length_field_beyond_the_data_is_damage()
    {
        using var aes = Aes.Create();
        // This block holds a length field and nothing after it. Key, vector and padding all match,
        // so the deciphering itself succeeds and only the check of the length can raise.
        var code = aes.EncryptCbc(BitConverter.GetBytes(int.MaxValue), aes.IV);
        Assert.Throws<CryptographicException>(() => EncryptManager.Decode(code, aes.Key, aes.IV, replace: false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(140000)]
    public void A_cached_file_is_deciphered_as_it_is_read_at_once_and_in_the_background(int length)
    {
        // Must precede the background load, so that its continuation is queued to the context
        // whose frames RunUntil drives.
        TakeThread();
        var plain = RandomNumberGenerator.GetBytes(length);
        Cache("file/plain", plain);
        byte[]? heard = null;
        ResourceManager.LoadResourceFromFile("file/plain", isLoadByJobSystem: false, bytes => heard = bytes);
        Host.RunUntil(() => heard is not null);

        Assert.Equal(plain, ResourceManager.LoadResourceFromFile("file/plain"));
        Assert.Equal(plain, heard);
    }

    [Theory]
    [InlineData("shorter than its stamp")]
    [InlineData("cut inside a block")]
    [InlineData("cut by a block")]
    [InlineData("with a length field beyond the data")]
    [InlineData("with a wrong key")]
    public void A_damaged_cached_file_reads_as_nothing_and_goes(string damage)
    {
        var stored = Damaged(damage);
        var file = ResourceManager.GetResourceFilePath("file/damaged");
        // Cache makes the folder the test's own but would encipher whatever it is given, so the
        // damaged bytes are written raw over its file afterwards.
        Cache("file/damaged", "");
        FileManager.Write(file, stored);

        Assert.Null(ResourceManager.LoadResourceFromFile("file/damaged"));
        Assert.False(File.Exists(file));
    }

    [Theory]
    [InlineData(ReuseArrayPacking.ENABLE, true)]
    [InlineData(ReuseArrayPacking.DISABLE, false)]
    public void A_stamp_comes_off_and_goes_back_on(ReuseArrayPacking reuse, bool changesTheGivenArray)
    {
        var kept = ResourceManager.REUSE_ARRAY_PACKING;
        ResourceManager.REUSE_ARRAY_PACKING = reuse;
        try
        {
            var stored = Enumerable.Range(1, 20).Select(i => (byte)i).ToArray();
            // Unpacking may write into the array it receives, so it gets a copy and the untouched
            // one stays for comparison.
            var given = stored.ToArray();
            var payload = CheckUpdateManager.UnpackBundleData(given);

            Assert.Equal(stored[8..], payload);
            Assert.Equal(changesTheGivenArray, !given.SequenceEqual(stored));
            // The payload holds only bytes 9 to 20, so the stored array is passed along to supply
            // the first eight.
            Assert.Equal(stored, CheckUpdateManager.PackBundleData(payload, stored));
        }
        finally
        {
            ResourceManager.REUSE_ARRAY_PACKING = kept;
        }
    }

    [Fact]
    public void A_settings_file_sets_the_switches_it_names_and_always_the_budget_and_the_resolver()
    {
        // The switches are picked by their upper-case names. Their values now serve both as the
        // baseline for spotting changes and as what is put back at the end.
        var switches = typeof(ResourceManager).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.CanWrite && property.Name.All(letter => letter is '_' || char.IsUpper(letter)))
            .ToDictionary(property => property, property => property.GetValue(null));
        try
        {
            ResourceManager.SetBundleModeFromJSON(JObject.Parse("""{"asset_bundle": {"load_asset_bundle_file": 2, "reuse_array_packing": 2}}"""));

            // Only values that differ from the baseline are listed, so a switch set to what it
            // already held does not show, as with reuse_array_packing here.
            var changed = switches.Keys.Where(property => !Equals(property.GetValue(null), switches[property]))
                .ToDictionary(property => property.Name, property => property.GetValue(null));
            Assert.Equal(
                new Dictionary<string, object?>
                {
                    ["LOAD_BUNDLE_FILE"] = LoadBundleFile.JOB_SYSTEM,
                    ["AVATAR_DRAW_TEXTURE_AMOUNT"] = 0,
                    ["USE_YOUTUBE_PRIMARY_RESOLVER"] = false,
                },
                changed);
        }
        finally
        {
            foreach (var (property, value) in switches)
            {
                property.SetValue(null, value);
            }
        }
    }

    [Fact]
    public void A_pack_is_extracted_with_its_folders_and_part_number()
    {
        // The four bytes after the last entry are the part number, 5 in little-endian order. The
        // backslash in the first name must turn into a folder.
        var (bytes, part) = Extract([.. Entry(@"a\b.zqm", [1, 2]), .. Entry("c", []), 5, 0, 0, 0]);
        Assert.Equal((true, 5), (bytes is not null, part));
        Assert.Equal([1, 2], File.ReadAllBytes(Path.Join(Host.Device.DataFolder, "out", "a", "b.zqm")));
    }

    /// <summary>
    /// A valid entry comes before each bad one, so finding no file at all shows that the whole pack
    /// is checked before anything is written. The last case drops one byte of the data its length
    /// field announces.
    /// </summary>
    [Theory]
    [InlineData("../escaped", 0)]
    [InlineData(@"a\..\..\escaped", 0)]
    [InlineData("C:/escaped", 0)]
    [InlineData("cut", 1)]
    public void A_bad_pack_writes_nothing(string name, int missingBytes)
    {
        Assert.Null(Extract([.. Entry("good", [1]), .. Entry(name, [1, 2])[..^missingBytes]]).Bytes);
        // The search starts one level above the target folder, where a name that climbs out by one
        // step would land.
        Assert.Empty(Directory.GetFiles(Host.Device.DataFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// With 100 MiB free, 84 MiB leaves exactly 16 and fits; one byte more does not. A size of zero
    /// fits even on a full disk, and a free space of -1 does not block a file.
    /// </summary>
    [Theory]
    [InlineData(100 << 20, 84 << 20, true)]
    [InlineData(100 << 20, (84 << 20) + 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 1 << 30, true)]
    public void Sixteen_mebibytes_stay_free(long free, long size, bool fits)
    {
        Host.Device.FreeDiskSpace = free;
        Assert.Equal(fits, FileManager.CheckAvailableFreeSpace("", size));
    }

    [Fact]
    public void Content_paths_and_promotion_ids_cannot_leave_their_folders()
    {
        Cache("file/inside", "in");
        Cache("../outside", "out");
        Directory.CreateDirectory(Path.Join(DirectoryConstant.DATA_PATH, "promotion", "7"));

        // Only "7" may be deleted. An empty id would resolve to the promotion folder itself, and
        // the ones with dots to folders outside it.
        DirectResourceRequest.DeletePromotionTopupTexture2D(["..", "", "../patch_data", "7"]);

        Assert.Empty(Directory.GetDirectories(Path.Join(DirectoryConstant.DATA_PATH, "promotion")));
        Assert.Equal("in", ResourceManager.LoadByteArray("file/inside").GetTextUTF8());
        Assert.Null(ResourceManager.LoadByteArray("../outside").GetByteArray());
    }

    [Fact]
    public void A_picture_kept_under_its_name_before_the_query_is_delivered_without_asking_the_web()
    {
        var folder = Path.Join(DirectoryConstant.DATA_PATH, "kept");
        FileManager.Write(Path.Join(folder, "banner.png"), [1, 2, 3]);
        (bool Success, byte[]? Bytes)? delivered = null;

        // The query contains a slash, so the name must be cut at the question mark before the last
        // path segment is taken; otherwise it would be "x". Nothing drives Host here, so the
        // callback has to run before the call returns.
        DirectResourceRequest.LoadByteArray(
            "http://host/promo/banner.png?v=2/x", true, true, folder, (success, bytes) => delivered = (success, bytes));

        Assert.Equal((true, new byte[] { 1, 2, 3 }), delivered);
    }

    /// <summary>Each damage is made from fixed bytes, so that no key or padding can come out right by chance.</summary>
    private static byte[] Damaged(string damage)
    {
        var whole = Stored(new byte[100]);
        var stamp = whole[..CheckUpdateManager.StampLength];
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(ClientSettings.Current.ContentKey);
        // The whole file is 8 stamp bytes and 112 enciphered ones. Cutting 3 leaves a partial
        // block; cutting 16 leaves full blocks whose last deciphered byte is zero, which is no
        // valid padding. The length field of 64 has no data behind it.
        return damage switch
        {
            "shorter than its stamp" => whole[..5],
            "cut inside a block" => whole[..^3],
            "cut by a block" => whole[..^16],
            "with a length field beyond the data" =>
                [.. stamp, .. aes.EncryptCbc(BitConverter.GetBytes(64), Encoding.UTF8.GetBytes(ClientSettings.Current.ContentVector))],
            _ => [.. stamp, .. EncryptManager.Encode(new byte[100], Enumerable.Repeat((byte)7, 32).ToArray(), new byte[16])!],
        };
    }

    /// <summary>
    /// The name length counts characters while the name is written as UTF-8, so names given here
    /// must be ASCII for the two to agree.
    /// </summary>
    private static byte[] Entry(string name, byte[] data) =>
        [.. BitConverter.GetBytes(name.Length), .. Encoding.UTF8.GetBytes(name), .. BitConverter.GetBytes(data.Length), .. data];

    /// <summary>
    /// Bytes is null when the pack was refused. The nullable pair around it tells that outcome
    /// apart from a routine still running, so the wait ends either way.
    /// </summary>
    private (byte[]? Bytes, int Part) Extract(byte[] pack)
    {
        (byte[]?, int)? result = null;
        var folder = Path.Join(Host.Device.DataFolder, "out");
        RoutineHost.Instance.StartRoutine(FileManager.Unpacking(folder, pack, null, null, (bytes, part) => result = (bytes, part), null));
        Host.RunUntil(() => result is not null);
        return result!.Value;
    }
}
