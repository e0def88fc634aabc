using System.Text;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    private const float CheckStageStart = 0.5f;
    private const float CheckStageEnd = 0.75f;

    /// <summary>The patch stage: mirror table, manifest, comparison with the cache, downloads.</summary>
    public static void CheckPatchDataUpdate(PatchOptions options, Component iterator, PatchCallbacks callbacks)
    {
        callbacks.onLoadPatchDataProgress?.Invoke(CHECK_UPDATE_PATCH_DATA_TEXT, 0, 1, CheckStageStart, CheckStageEnd);
        GetPatchDataFromGoogleDrive(options.MirrorTable, iterator, mirrors =>
        {
            var check = new PatchCheck(options, mirrors, iterator, callbacks);
            var request = GetGoogleDriveRequestURL(options.Manifest, mirrors);
            LoadByteArrayFromGoogleDrive(request, iterator, check.OnManifest, null, check.MayBeManifest);
        });
    }

    /// <summary>
    /// The records of a decoded manifest, or of a logger file, whose records also carry the file's write time. A key named again
    /// is left out: its first record counts, since two versions of one file could never both arrive and the update would fail at
    /// every start.
    /// </summary>
    /// <exception cref="InvalidDataException">A record is cut short, or its key would leave the cache.</exception>
    public static ResourceData[] GetEncryptPatcher(byte[]? buffer, bool isHasModifiedTimeUTC)
    {
        List<ResourceData> records = [];
        HashSet<string> keys = new(StringComparer.Ordinal);
        using var reader = new BinaryReader(new MemoryStream(buffer ?? []));
        while (reader.BaseStream.Length - reader.BaseStream.Position is > 0 and var left)
        {
            var keyLength = reader.ReadByte();
            if (left < 1 + StampLength + keyLength + (isHasModifiedTimeUTC ? sizeof(long) : 0))
            {
                throw new InvalidDataException("The last record of the patch manifest is cut short.");
            }

            var timestamp = reader.ReadInt64();
            var key = Encoding.UTF8.GetString(reader.ReadBytes(keyLength));
            if (!ResourceManager.IsContentPath(key))
            {
                throw new InvalidDataException("A key of the patch manifest leads out of the cache.");
            }

            var modified = isHasModifiedTimeUTC ? reader.ReadInt64() : ResourceData.NoTime;
            if (keys.Add(key))
            {
                records.Add(new ResourceData(records.Count, key, timestamp, modified, false));
            }
        }

        return [.. records];
    }

    /// <summary>The body of a logger file: the records that are marked to be written.</summary>
    public static byte[] GetEncryptPatcher(IEnumerable<ResourceData> resources)
    {
        var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        foreach (var record in resources.Where(record => record.write))
        {
            var key = Encoding.UTF8.GetBytes(record.key);
            writer.Write((byte)key.Length);
            writer.Write(record.timestamp);
            writer.Write(key);
            writer.Write(record.modified);
        }

        return body.ToArray();
    }

    /// <summary>Milliseconds since the year 1.</summary>
    public static long GetTimeStampUTC(DateTime dateTimeUTC) => dateTimeUTC.ToUniversalTime().Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetTimeStampUTC(int year, int month, int day) =>
        GetTimeStampUTC(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc));

    public static long GetBeginTimeUTC() => GetTimeStampUTC(DateTime.UnixEpoch);

    public static long GetCurrentTimeUTC() => GetTimeStampUTC(Clock.UtcNow);

    public static DateTime GetDateTimeUTC(long timeStampUTC) => new(timeStampUTC * TimeSpan.TicksPerMillisecond, DateTimeKind.Utc);

    public static void SetFileModifiedTimeUTC(string source, DateTime dateTimeUTC) => File.SetLastWriteTimeUtc(source, dateTimeUTC);

    public static DateTime GetFileModifiedTimeUTC(string source) => File.GetLastWriteTimeUtc(source);

    /// <summary>One file of the manifest.</summary>
    /// <param name="timestamp">The version: milliseconds since 1970.</param>
    /// <param name="modified">The cached file's write time in ticks.</param>
    /// <param name="write">Whether the record belongs in the next logger file.</param>
    public readonly record struct ResourceData(int index, string key, long timestamp, long modified, bool write)
    {
        public const long NoTime = -1;
    }

    /// <summary>Where this build's patch data is, and how it is compared and deciphered.</summary>
    public sealed record PatchOptions(
        RequestURL Manifest,
        RequestURL MirrorTable,
        bool isPackPatchData,
        JobCheckPatchData.CheckMode checkBundleMode,
        JobEncryptPatchData.EncryptMode encryptBundleMode)
    {
        /// <summary>Carried along for the server's sake; the update makes no use of it.</summary>
        public RequestURL FullPatch { get; init; }

        /// <inheritdoc cref="FullPatch"/>
        public long fullPatchDataTimeStamp { get; init; } = long.MinValue;

        /// <summary>What makes a manifest time stamp a file time, in the mode that compares the two.</summary>
        public long beginTimeUTC => checkBundleMode == JobCheckPatchData.CheckMode.INFO ? GetBeginTimeUTC() : 0;
    }

    public sealed record PatchCallbacks(
        Action? onLoadPatchDataComplete = null,
        PatchFailure? onLoadPatchDataFail = null,
        ProgressBarWithStatus? onLoadPatchDataProgress = null,
        ProgressBarWithStatusAndDetail? onReloadPatchDataFromWebProgress = null);

    /// <summary>One run from the manifest's arrival to the start of the downloads.</summary>
    private sealed class PatchCheck(PatchOptions options, MirrorTable mirrors, Component iterator, PatchCallbacks callbacks)
    {
        private readonly string loggerPath = ResourceManager.GetResourceFilePath(ResourceManager.PATCHER_FILE);
        private ResourceData[] patcher = [];

        private bool UsesLogger => options.checkBundleMode == JobCheckPatchData.CheckMode.LOGGER;

        /// <summary>A mirror's error page must not keep the content server from being asked.</summary>
        public bool MayBeManifest(byte[] body) => options.encryptBundleMode switch
        {
            JobEncryptPatchData.EncryptMode.STANDARD => EncryptManager.TryDecode(body, replace: false) is not null,
            JobEncryptPatchData.EncryptMode.LIGHTWEIGHT => TryParse(JobEncryptPatchData.Scramble([.. body], false), false) is not null,
            _ => TryParse(body, isLogger: false) is not null,
        };

        public void OnManifest(string url, bool success, RequestSuccess result, RequestError error)
        {
            if (!success)
            {
                callbacks.onLoadPatchDataFail?.Invoke(error.code, error.message, error.isNetworkError, error.isHttpError, false, false);
            }
            else if (options.encryptBundleMode == JobEncryptPatchData.EncryptMode.LIGHTWEIGHT)
            {
                JobEncryptPatchData.Decode(result.bytearray, OnDecoded);
            }
            else
            {
                var isPlain = options.encryptBundleMode == JobEncryptPatchData.EncryptMode.DISABLE;
                OnDecoded(isPlain ? result.bytearray : EncryptManager.TryDecode(result.bytearray!, replace: true));
            }
        }

        private static ResourceData[]? TryParse(byte[]? body, bool isLogger)
        {
            try
            {
                return body is null ? null : GetEncryptPatcher(body, isLogger);
            }
            catch (InvalidDataException damage)
            {
                Log.Warning(damage.Message);
                return null;
            }
        }

        private void OnDecoded(byte[]? body)
        {
            if (TryParse(body, isLogger: false) is not { } records)
            {
                callbacks.onLoadPatchDataFail?.Invoke(0, "The patch manifest is damaged.", true, true, false, false);
                return;
            }

            patcher = records;
            if (patcher.Length == 0)
            {
                OnChecked([]);
            }
            else if (UsesLogger)
            {
                // A damaged logger only costs the quick comparison.
                JobEncryptPatchData.Decode(FileManager.TryRead(loggerPath), logger => Compare(TryParse(logger, isLogger: true) ?? []));
            }
            else
            {
                Compare([]);
            }
        }

        private void Compare(ResourceData[] logger) =>
            JobCheckPatchData.Start(
                ResourceManager.GetRootPatchData(), options.checkBundleMode, options.beginTimeUTC, patcher, logger, OnChecked, Report);

        private void OnChecked(JobCheckPatchData.JobResult[] results)
        {
            Report(1, 1);
            var loaders = patcher.Where(record => !results[record.index].success).ToArray();
            if (UsesLogger)
            {
                patcher = [.. patcher.Zip(results, (record, result) => record with { modified = result.modified, write = result.success })];
            }

            ReloadPatchDataFromWeb(false, options, null, patcher, loggerPath, loaders, mirrors, iterator, callbacks);
        }

        private void Report(int count, int total) =>
            callbacks.onLoadPatchDataProgress?.Invoke(CHECK_UPDATE_PATCH_DATA_TEXT, count, total, CheckStageStart, CheckStageEnd);
    }
}
