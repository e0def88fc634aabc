using System.Buffers.Binary;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    private static readonly JobSlot<JobCheckPatchData.JobResult[]> jobCheckPatchData = new();
    private static readonly JobSlot<byte[]?> jobEncryptPatchData = new();

    /// <summary>Hands over the results of the jobs that have finished; called every frame of the update.</summary>
    public static void UpdateJobSystemForPatchData()
    {
        jobCheckPatchData.Poll();
        jobEncryptPatchData.Poll();
    }

    /// <summary>Compares manifest records with the cache, on workers.</summary>
    public static class JobCheckPatchData
    {
        public const int BATCH_COUNT = 64;
        public const int MAX_SCHEDULE = 8;

        public enum CheckMode
        {
            /// <summary>By the stamp at the head of the file.</summary>
            DATA,

            /// <summary>By the file's write time.</summary>
            INFO,

            /// <summary>By the write time that the last update noted in the logger file.</summary>
            LOGGER,
        }

        /// <summary>A long list is cut into chunks that run one after another, so that the progress moves.</summary>
        public static void Start(
            string root, CheckMode mode, long begin, ResourceData[] patcher, ResourceData[] logger, Action<JobResult[]>? callback,
            Action<int, int>? progress)
        {
            var logged = logger.DistinctBy(record => record.key).ToDictionary(record => record.key);
            var results = new JobResult[patcher.Length];
            var chunks = Math.Min(patcher.Length / BATCH_COUNT, MAX_SCHEDULE);
            var chunkLength = chunks >= 2 ? (patcher.Length / chunks) + 1 : patcher.Length;
            progress?.Invoke(0, patcher.Length);
            RunChunk(0);

            void RunChunk(int start)
            {
                var end = Math.Min(start + chunkLength, patcher.Length);
                jobCheckPatchData.Start(() => CompareAll(patcher[start..end]), chunk =>
                {
                    chunk.CopyTo(results, start);
                    progress?.Invoke(end, patcher.Length);
                    if (end < patcher.Length)
                    {
                        RunChunk(end);
                    }
                    else
                    {
                        callback?.Invoke(results);
                    }
                });
            }

            JobResult[] CompareAll(ResourceData[] records)
            {
                var chunk = new JobResult[records.Length];
                Parallel.ForEach(Enumerable.Range(0, records.Length).Chunk(BATCH_COUNT), batch =>
                    Array.ForEach(batch, i => chunk[i] = Compare(root, mode, begin, records[i], logged)));
                return chunk;
            }
        }

        private static JobResult Compare(
            string root, CheckMode mode, long begin, ResourceData record, Dictionary<string, ResourceData> logged)
        {
            var file = new FileInfo($"{root}/{record.key}{ResourceManager.ENCRYPT_EXTENSION}");
            var ticks = file.Exists ? file.LastWriteTimeUtc.Ticks : ResourceData.NoTime;
            var matches = file.Exists && mode switch
            {
                CheckMode.INFO => ticks == (record.timestamp + begin) * TimeSpan.TicksPerMillisecond,
                CheckMode.LOGGER when logged.Count > 0 =>
                    logged.TryGetValue(record.key, out var noted) && noted.timestamp == record.timestamp && noted.modified == ticks,
                CheckMode.DATA or CheckMode.LOGGER => ReadStamp(file.FullName) == record.timestamp,
                _ => false,
            };
            return new JobResult(matches, matches && mode == CheckMode.LOGGER ? ticks : ResourceData.NoTime);
        }

        private static long? ReadStamp(string path)
        {
            try
            {
                using var file = File.OpenHandle(path);
                Span<byte> head = stackalloc byte[StampLength];
                return RandomAccess.Read(file, head, 0) == StampLength ? BinaryPrimitives.ReadInt64LittleEndian(head) : null;
            }
            catch (Exception failure) when (SafeFile.IsFileFailure(failure))
            {
                return null;
            }
        }

        public readonly record struct JobResult(bool success, long modified);
    }

    /// <summary>The chained XOR scramble of the logger file and of lightly encoded manifests, on a worker.</summary>
    public static class JobEncryptPatchData
    {
        public const byte DEFAULT_CODE = 0x5A;

        public enum EncryptMode
        {
            STANDARD,
            LIGHTWEIGHT,
            DISABLE,
        }

        public static void Encode(byte[]? bytes, Action<byte[]?> callback) => Start(bytes, callback, isEncoding: true);

        public static void Decode(byte[]? bytes, Action<byte[]?> callback) => Start(bytes, callback, isEncoding: false);

        private static void Start(byte[]? bytes, Action<byte[]?> callback, bool isEncoding)
        {
            var copy = bytes?.ToArray();
            jobEncryptPatchData.Start(() => copy is null ? null : Scramble(copy, isEncoding), callback);
        }

        /// <summary>Each byte is XORed with the plain byte after it.</summary>
        internal static byte[] Scramble(byte[] bytes, bool isEncoding)
        {
            var next = DEFAULT_CODE;
            for (var i = bytes.Length - 1; i >= 0; i--)
            {
                var before = bytes[i];
                bytes[i] ^= next;
                next = isEncoding ? before : bytes[i];
            }

            return bytes;
        }
    }

    /// <summary>Holds one running job. The slot is free again before its callback runs.</summary>
    private sealed class JobSlot<T>
    {
        private (Task<T> Work, Action<T> Callback)? job;

        public void Start(Func<T> work, Action<T> callback) => job = (Background.Run(work), callback);

        public void Poll()
        {
            if (job is var (work, callback) && work.IsCompleted)
            {
                job = null;
                callback(work.Result);
            }
        }
    }
}
