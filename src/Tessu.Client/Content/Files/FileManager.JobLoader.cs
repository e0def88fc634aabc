/*
 * Reads whole files on workers and hands the bytes back on the thread that calls Update. Start
 * launches the read and stores the loader under its key; Update polls for finished tasks, queues
 * them, then removes each one and runs its callback. The static collections and the counter have
 * no lock, so Start and Update belong on one thread.
 */
namespace Tessu.Content;

public static partial class FileManager
{
    /// <summary>One read of a whole file on a worker, handed over by <see cref="Update"/>.</summary>
    public sealed class JobLoader
    {
        private static readonly Dictionary<int, JobLoader> listJobRequest = [];
        private static readonly Queue<JobLoader> listJobComplete = [];

        private readonly int key = GenerateKey.Get();
        private readonly Action<byte[]?> callback;
        private readonly Task<byte[]?> handle;

        private JobLoader(string path, Action<byte[]?> callback)
        {
            this.callback = callback;
            handle = Background.Run(() => Read(path));
        }

        /// <summary>Loaders started and not yet seen finished.</summary>
        public static uint amountJobRequest { get; private set; }

        /// <summary>The callback gets null when the file could not be read.</summary>
        public static void Start(string path, Action<byte[]?> callback)
        {
            var loader = new JobLoader(path, callback);
            listJobRequest[loader.key] = loader;
            amountJobRequest++;
        }

        public static void Update()
        {
            if (amountJobRequest == 0)
            {
                return;
            }

            // Finished loaders are queued first because a callback may call Start, and adding to
            // the dictionary during this enumeration would make it throw.
            foreach (var loader in listJobRequest.Values.Where(loader => loader.handle.IsCompleted))
            {
                amountJobRequest--;
                listJobComplete.Enqueue(loader);
            }

            while (listJobComplete.TryDequeue(out var loader))
            {
                listJobRequest.Remove(loader.key);
                loader.Deliver();
            }
        }

        /// <summary>
        /// A read that threw leaves the task faulted, and Result would throw again, so it is
        /// delivered as null, like a missing file.
        /// </summary>
        private void Deliver() => Log.Guard(() => callback(handle.IsCompletedSuccessfully ? handle.Result : null));

        private static class GenerateKey
        {
            private static int count = int.MaxValue;

            /// <summary>
            /// The first increment wraps from int.MaxValue to int.MinValue, so keys count upwards
            /// from -2147483648.
            /// </summary>
            public static int Get() => unchecked(++count);
        }
    }
}
