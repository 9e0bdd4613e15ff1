using System.Runtime;
using System.Runtime.InteropServices;

namespace Halvenor.Desktop;

/// <summary>Gives back to the system what a burst of work, such as baking the bundles, has finished with.</summary>
static partial class NativeHeap
{
    /// <summary>
    /// Pictures, meshes and render targets hold native memory that the collector cannot see, so after a burst it
    /// would sit as garbage until some far later full collection; and the C heap keeps freed pages unless asked.
    /// Call it on the main thread, between frames.
    /// </summary>
    public static void ReleaseGarbage()
    {
        GameLoop.DropStale();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GpuResource.DeleteAbandoned();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc's; it keeps its own counsel.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
