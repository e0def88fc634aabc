using System.Runtime;
using System.Runtime.InteropServices;

namespace Tessu.Engine.Platform;

/// <summary>
/// Gives back what a load leaves behind: the pictures decoded for one look and the files read whole wait in the large-object heap
/// for a full collection that play seldom starts, and the drawing's allocator keeps the pages it freed. It pauses the game, so it
/// is meant for a moment the player does not watch, such as the end of a loading screen.
/// </summary>
public static partial class MemoryRelief
{
    /// <summary>
    /// Returns the native allocator's free pages and, when <paramref name="collect"/> is set, first collects and compacts the whole
    /// managed heap, large objects included. A full collection is the server's to ask for; the pages are given back always.
    /// </summary>
    public static void AfterLoading(bool collect)
    {
        if (collect)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        TrimNativeHeap();
    }

    /// <summary>
    /// Makes the native allocator give each large block pages of their own, which go back to the system when it is freed: the
    /// drawing's surfaces and the pictures on their way to the device would otherwise stay in the heap as free space after use.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        const int MmapThreshold = -3;
        const int LargeBlock = 1 << 20;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                MallOpt(MmapThreshold, LargeBlock);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // The allocator keeps its own rule, as before.
            }
        }
    }

    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not every C library has it; its pages then stay with the allocator as before.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
