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
    /// <summary>Collects and compacts the whole managed heap, large objects included, and returns the native allocator's free pages.</summary>
    public static void AfterLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        TrimNativeHeap();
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
