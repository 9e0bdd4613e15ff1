using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvenor.Desktop;

/// <summary>Gives back to the system what a burst of work, such as baking the bundles, has finished with.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>
    /// Pictures, meshes and render targets hold native memory that the collector cannot see, so after a burst it
    /// would sit as garbage until some far later full collection; and the C heap keeps freed pages unless asked.
    /// Call it on the main thread, between frames.
    /// </summary>
    public static void ReleaseGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GpuResource.DeleteAbandoned();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        SKGraphics.PurgeAllCaches();
        Trim();
    }

    /// <summary>
    /// Keeps every large block of the C heap (pixels, vertex buffers, the software renderer's textures) in a mapping of
    /// its own, given back as soon as it is freed. By default the threshold for that rises with each large block freed,
    /// and afterwards such blocks are carved from the heap, which they leave too fragmented to shrink.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (EntryPointNotFoundException) { }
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

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
