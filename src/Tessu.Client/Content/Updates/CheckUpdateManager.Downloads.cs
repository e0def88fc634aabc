using System.Buffers.Binary;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    public const int DOWNLOAD_PATCH_DATA_LIMIT = 16;

    /// <summary>Once set, it fails every later stage of the run.</summary>
    public static bool isNotEnoughDiskSpace { get; internal set; }

    /// <inheritdoc cref="isNotEnoughDiskSpace"/>
    public static bool isOtherProcessPatching { get; internal set; }

    /// <summary>
    /// The download stage: fetches <paramref name="loaders"/> into the cache, and into <paramref name="bundle"/> if one is given.
    /// </summary>
    public static void ReloadPatchDataFromWeb(
        bool isExistOtherProcess, PatchOptions options, Dictionary<string, byte[]>? bundle, ResourceData[] patcher, string logger,
        ResourceData[] loaders, MirrorTable mirrors, Component iterator, PatchCallbacks callbacks) =>
        new DownloadStage(options, bundle, patcher, logger, loaders, mirrors, iterator, callbacks).Start(isExistOtherProcess);

    /// <summary>The counters of a download stage, in files or in packs.</summary>
    public sealed class StackLoadingData
    {
        /// <summary>The position of the last one started; -1 before the first.</summary>
        public int count;
        public int loaded;
        public int success;
        public int total;

        public void Reset(int count, int loaded, int success, int total) =>
            (this.count, this.loaded, this.success, this.total) = (count, loaded, success, total);
    }

    /// <summary>One download and the changed files that it holds: a pack, or a single file.</summary>
    public sealed record PatchData(RequestURL request, ResourceData[] resources)
    {
        public string key => request.file + request.extension;

        public bool IsPack => request.extension == ResourceManager.COMPRESS_EXTENSION;

        /// <summary>Groups files into the packs that hold them; the pack needed first comes last.</summary>
        public static PatchData[] Group(RequestURL folder, IEnumerable<ResourceData> loaders) =>
            [.. loaders.GroupBy(
                record => PackOf(folder, record.key), (request, records) => new PatchData(request, [.. records])).Reverse()];

        /// <summary>The pack that holds a key: art by its own folder, data by its first folder, and a top-level file alone.</summary>
        public static RequestURL PackOf(RequestURL folder, string key)
        {
            var isResourceOrIconDirectory = key.StartsWith("resource", StringComparison.Ordinal)
                || key.StartsWith(ResourceManager.ICON_FILE, StringComparison.Ordinal);
            var slash = isResourceOrIconDirectory ? key.LastIndexOf('/') : key.IndexOf('/');
            return slash < 0
                ? folder with { file = key, extension = ResourceManager.ENCRYPT_EXTENSION }
                : folder with { file = key[..slash], extension = ResourceManager.COMPRESS_EXTENSION };
        }

        /// <summary>Each changed file's bytes within the download; null unless all are there, whole and of the version asked for.</summary>
        public ArraySegment<byte>[]? Split(byte[] bytearray)
        {
            Dictionary<string, (int Offset, int Length)>? dictionary = null;
            if (IsPack && !FileManager.Unpacking(bytearray, out dictionary, out _))
            {
                return null;
            }

            var files = Array.ConvertAll(resources, record =>
            {
                var (offset, length) = dictionary?.GetValueOrDefault(EntryName(record.key)) ?? (0, bytearray.Length);
                return new ArraySegment<byte>(bytearray, offset, length);
            });
            return files.Zip(resources).All(file => IsWhole(file.First, file.Second.timestamp)) ? files : null;
        }

        private static bool IsWhole(ReadOnlySpan<byte> file, long timestamp) =>
            BinaryPrimitives.TryReadInt64LittleEndian(file, out var stamp) && stamp == timestamp
            && EncryptManager.TryDecode(file[StampLength..].ToArray(), replace: true) is not null;

        private string EntryName(string fileKey) => fileKey[(request.file.Length + 1)..] + ResourceManager.ENCRYPT_EXTENSION;
    }

    private sealed class DownloadStage(
        PatchOptions options, Dictionary<string, byte[]>? memory, ResourceData[] patcher, string logger,
        ResourceData[] loaders, MirrorTable mirrors, Component iterator, PatchCallbacks callbacks)
    {
        private const float DownloadShareOfPack = 0.5f;

        private readonly StackLoadingData counters = new();
        private readonly PatchData[] listPatchData = options.isPackPatchData
            ? PatchData.Group(options.Manifest, loaders)
            : [.. loaders.Select(record =>
                new PatchData(options.Manifest with { file = record.key, extension = ResourceManager.ENCRYPT_EXTENSION }, [record]))];

        private bool hasEnded;

        private static bool IsStopped => isNotEnoughDiskSpace || isOtherProcessPatching;

        public void Start(bool isExistOtherProcess)
        {
            counters.Reset(-1, 0, 0, listPatchData.Length);
            isOtherProcessPatching |= isExistOtherProcess && counters.total > 0;
            if (counters.total > 0 && !IsStopped)
            {
                Report(null, 0);
            }

            for (var i = 0; i < (options.isPackPatchData ? 1 : DOWNLOAD_PATCH_DATA_LIMIT); i++)
            {
                StartNextOrEnd();
            }
        }

        private void StartNextOrEnd()
        {
            if (!IsStopped && counters.count + 1 < counters.total)
            {
                Download(listPatchData[++counters.count]);
            }
            else if (!hasEnded && (IsStopped || counters.loaded == counters.total))
            {
                hasEnded = true;
                WriteLogger(then: !IsStopped && counters.success == counters.total ? LoadPatchDataComplete : LoadPatchDataFail);
            }
        }

        private void Download(PatchData item)
        {
            var name = item.request.file.Replace('/', '.') + (options.isPackPatchData ? ".bundle" : ".asset");
            var downloading = "downloading: " + name;
            ArraySegment<byte>[]? files = null;
            var request = GetGoogleDriveRequestURL(item.request, mirrors);
            LoadByteArrayFromGoogleDrive(request, iterator, OnAnswer, OnProgress, bytes => (files = item.Split(bytes)) is not null);

            void OnProgress(float fraction)
            {
                var speed = options.isPackPatchData && displayValueDownloadSpeed is { } text ? $" ( {text} )" : "";
                Report(downloading + speed, options.isPackPatchData ? fraction * DownloadShareOfPack : fraction);
            }

            void OnAnswer(string url, bool success, RequestSuccess result, RequestError error)
            {
                if (isNotEnoughDiskSpace)
                {
                    return;
                }

                if (success)
                {
                    var (detail, done) = options.isPackPatchData ? ("extracting: " + name, DownloadShareOfPack) : (downloading, 1);
                    Report(detail, done);
                    isNotEnoughDiskSpace = !FileManager.CheckAvailableFreeSpace(ResourceManager.GetRootPatchData(), result.bytearray);
                }

                if (!success || isNotEnoughDiskSpace)
                {
                    Finish(false);
                }
                else if (options.isPackPatchData)
                {
                    iterator.StartRoutine(Extract(item, files!, "extracting: " + name));
                }
                else
                {
                    Finish(Store(item.resources[0], files![0]));
                }
            }
        }

        private IEnumerator<Wait> Extract(PatchData pack, ArraySegment<byte>[] files, string detail)
        {
            var storedAll = true;
            for (var i = 0; i < files.Length; i++)
            {
                if (i % DOWNLOAD_PATCH_DATA_LIMIT == 0)
                {
                    yield return Wait.NextFrame;
                }

                Report(detail, float.Lerp(DownloadShareOfPack, 1, (i + 1f) / files.Length));
                storedAll &= Store(pack.resources[i], files[i]);
            }

            Finish(storedAll);
        }

        private bool Store(ResourceData record, ArraySegment<byte> bytes)
        {
            var path = ResourceManager.GetResourceFilePath(record.key);
            if (!FileManager.TryWrite(path, bytes))
            {
                return false;
            }

            memory?[record.key] = bytes[StampLength..].ToArray();
            if (options.checkBundleMode == JobCheckPatchData.CheckMode.LOGGER)
            {
                patcher[record.index] = record with { modified = GetFileModifiedTimeUTC(path).Ticks, write = true };
            }

            return options.checkBundleMode != JobCheckPatchData.CheckMode.INFO
                || Log.Guard(() => SetFileModifiedTimeUTC(path, GetDateTimeUTC(record.timestamp + options.beginTimeUTC)));
        }

        private void Finish(bool succeeded)
        {
            counters.loaded++;
            counters.success += succeeded ? 1 : 0;
            StartNextOrEnd();
        }

        private void Report(string? detail, float partDone) =>
            callbacks.onReloadPatchDataFromWebProgress?.Invoke(
                DOWNLOAD_PATCH_DATA_TEXT, detail, counters.success + partDone, counters.total, CheckStageEnd, 1);

        /// <summary>Written after a failure too, so that the next attempt fetches only what is still missing.</summary>
        private void WriteLogger(Action then)
        {
            if (options.checkBundleMode != JobCheckPatchData.CheckMode.LOGGER || (loaders.Length == 0 && File.Exists(logger)))
            {
                then();
                return;
            }

            JobEncryptPatchData.Encode(patcher.Length == 0 ? null : GetEncryptPatcher(patcher), body =>
            {
                Log.Guard(() => FileManager.Write(logger, body));
                then();
            });
        }

        private void LoadPatchDataComplete()
        {
            bundle = memory;
            callbacks.onLoadPatchDataComplete?.Invoke();
        }

        private void LoadPatchDataFail()
        {
            memory?.Clear();
            callbacks.onLoadPatchDataFail?.Invoke(0, null, true, true, isNotEnoughDiskSpace, isOtherProcessPatching);
        }
    }
}
